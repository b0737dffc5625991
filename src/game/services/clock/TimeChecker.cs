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

    public static TimeChecker? instance;

    private TimeSpan cachedDifference;
    private DateTime expiry;

    static TimeChecker() => Runtime.Stopped += static () => instance = null;

    private static string FilePath => Path.Combine(PlayerFiles.Cache, "time.dat");

    public static void Create()
    {
        if (instance == null)
            Global.instance.Owner.AddComponent<TimeChecker>();
    }

    /// <summary>Server time minus device time; zero before any check, and for clocks that nearly agree.</summary>
    public static TimeSpan GetDifference() => instance?.cachedDifference ?? TimeSpan.Zero;

    /// <summary>The time server's clock in UTC; nothing is called when it cannot be read.</summary>
    public static void GetNistTime(Action<DateTime> onResult) =>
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

    public bool LoadData()
    {
        if (!File.Exists(FilePath))
            return true;

        try
        {
            using var reader = new BinaryReader(File.OpenRead(FilePath));
            cachedDifference = TimeSpan.FromTicks(reader.ReadInt64());
            return true;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure) || failure is EndOfStreamException)
        {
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
        expiry = Clock.UtcNow + CheckInterval;
    }

    private void Take(DateTime serverTime)
    {
        TimeSpan difference = serverTime - Clock.UtcNow;
        cachedDifference =
            MathF.Abs((float)difference.TotalSeconds) < THRESHOLD_IN_SECONDS ? TimeSpan.Zero : difference;
        SaveData();
    }
}
