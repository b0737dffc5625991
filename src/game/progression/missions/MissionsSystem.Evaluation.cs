/*
 * Judges missions and the player's rank against the stats, and settles the offered prize. Process
 * notes which missions are open, drops lapsed records, runs Evaluate on each open set, then
 * Promote, and last moves the prize to owed if all the noted missions are completed. Progress on a
 * plain condition is the stat less a baseline kept in the mission's UserAch, which Counted and
 * CountFromNow set.
 */
namespace Brantox.Progression;

// Judging missions and mission ranks against the stats.
public partial class MissionsSystem
{
    public static event Action? onProcess;

    public static void Process()
    {
        RefreshDate();
        List<(AchievementSet Set, string Id)> wereOpen = config_.usingRewardSets ? [.. OpenMissions()] : [];
        // Missions a day old are not judged. CancelAllMissions calls Process again with none open,
        // and that inner pass does the rest, so this one stops.
        if (wereOpen.Count > 0 && AssignmentExpired)
        {
            CancelAllMissions();
            return;
        }

        foreach (AchievementSet set in config_.achSets_)
        {
            if (RecordOf(set) is { } record && HasLapsed(set, record))
                user_.achs_.Remove(set.id_);
            if (set.IsOpenAt(utcNow))
                Evaluate(set);
        }

        Promote();

        // Missions that went with a lapsed record are no longer open either, but have earned nothing.
        if (
            wereOpen.Count > 0
            && RewardOffered()
            && wereOpen.TrueForAll(mission => IsCompleted(mission.Set, mission.Id))
        )
        {
            MoveOfferedRewardToOwedReward();
            Save();
        }

        user_.lastProcessed_ = utcNow;
        onProcess?.Invoke();
    }

    private static UserAchSet? RecordOf(AchievementSet set) => user_.achs_.GetValueOrDefault(set.id_);

    private static UserAchSet EnsureRecordOf(AchievementSet set) =>
        RecordOf(set) ?? (user_.achs_[set.id_] = new UserAchSet { dayWeekMonth_ = PeriodOf(set) ?? 0 });

    private static bool IsCompleted(AchievementSet set, string id) =>
        RecordOf(set)?.completedAchs_.ContainsKey(id) == true;

    private static long? PeriodOf(AchievementSet set) =>
        set.recurs_ switch
        {
            Recurs.Daily => day,
            Recurs.Weekly => week,
            Recurs.Monthly => month,
            _ => null,
        };

    /// <summary>
    /// Asked before Evaluate, so a set that recurs on completion keeps its finished record until
    /// the next pass and starts over then.
    /// </summary>
    private static bool HasLapsed(AchievementSet set, UserAchSet record) =>
        utcNow > set.ends_
        || (PeriodOf(set) is { } period && period != record.dayWeekMonth_)
        || (set.recurs_ == Recurs.OnCompletion && set.achievements_.TrueForAll(m => IsCompleted(set, m.id_)));

    private static bool IsInPlay(AchievementSet set, Achievement mission) =>
        !set.activeLimited || RecordOf(set)?.missions_.Contains(mission.id_) == true;

    private static void Evaluate(AchievementSet set)
    {
        List<Condition> spent = [];
        foreach (Achievement mission in set.achievements_)
        {
            UserAchSet record = EnsureRecordOf(set);
            if (IsCompleted(set, mission.id_) || !IsInPlay(set, mission))
                continue;

            UserAch progress = GetOrAdd(record.inProgressAchs_, mission.id_);
            // A mission with several conditions takes new baselines after each pass that doesn't
            // meet them, so its plain conditions must all be met by what changed since the last
            // pass. A single condition keeps its baseline and adds up over passes.
            if (IsMet(mission, progress))
                Complete(mission, record);
            else if (mission.conditions_.Count > 1)
                CountFromNow(mission, progress);
            else
                continue;
            spent.AddRange(mission.conditions_);
        }

        // Cleared after the loop, so that missions sharing a per-round stat are judged on the same
        // value.
        foreach (Condition condition in spent.Where(condition => condition.isPerRound))
            user_.stats_.GetValueOrDefault(condition.stat_)?.value_ = 0;
    }

    private static bool IsMet(Achievement mission, UserAch progress)
    {
        bool met = true;

        // No early exit: every condition needs its baseline.
        foreach (Condition condition in mission.conditions_)
        {
            long? counted = Counted(condition, progress);
            // A baseline of 0 makes the stat's first value count in full: if it first appears at
            // 3, 3 counts, where Counted would otherwise take 3 as the baseline and count 0.
            if (counted is null && condition.isPlain && config_.stats_.Contains(condition.stat_))
                progress.statBases_[condition.stat_] = 0;
            met &= counted is { } value && condition.HoldsFor(value);
        }

        return met;
    }

    /// <summary>What counts towards a condition, or null while its stat has never changed.</summary>
    private static long? Counted(Condition condition, UserAch progress)
    {
        if (!Stats.TryGetValue(condition.stat_, out long value))
            return null;
        if (!condition.isPlain)
            return value;

        // The first look fixes the baseline, even when it comes from RatioOf for a screen. With a
        // baseline of 40 and a stat at 55, 15 counts.
        progress.statBases_.TryAdd(condition.stat_, value);
        return value - progress.statBases_[condition.stat_];
    }

    private static void CountFromNow(Achievement mission, UserAch progress)
    {
        foreach (Condition condition in mission.conditions_.Where(condition => condition.isPlain))
            progress.statBases_[condition.stat_] = Stats.TryGetValue(condition.stat_, out long value) ? value : 0;
    }

    private static void Complete(Achievement mission, UserAchSet record)
    {
        record.MarkCompleted(mission.id_, utcNow);
        IncrementStat("achievements_completed", 1);
        MissionComplete(CreateMissionCompletion(mission));
    }

    private static void Promote()
    {
        if (config_.ranks_ is not { Count: > 1 } ranks)
            return;

        // The last rank reached wins, so a jump over several ranks brings one notice, for the
        // highest. An unknown rank id gives -1, so even the first rank is then a promotion.
        int best = ranks.FindLastIndex(rank => Stats.TryGetValue(rank.stat_, out long value) && value >= rank.value_);
        if (best <= ranks.FindLastIndex(rank => rank.id_ == user_.rankId_))
            return;

        user_.rankId_ = ranks[best].id_;
        RankUp(CreateRankCompletion(ranks[best]));
    }
}
