using Brantox.Engine;

namespace Brantox.Tests;

/// <summary>Runs frames with no window, each as long as it is told, to play the game as a slow machine would.</summary>
public sealed class SlowableHost : Host
{
    public float FrameSeconds { get; set; } = 1f / App.TargetFrameRate;

    protected override float BeginFrame() => FrameSeconds;
}
