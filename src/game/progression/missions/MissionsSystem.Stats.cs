using System.Globalization;
using Brantox.Engine;

namespace Brantox.Progression;

// The stats, their companions, and the periods that those count in.
public partial class MissionsSystem
{
    /// <summary>The companion that holds what a stat changed by in the current or last round.</summary>
    public const string PER_ROUND_SUFFIX = "_per_round";

    /// <summary>The companion that counts the days on which a stat changed.</summary>
    public const string FOR_DAYS_SUFFIX = "_days";

    /// <summary>The companion that counts those days while they follow one another.</summary>
    public const string FOR_DAYS_STREAK_SUFFIX = "_day_streak";

    private static readonly string[] CompanionSuffixes = [PER_ROUND_SUFFIX, FOR_DAYS_SUFFIX, FOR_DAYS_STREAK_SUFFIX];
    private static readonly Queue<StatMod> statMods_ = new();
    private static readonly Dictionary<string, int> progressiveStats = [];
    private static readonly GregorianCalendar Calendar = new();

    private static DateTime utcNow;
    private static long day;
    private static long week;
    private static long month;

    public enum StatOp
    {
        Set,
        Add,
    }

    public static StatsCollection Stats => new(user_.stats_);

    public static void AddStatMod(string stat, StatOp op, long amount) =>
        statMods_.Enqueue(new StatMod(stat, op, amount));

    public static void IncrementStat(string name, int value)
    {
        if (value != 0)
            Stats.Add(name, value);
    }

    public static void SetStat(string name, int value) => Stats.Set(name, value);

    public static void ClearProgressiveStats() => progressiveStats.Clear();

    /// <summary>Reports a running total of this round; false when it has not changed.</summary>
    public static bool UpdateProgressiveStat(string stat, int value)
    {
        if (progressiveStats.TryAdd(stat, 0))
            return true;

        int growth = value - progressiveStats[stat];
        IncrementStat(stat, growth);
        progressiveStats[stat] = value;
        return growth != 0;
    }

    public static void RefreshDate()
    {
        utcNow = Clock.UtcNow;
        day = DateOnly.FromDateTime(utcNow).DayNumber;
        week = Calendar.GetWeekOfYear(utcNow, CalendarWeekRule.FirstDay, DayOfWeek.Sunday);
        month = utcNow.Year * 12L + utcNow.Month;
    }

    public static void ApplyStatMods()
    {
        RefreshDate();
        while (statMods_.TryDequeue(out StatMod change))
            Apply(change);
    }

    private static void Apply(StatMod change)
    {
        UserStat perRound = StatNamed(change.name_ + PER_ROUND_SUFFIX);
        UserStat days = StatNamed(change.name_ + FOR_DAYS_SUFFIX);
        UserStat streak = StatNamed(change.name_ + FOR_DAYS_STREAK_SUFFIX);
        bool adds = change.op_ == StatOp.Add;

        // A stat's first change starts its companions afresh, whatever a change under a companion's name left there.
        if (!user_.stats_.TryGetValue(change.name_, out UserStat? stat))
        {
            stat = user_.stats_[change.name_] = new UserStat { value_ = change.amount_ };
            (perRound.value_, days.value_, streak.value_) = (roundActive ? change.amount_ : 0, 1, 1);
        }
        else
        {
            stat.value_ = change.amount_ + (adds ? stat.value_ : 0);
            if (roundActive)
                perRound.value_ = change.amount_ + (adds && perRound.roundDay_ == user_.round_ ? perRound.value_ : 0);
            if (days.roundDay_ != day)
                days.value_++;
            if (streak.roundDay_ < day)
                streak.value_ = streak.roundDay_ == day - 1 ? streak.value_ + 1 : 1;
        }

        stat.roundDay_ = days.roundDay_ = streak.roundDay_ = day;
        perRound.roundDay_ = user_.round_;
    }

    private static UserStat StatNamed(string name) => GetOrAdd(user_.stats_, name);

    private static T GetOrAdd<T>(Dictionary<string, T> records, string key)
        where T : new() => records.TryGetValue(key, out T? found) ? found : records[key] = new T();

    /// <summary>The stat that a companion belongs to; any other name as it is.</summary>
    private static string PlainName(string stat)
    {
        foreach (string suffix in CompanionSuffixes)
        {
            if (stat.EndsWith(suffix, StringComparison.Ordinal))
                return stat[..^suffix.Length];
        }

        return stat;
    }

    /// <summary>A change that waits for the next batch.</summary>
    public readonly record struct StatMod(string name_, StatOp op_, long amount_);
}
