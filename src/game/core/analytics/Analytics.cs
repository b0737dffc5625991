using System.Globalization;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Core;

/// <summary>
/// Reports what the player does to the analytics services. Reports are built on the names of events and parameters,
/// so their spelling stays as it is, however odd.
/// </summary>
public static partial class Analytics
{
    // A screen replaced sooner than this was only passed through.
    private const double ShortestScreenSeconds = 0.25;

    private static DateTime lastScreenTime;
    private static string? lastScreen;
    private static string? lastScreen2;
    private static DateTime? pauseTime;

    /// <summary>One parameter of an event.</summary>
    public readonly struct KVP
    {
        public readonly string key;
        public readonly object obj;
        public readonly Type type;

        public KVP(string key, string? value) => (this.key, obj, type) = (key, value ?? "", Type.STRING);

        public KVP(string key, int value) => (this.key, obj, type) = (key, value, Type.INTEGER);

        public KVP(string key, float value) => (this.key, obj, type) = (key, value, Type.FLOAT);

        public KVP(string key, bool value) => (this.key, obj, type) = (key, value, Type.BOOLEAN);

        public enum Type
        {
            STRING,
            INTEGER,
            FLOAT,
            BOOLEAN,
        }

        public string GetString() => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";

        public int GetInt() => Convert.ToInt32(obj, CultureInfo.InvariantCulture);

        public float GetFloat() => Convert.ToSingle(obj, CultureInfo.InvariantCulture);

        public bool GetBool() => Convert.ToBoolean(obj, CultureInfo.InvariantCulture);
    }

    public static string param_safe(string text) => VorbexString.Replace(text, '-', '_');

    public static void LogEvent(string id) => _LogEvent(id, null);

    /// <summary>Sends one event to both of the general services, each in the form it takes.</summary>
    public static void _LogEvent(string name, KVP[]? pairs)
    {
        KVP[]? present = pairs is { Length: > 0 } ? pairs : null;
        Platform.Find<ICustomEventService>()?.Record(name, present?.ToDictionary(pair => pair.key, pair => pair.obj));
        Platform.Find<ITypedEventService>()?.Log(param_safe(name), present?.Select(AsTypedParameter).ToList());
    }

    public static void Flush()
    {
        Platform.Find<ICustomEventService>()?.Flush();
        Platform.Find<IFunnelService>()?.SendBuffer();
    }

    /// <summary>The resource-flow service keeps no buffer, so there is nothing to send.</summary>
    public static void FlushResources() { }

    public static void LogException(Exception exception, bool isFatal = false) =>
        Platform.Find<ICrashReporter>()?.RecordException(exception);

    /// <summary>Reports how long the screen before was open, and starts timing this one.</summary>
    public static void OpenScreen(string screenName)
    {
        if (lastScreen == null)
            GameManager.onApplicationPause += LastScreenPauseStatusChecker;
        else if (!TryReportLastScreen(next: screenName))
            return;

        (lastScreen2, lastScreen, lastScreenTime) = (lastScreen, screenName, Clock.UtcNow);
    }

    /// <summary>Leaves time spent in the background out of the open screen's time.</summary>
    public static void LastScreenPauseStatusChecker(bool pauseStatus)
    {
        DateTime now = Clock.UtcNow;
        if (!pauseStatus && now > pauseTime)
            lastScreenTime += now - pauseTime.Value;
        pauseTime = pauseStatus ? now : null;
    }

    private static bool TryReportLastScreen(string next)
    {
        double seconds = (Clock.UtcNow - lastScreenTime).TotalSeconds;
        if (next == lastScreen || seconds <= ShortestScreenSeconds)
            return false;

        _LogEvent(
            "Screen",
            [
                new("name", lastScreen),
                new("timeSpent", (int)seconds),
                new("previous", lastScreen2 ?? "nil"),
                new("next", next),
            ]
        );
        return true;
    }

    private static KeyValuePair<string, object> AsTypedParameter(KVP pair) =>
        new(
            param_safe(pair.key),
            pair.type switch
            {
                KVP.Type.STRING => pair.GetString(),
                KVP.Type.FLOAT => (double)pair.GetFloat(),
                _ => (long)pair.GetInt(),
            }
        );

    private static void Funnel(string name, KVP[] pairs) =>
        Platform.Find<IFunnelService>()?.Report(name, pairs.ToDictionary(pair => pair.key, pair => pair.obj));
}
