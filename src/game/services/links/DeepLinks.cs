using Brantox.Engine;
using Brantox.Services.Android.App;
using Brantox.Services.Android.OS;
using Brantox.Services.Bridge;

namespace Brantox.Services;

/// <summary>
/// Turns the link that the program was started with into a call of the handler registered for its command. Links
/// must have the scheme of the settings' "deeplinkProtocol", which ships empty, so that none reaches a handler.
/// </summary>
public static class DeepLinks
{
    // Written into the launch intent once it is handled, so that a resume does not handle it again.
    private const string TimestampExtra = "KEY_TIMESTAMP";
    private const string DummyExtra = "DUMMY_VALUE";

    private static readonly Dictionary<string, Action<string, Dictionary<string, string>?>> registeredDeeplinkTypes =
    [];

    private static float lastDeeplinkTimestamp = -1f;
    private static bool bWaitingToCheckForDeeplinks = true;

    static DeepLinks() =>
        Runtime.Stopped += static () =>
        {
            registeredDeeplinkTypes.Clear();
            (lastDeeplinkTimestamp, bWaitingToCheckForDeeplinks) = (-1f, true);
        };

    public static void ResumeApplication() => bWaitingToCheckForDeeplinks = true;

    public static void RegisterDeeplinkHandler(string command, Action<string, Dictionary<string, string>?> handler) =>
        registeredDeeplinkTypes[command] = handler;

    public static void ExecuteDeeplink(string command, string pathname, Dictionary<string, string>? queryArguments)
    {
        if (registeredDeeplinkTypes.TryGetValue(command, out var handler))
            handler(pathname, queryArguments);
    }

    public static void DoDeepPendingDeeplinks()
    {
        if (!bWaitingToCheckForDeeplinks)
            return;

        bWaitingToCheckForDeeplinks = false;
        BridgeObject intent = Activity.current!.getIntent();
        string? link = intent.Call<string?>("getDataString");

        // The extras bundle exists only once something was put in it.
        intent.Call("putExtra", DummyExtra, "");
        var extras = new Bundle(intent.Call<BridgeObject>("getExtras"));
        if (extras.containsKey(TimestampExtra) && extras.getFloat(TimestampExtra) <= lastDeeplinkTimestamp)
            return;

        lastDeeplinkTimestamp = Clock.Time;
        intent.Call("putExtra", TimestampExtra, lastDeeplinkTimestamp);
        if (string.IsNullOrEmpty(link) || !Uri.TryCreate(link, UriKind.Absolute, out Uri? address))
            return;
        if (address.Scheme != OnlineSettings.Current.DeeplinkProtocol)
            return;

        string query = address.Query.Length > 0 ? address.Query[1..] : "";
        // A link of the scheme alone has no path at all, not even its leading slash.
        string path = address.AbsolutePath.Length > 0 ? address.AbsolutePath[1..] : "";
        ExecuteDeeplink(address.Host, path, query.Length == 0 ? null : GetQueryArguments(query));
    }

    /// <summary>Pairs of a query, split at '=', '&amp;' and ';' and taken as they stand; none for an odd number of pieces.</summary>
    public static Dictionary<string, string>? GetQueryArguments(string query)
    {
        string[] pieces = query.Split(['=', '&', ';']);
        if (pieces.Length % 2 != 0)
            return null;

        Dictionary<string, string> pairs = [];
        for (int i = 0; i < pieces.Length; i += 2)
            pairs[pieces[i]] = pieces[i + 1];
        return pairs;
    }
}
