using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>Runs as the headless host does, with a look at the game between one frame and the next.</summary>
public sealed class NotingHost : Host
{
    /// <summary>Called as each frame begins, when the last one has wholly ended.</summary>
    public Action? betweenFrames;

    protected override float BeginFrame()
    {
        BackgroundWork.Settle();
        betweenFrames?.Invoke();
        return 1f / App.TargetFrameRate;
    }
}
