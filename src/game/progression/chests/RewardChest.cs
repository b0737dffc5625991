using System.Globalization;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>A chest that can be opened once its countdown has run out.</summary>
public sealed class RewardChest(int tier, DateTime openDate, RewardChest.Status status) : ISaveRecord
{
    /// <summary>The length of the countdown for a tier; whoever uses chests supplies it.</summary>
    public static Func<int, TimeSpan>? TierChestOpenTimeFunc;
    public static Func<TimeSpan>? DailyChestOpenTimeFunc;
    public static Action? onConsume;

    public int tier = tier;
    public DateTime openDate = openDate;
    public Status status = status;

    public RewardChest(int tier)
        : this(tier, default, Status.New) { }

    public enum Status
    {
        New,
        PreCountdown,
        CountingDown,
        ReadyToOpen,
    }

    public bool isReady => Clock.UtcNow > openDate;

    public bool isDaily => RewardChestManager.instance.dailyChest == this;

    public static RewardChest Load(BinaryReader reader) =>
        new(reader.ReadInt32(), reader.ReadUtcTicks(), (Status)reader.ReadInt32());

    public void Save(BinaryWriter writer)
    {
        writer.Write(tier);
        writer.Write(openDate.Ticks);
        writer.Write((int)status);
    }

    // Where no one has supplied the lengths, a chest opens at once rather than failing on the missing function.
    public TimeSpan ThisChestOpenTime() =>
        (isDaily ? DailyChestOpenTimeFunc?.Invoke() : TierChestOpenTimeFunc?.Invoke(tier)) ?? TimeSpan.Zero;

    public void StartCountdown()
    {
        (openDate, status) = (SafeTime.Add(Clock.UtcNow, ThisChestOpenTime()), Status.CountingDown);
        GameData.Save(sync: false);
    }

    public TimeSpan GetTimeToUnlock() => openDate - Clock.UtcNow;

    // Unsigned, as "2:05.07", even once it is past: signs before each field would read as nonsense.
    public string GetStringTimeToUnlock() => GetTimeToUnlock().ToString(@"h\:mm\.ss", CultureInfo.InvariantCulture);

    /// <summary>Falls from 1 as the countdown starts to 0 as it ends, and on below.</summary>
    public float GetProgressionNormalized() =>
        ThisChestOpenTime() is { Ticks: > 0 } whole ? (float)(GetTimeToUnlock() / whole) : 1f;

    public void DecrementHatchDate(TimeSpan span) => openDate -= span;

    public void Consume()
    {
        if (isDaily)
            openDate = SafeTime.Add(Clock.UtcNow, ThisChestOpenTime());
        else
            RewardChestManager.instance.RemoveChest(this);
        onConsume?.Invoke();
    }
}
