/*
 * Deals missions to the sets that limit how many are active, and times them by one shared date of
 * assignment. RefreshActiveMissions takes finished missions off with RetireMissions and fills the
 * vacancies with AssignMissions. CancelAllMissions and CancelMission mark missions completed
 * without a notice, then call Process. The assignment lives in the sets' records within user_, so
 * a set is dealt nothing until it has a record, such as Evaluate makes.
 */
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Progression;

// Handing out the missions of the sets that limit how many are active.
public partial class MissionsSystem
{
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    public static event Action? onMissionsRefreshed;

    /// <summary>Missions were assigned, and a whole day ago or more.</summary>
    public static bool AssignmentExpired => GetTimeSinceAssignedMissionsLast() >= OneDay;

    private static IEnumerable<AchievementSet> LimitedSets =>
        config_.achSets_.Where(set => set.activeLimited && RecordOf(set) is not null);

    public static bool HasHadMissionsAssignedBefore() => user_.lastAssignedMissions_ != DateTime.MinValue;

    public static int GetAssignedMissionsRemaining() => OpenMissions().Count();

    /// <summary>
    /// Without the first test, a player who was never dealt a mission would count as having
    /// finished them all.
    /// </summary>
    public static bool AreAssignedMissionsCompleted() => HasHadMissionsAssignedBefore() && !OpenMissions().Any();

    /// <summary>
    /// Zero before the first assignment, so AssignmentExpired stays false for a new player.
    /// </summary>
    public static TimeSpan GetTimeSinceAssignedMissionsLast() =>
        HasHadMissionsAssignedBefore() ? Clock.UtcNow - user_.lastAssignedMissions_ : TimeSpan.Zero;

    /// <summary>Negative once the day has passed.</summary>
    public static TimeSpan GetTimeTillAssignedMissionsRefresh() =>
        HasHadMissionsAssignedBefore() ? OneDay - GetTimeSinceAssignedMissionsLast() : TimeSpan.Zero;

    public static void RefreshActiveMissions(bool shouldAssignNewMissions)
    {
        RefreshDate();
        foreach (AchievementSet set in LimitedSets)
        {
            UserAchSet record = EnsureRecordOf(set);
            List<string> justCompleted = RetireMissions(set, record);
            if (!shouldAssignNewMissions || record.missions_.Count >= set.activeCount_)
                continue;

            AssignMissions(set, record, justCompleted);
            Save();
        }

        onMissionsRefreshed?.Invoke();
    }

    /// <summary>Cancelled missions count as completed when new ones are drawn, but earn nothing.</summary>
    public static void CancelAllMissions()
    {
        RefreshDate();
        foreach (AchievementSet set in config_.achSets_)
        {
            if (RecordOf(set) is not { missions_.Count: > 0 } record)
                continue;

            foreach (string id in record.missions_.Where(set.Has))
                record.MarkCompleted(id, utcNow);
            record.missions_.Clear();
            Save();
        }

        // The lists are empty by now, so Process finds no open mission and can't come back here
        // through its own expiry check.
        Process();
    }

    /// <summary>
    /// An assigned id stays in missions_ until RetireMissions takes it off and counts it towards
    /// today's completions. Cancelling the last open mission earns no prize here, as Process then
    /// finds none open at its start.
    /// </summary>
    public static void CancelMission(string name)
    {
        RefreshDate();
        bool changed = false;
        foreach (AchievementSet set in config_.achSets_.Where(set => set.Has(name)))
        {
            if (IsCompleted(set, name))
                return;

            EnsureRecordOf(set).MarkCompleted(name, utcNow);
            changed = true;
        }

        if (changed)
            Save();
        Process();
    }

    private static IEnumerable<(AchievementSet Set, string Id)> OpenMissions() =>
        from set in LimitedSets
        from id in EnsureRecordOf(set).missions_
        where set.Has(id) && !IsCompleted(set, id)
        select (set, id);

    /// <summary>Takes unknown and completed missions off the assignment, and answers the completed ones.</summary>
    private static List<string> RetireMissions(AchievementSet set, UserAchSet record)
    {
        if (utcNow - record.missionsCompletedDate > OneDay)
            (record.missionsCompletedDate, record.missionsCompletedToday) = (utcNow, 0);

        record.missions_.RemoveAll(id => !set.Has(id));
        List<string> completed = [.. record.completedAchs_.Keys.Where(record.missions_.Contains)];
        record.missions_.RemoveAll(completed.Contains);
        record.missionsCompletedToday += completed.Count;
        return completed;
    }

    private static void AssignMissions(AchievementSet set, UserAchSet record, List<string> justCompleted)
    {
        int vacancies = set.activeCount_ - record.missions_.Count;
        List<Achievement> unassigned = set.achievements_.FindAll(mission => !record.missions_.Contains(mission.id_));
        List<Achievement> candidates = unassigned.FindAll(mission => !IsCompleted(set, mission.id_));
        // The history is kept only when all slots are vacant and enough uncompleted missions
        // remain. With 3 of 3 slots vacant, 5 candidates give min(5, 3) = 3 and keep it; 2
        // candidates give 2, so it is cleared and the new draw leaves out just the missions
        // retired a moment ago.
        if (Math.Min(candidates.Count, vacancies) < set.activeCount_)
        {
            record.completedAchs_.Clear();
            candidates = unassigned.FindAll(mission => !justCompleted.Contains(mission.id_));
        }

        for (int i = 0; i < candidates.Count; i++)
        {
            int other = candidates.RandomIndex();
            (candidates[i], candidates[other]) = (candidates[other], candidates[i]);
        }

        // With 10 missions in the set, 8 completed today and 3 vacancies, 2 are dealt; at zero or
        // below, Take yields none.
        int leftToday = set.achievements_.Count - record.missionsCompletedToday;
        foreach (Achievement mission in candidates.Take(Math.Min(vacancies, leftToday)))
        {
            user_.lastAssignedMissions_ = utcNow;
            record.missions_.Add(mission.id_);
            // Plain conditions start from the stats as they stand, so what was done before the
            // deal doesn't count.
            CountFromNow(mission, GetOrAdd(record.inProgressAchs_, mission.id_));
        }
    }
}
