using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The hub of a run.</summary>
public sealed partial class GameManager : Component
{
    public static Action<bool>? onApplicationPause;

    protected override void OnApplicationPause(bool paused) => onApplicationPause?.Invoke(paused);
}
