namespace Brantox.Engine;

/// <summary>Runs frames with no window, as fast as the processor allows, each taking its share of a simulated second.</summary>
public sealed class HeadlessHost : Host
{
    protected override float BeginFrame() => 1f / App.TargetFrameRate;
}
