using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The hub of a run.</summary>
public sealed partial class GameManager : Component
{
    public static Action<bool>? onApplicationPause;

    /// <summary>Pauses or resumes.</summary>
    public static void PorR() => Clock.TimeScale = Clock.TimeScale > 0f ? 0f : 1f;

    protected override void OnApplicationPause(bool paused) => onApplicationPause?.Invoke(paused);
}
