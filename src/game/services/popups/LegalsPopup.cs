using Brantox.Engine;

namespace Brantox.Services;

/// <summary>The legal terms.</summary>
public sealed class LegalsPopup : Component
{
    public static double timertime;
}
