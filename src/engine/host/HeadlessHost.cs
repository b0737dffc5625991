namespace Brantox.Engine;

/// <summary>Runs frames with no window, as fast as the processor allows, each taking its share of a simulated second
/// and finding done what the thread pool was given before it.</summary>
public sealed class HeadlessHost : Host
{
    protected override float BeginFrame()
    {
        BackgroundWork.Settle();
        return 1f / App.TargetFrameRate;
    }
}
