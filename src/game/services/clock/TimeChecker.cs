using System.Globalization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>
/// How far a trusted server's clock is ahead of the device's, so that timers that gate rewards cannot be hurried by
/// changing the device's date. Checked once an hour, and kept in a file for the starts without a network.
/// </summary>
public sealed class TimeChecker : Component
{
    public const int THRESHOLD_IN_SECONDS = 120;

    private const int OkStatus = 200;
    private static readonly TimeSpan CheckInterval = TimeSpan.FromHours(1);

    // A clock that answers outside these years, or a lead beyond a century, is broken rather than trusted; a device
    // whose own clock was reset to its first day still falls well inside.
    private static readonly DateTime EarliestServerTime = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime LatestServerTime = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan LongestLead = TimeSpan.FromDays(36525);

    public static TimeChecker? instance;

    private TimeSpan cachedDifference;
    private DateTime expiry;

    static TimeChecker() => Runtime.Stopped += static () => instance = null;

    /// <summary>The file of the server clock's lead, in the cache.</summary>
    public const string FileName = "time.dat";

    private static string FilePath => Path.Combine(PlayerFiles.Cache, FileName);

    public static void Create()
    {
        if (instance == null)
            Global.instance.Owner.AddComponent<TimeChecker>();
    }

    /// <summary>Server time minus device time; zero before any check, and for clocks that nearly agree.</summary>
    public static TimeSpan GetDifference() => instance?.cachedDifference ?? TimeSpan.Zero;

    /// <summary>The device's UTC time with the difference added, held inside the calendar.</summary>
    public static DateTime ServerUtcNow => SafeTime.Add(Clock.UtcNow, GetDifference());

    /// <summary>The time server's clock in UTC; nothing is called when it cannot be read, or there is none.</summary>
    public static void GetNistTime(Action<DateTime> onResult)
    {
        // With no server nothing is asked, and the web client and its libraries are never loaded.
        if (string.IsNullOrEmpty(OnlineSettings.Current.TimeServer))
            return;

        VorbexHttp.Request("GET", OnlineSettings.Current.TimeServer, (byte[]?)null, null).onResponse = http =>
        {
            bool read = DateTime.TryParseExact(
                http.StatusCode == OkStatus ? http.GetResponseHeader("date") : null,
                "ddd, dd MMM yyyy HH:mm:ss 'GMT'",
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out DateTime serverTime
            );
            if (read)
                onResult(DateTime.SpecifyKind(serverTime, DateTimeKind.Utc));
        };
    }

    public bool LoadData()
    {
        try
        {
            PlayerFiles.MoveAsideUnlessFile(FilePath);
            if (!File.Exists(FilePath))
                return true;
            using var reader = new BinaryReader(RegularFile.OpenRead(FilePath, sizeof(long)));
            var stored = TimeSpan.FromTicks(reader.ReadInt64());
            if (Plausible(stored))
            {
                cachedDifference = stored;
                return true;
            }
            Log.Warning($"time.dat holds a lead of {stored.TotalDays:F0} days, beyond any clock's, and is not used.");
            return false;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure) || failure is EndOfStreamException)
        {
            Log.Warning(
                $"time.dat could not be read, so the device's clock is trusted until a check: {failure.Message}"
            );
            Analytics.LogException(failure);
            return false;
        }
    }

    public bool SaveData()
    {
        byte[] stored = BitConverter.GetBytes(cachedDifference.Ticks);
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(stored);
        if (PlayerFiles.TryWrite(FilePath, stored))
            return true;

        Analytics.LogException(new IOException($"Could not write {FilePath}."));
        return false;
    }

    protected override void Wake()
    {
        instance = this;
        cachedDifference = TimeSpan.Zero;
        LoadData();
        expiry = Clock.UtcNow;
    }

    protected override void Update()
    {
        if (expiry >= Clock.UtcNow)
            return;

        GetNistTime(Take);
        expiry = SafeTime.Add(Clock.UtcNow, CheckInterval);
    }

    private static bool Plausible(TimeSpan lead) => lead >= -LongestLead && lead <= LongestLead;

    private void Take(DateTime serverTime)
    {
        TimeSpan difference = serverTime - Clock.UtcNow;
        if (serverTime < EarliestServerTime || serverTime >= LatestServerTime || !Plausible(difference))
        {
            Log.Warning($"The time server said {serverTime:O}, which no clock can be at; its difference is not kept.");
            return;
        }

        cachedDifference =
            MathF.Abs((float)difference.TotalSeconds) < THRESHOLD_IN_SECONDS ? TimeSpan.Zero : difference;
        SaveData();
    }
}
