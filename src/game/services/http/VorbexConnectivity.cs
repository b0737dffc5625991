using Brantox.Engine;

namespace Brantox.Services;

/// <summary>Whether the device reports a network, and whether the storage of the online documents really answers.</summary>
public static class VorbexConnectivity
{
    public static NetworkKind Reachability() => Device.Network;

    public static bool Reachable() => Reachability() != NetworkKind.None;

    /// <summary>Fetches the test document; true only for its exact body.</summary>
    public static void PingTest(Action<bool> onResult)
    {
        OnlineSettings settings = OnlineSettings.Current;
        VorbexHttp.Request("GET", settings.ConnectivityTest, (byte[]?)null, null).onResponse = http =>
            onResult(http.errorMessage == null && http.text == settings.ConnectivityTestBody);
    }
}
