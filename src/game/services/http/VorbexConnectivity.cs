using Brantox.Engine;

namespace Brantox.Services;

/// <summary>Whether the device can reach the internet.</summary>
public static class VorbexConnectivity
{
    public static bool Reachable() => Device.Network != NetworkKind.None;

    public static void PingTest(Action<bool> onResult) => NextFrame.Post(() => onResult(false));
}
