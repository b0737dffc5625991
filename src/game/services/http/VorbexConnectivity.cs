using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>Whether the device reports a network, and whether the storage of the online documents really answers.</summary>
public static class VorbexConnectivity
{
    public static NetworkKind Reachability() => Device.Network;

    public static bool Reachable() => Reachability() != NetworkKind.None;

    /// <summary>Fetches the test document; true only for its exact body, and false where there is none to fetch.</summary>
    public static void PingTest(Action<bool> onResult)
    {
        OnlineSettings settings = OnlineSettings.Current;
        // Nothing is asked then, so the web client and its libraries are not loaded for it; the answer still comes on
        // a later frame, as a fetch's would.
        if (string.IsNullOrEmpty(settings.ConnectivityTest))
        {
            Global.After(Wait.Frame, () => onResult(false));
            return;
        }

        VorbexHttp.Request("GET", settings.ConnectivityTest, (byte[]?)null, null).onResponse = http =>
            onResult(http.errorMessage == null && http.text == settings.ConnectivityTestBody);
    }
}
