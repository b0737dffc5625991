using System.Text.Json.Serialization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Services;
using Brantox.World;

namespace Brantox.Progression;

/// <summary>The daily prizes, and which of them today offers. The day is kept in the save file as its seed.</summary>
public sealed class DailyPrizeDatabase : ISaveRecord, IJsonOnDeserialized
{
    private const int NoSeed = -1;

    public DailyPrizeData[] data_ = [];
    public int seed = NoSeed;
    public DateTime expiry = Clock.UtcNow;

    /// <summary>How many of today's prizes are claimed, which is also the position of the next.</summary>
    public int currentIdx;

    private SeededRandom? rng;

    public static DailyPrizeDatabase instance => Assets.LoadData<DailyPrizeDatabase>("Data/DailyPrizeDatabase");

    /// <summary>The prizes of each tier, tier 1 first.</summary>
    [JsonIgnore]
    public DailyPrizeData[][] data { get; private set; } = [];

    /// <summary>Whether a new day is due by the device's clock.</summary>
    public bool expired => seed == NoSeed || Clock.UtcNow > expiry;

    /// <summary>Today's prizes, one for each tier. Starts a new day, and saves, when the server's clock says so.</summary>
    public DailyPrizeData[] GetPrizeData()
    {
        DateTime now = TimeChecker.ServerUtcNow;
        if (seed == NoSeed || now > expiry)
            StartDay(now);

        rng = new SeededRandom(seed);
        return [.. data.Select(tier => tier[rng.Next(0, tier.Length)])];
    }

    public void IncrementCurrentIdx() => currentIdx++;

    public void Save(BinaryWriter writer)
    {
        writer.Write(seed);
        writer.Write((short)currentIdx);
        writer.Write(expiry.Ticks);
    }

    public bool Load_v_0_X(BinaryReader reader, ushort major, ushort minor)
    {
        seed = reader.ReadInt32();
        currentIdx = reader.ReadInt16();
        expiry = reader.ReadUtcTicks();
        return true;
    }

    public void ContinueDayOf(DailyPrizeDatabase saved) =>
        (seed, currentIdx, expiry) = (saved.seed, saved.currentIdx, saved.expiry);

    void IJsonOnDeserialized.OnDeserialized() =>
        data = [.. data_.GroupBy(prize => prize.tier).OrderBy(tier => tier.Key).Select(tier => tier.ToArray())];

    private void StartDay(DateTime now)
    {
        seed = (rng ?? new SeededRandom()).Next();
        expiry = SafeTime.Add(now, TimeSpan.FromDays(1));
        currentIdx = 0;
        GameData.Save(sync: true);
    }
}
