using System.Globalization;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Core;

/// <summary>
/// Tuning values that can be changed from outside. Every read names its own default, which also stands in for a value
/// of the wrong kind, so the game runs the same whether or not the service has ever answered.
/// </summary>
public static class CloudSettings
{
    private const int RefreshMinutes = 15;
    private const int FirstRetryMinutes = 1;
    private const int RetryGrowth = 3;
    private const float AnnounceDelaySeconds = 10f;

    private static readonly TimeSpan CacheLifetime = TimeSpan.FromMinutes(3);

    // Numbers as JSON writes them. A group separator or padding is refused with a line rather than read: "1,5" would
    // otherwise be fifteen, where whoever wrote it meant one and a half.
    private const NumberStyles WholeNumber = NumberStyles.AllowLeadingSign;
    private const NumberStyles Number =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    // Some keys are read every frame, where translating them afresh would allocate.
    private static readonly Dictionary<string, string> ServiceNames = [];

    // Each refused key is logged once, since some are read every frame.
    private static readonly HashSet<string> Refused = [];

    private static DateTime expiry = DateTime.MinValue;
    private static int retryDelay = FirstRetryMinutes;

    /// <summary>Raised a while after newly fetched values came into force.</summary>
    public static event Action? onRefresh;

    /// <summary>The service's token for this installation; empty until obtained.</summary>
    public static string InstanceId { get; private set; } = "";

    public static void Setup()
    {
        if (Platform.Find<IRemoteSettings>() is { } service)
            Global.instance.StartRoutine(Fetch(service));
        expiry = SafeTime.AddMinutes(Clock.UtcNow, RefreshMinutes);
    }

    public static void Refresh()
    {
        if (HasExpired())
            Setup();
    }

    public static bool HasExpired() => Clock.UtcNow > expiry;

    public static int GetInt(string key, int defaultValue) =>
        Find(key) is { } text
        && Readable(
            key,
            text,
            long.TryParse(text, WholeNumber, CultureInfo.InvariantCulture, out long value),
            "a whole number"
        )
        && InRange(key, unchecked((int)value))
            ? unchecked((int)value)
            : defaultValue;

    public static float GetFloat(string key, float defaultValue) =>
        Find(key) is { } text
        && Readable(
            key,
            text,
            double.TryParse(text, Number, CultureInfo.InvariantCulture, out double value)
                && float.IsFinite((float)value),
            "a number"
        )
        && InRange(key, (float)value)
            ? (float)value
            : defaultValue;

    public static string GetString(string key, string defaultValue) => Find(key) ?? defaultValue;

    public static bool GetBoolean(string key, bool defaultValue) =>
        Find(key) switch
        {
            null => defaultValue,
            "1" => true,
            "0" => false,
            var text => Readable(key, text, bool.TryParse(text, out bool value), "true or false")
                ? value
                : defaultValue,
        };

    private static bool Readable(string key, string text, bool parsed, string kind)
    {
        if (!parsed && Refused.Add(key))
            Log.Warning($"The remote value \"{text}\" of {key} is not {kind}, and its default stands.");
        return parsed;
    }

    private static bool InRange(string key, double value)
    {
        if (RemoteRanges.Allows(key, value))
            return true;
        if (Refused.Add(key))
            Log.Warning($"The remote value {value} of {key} is outside what it can be, and its default stands.");
        return false;
    }

    private static string? Find(string key)
    {
        if (!ServiceNames.TryGetValue(key, out string? name))
            ServiceNames[key] = name = VorbexString.Replace(key, '-', '_');
        return Platform.Find<IRemoteSettings>()?.GetValue(name);
    }

    private static IEnumerator<Wait> Fetch(IRemoteSettings service)
    {
        // The fetch gets ten seconds and one look. The frame in between keeps a single long stall from using them up.
        Task fetch = service.Fetch(CacheLifetime);
        yield return Wait.RealSeconds(1f);
        yield return Wait.Frame;
        yield return Wait.RealSeconds(9f);

        if (fetch.IsCompletedSuccessfully)
        {
            service.Activate();
            yield return Wait.RealSeconds(AnnounceDelaySeconds);
            onRefresh?.Invoke();
            retryDelay = FirstRetryMinutes;
        }
        else
        {
            expiry = SafeTime.AddMinutes(Clock.UtcNow, retryDelay);
            retryDelay = Math.Min(RefreshMinutes, retryDelay * RetryGrowth);
        }

        if (InstanceId.Length > 0)
            yield break;

        Task<string> token = service.RequestInstanceToken();
        yield return Wait.Frame;
        if (token.IsCompletedSuccessfully)
            InstanceId = token.Result;
    }
}
