using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>The headless host, with a look at the game between one frame and the next.</summary>
public sealed class NotingHost : Host
{
    /// <summary>Called as each frame begins, when the last one has wholly ended.</summary>
    public Action? betweenFrames;

    protected override float BeginFrame()
    {
        betweenFrames?.Invoke();
        return 1f / App.TargetFrameRate;
    }
}
