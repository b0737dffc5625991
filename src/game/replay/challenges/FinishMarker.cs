using Brantox.Engine;

namespace Brantox.Replay;

/// <summary>The finish line.</summary>
public sealed class FinishMarker : Component
{
    public static FinishMarker instance = null!;
    public bool playerFinished;
    public bool challengerFinished;
}
