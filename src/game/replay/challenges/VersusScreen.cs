using Brantox.UI;

namespace Brantox.Replay;

/// <summary>Before and after a versus race.</summary>
public sealed class VersusScreen : UIScreen
{
    public void SetupResults(bool won) { }
}
