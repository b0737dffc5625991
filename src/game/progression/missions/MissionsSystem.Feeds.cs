using Brantox.Core;

namespace Brantox.Progression;

// What screens are told of missions and mission ranks.
public partial class MissionsSystem
{
    public delegate void AchievementStubsDelegate(
        string id,
        string name,
        string desc,
        float ratio,
        string[] rewards,
        int[] qtys,
        string image
    );

    public delegate void RankStubDelegate(
        int index,
        string name,
        string description,
        float progress,
        long value,
        long valueToNext
    );

    public delegate void OtherRankStubDelegate(
        int rank,
        string name,
        string description,
        long value,
        string reward,
        long rewardQty
    );

    public static void CreateAchievementStubs(Action<int> onCreateList, AchievementStubsDelegate onCreateStub)
    {
        RefreshDate();
        List<(Achievement Mission, float Ratio)> rows = [];
        foreach (AchievementSet set in config_.achSets_.Where(set => set.IsOpenAt(utcNow)))
        {
            foreach (Achievement mission in set.achievements_)
            {
                if (IsInPlay(set, mission) && RatioOf(set, mission) is { } ratio)
                    rows.Add((mission, ratio));
            }
        }

        onCreateList(rows.Count);
        foreach ((Achievement mission, float ratio) in rows)
        {
            onCreateStub(
                mission.id_,
                GetText(mission.title_, mission.goal),
                GetText(mission.desc_, mission.goal),
                ratio,
                [.. mission.rewards_.Select(reward => reward.rewardId_)],
                [.. mission.rewards_.Select(reward => (int)reward.qty_)],
                mission.image_
            );
        }
    }

    public static void CreateRankStub(RankStubDelegate onCreateStub)
    {
        List<Rank> ranks = config_.ranks_ ?? [];
        int index = ranks.FindIndex(rank => rank.id_ == user_.rankId_);
        if (index < 0)
            return;

        Rank current = ranks[index];
        if (index + 1 == ranks.Count)
        {
            onCreateStub(index, GetText(current.title_), GetText(current.desc_), 1f, 0, 0);
            return;
        }

        long toNext = ranks[index + 1].value_ - current.value_;
        bool counted = Stats.TryGetValue(current.stat_, out long stat);
        long value = counted ? stat - current.value_ : 0;

        // Two ranks at one threshold would divide by zero; the next is then as good as reached.
        float progress =
            !counted ? 0f
            : toNext == 0 ? 1f
            : (float)value / toNext;
        onCreateStub(index, GetText(current.title_), GetText(current.desc_), progress, value, toNext);
    }

    public static void CreateOtherRankStubs(Action<int> onCreateList, OtherRankStubDelegate onCreateStub)
    {
        if (config_.ranks_ is not { } ranks)
            return;

        onCreateList(ranks.Count);
        foreach ((int index, Rank rank) in ranks.Index())
            onCreateStub(index, GetText(rank.title_), GetText(rank.desc_), rank.value_, rank.rewardId_, rank.qty_);
    }

    /// <summary>How far a mission has got; null for one that needs a stat which this build never raises.</summary>
    private static float? RatioOf(AchievementSet set, Achievement mission)
    {
        if (IsCompleted(set, mission.id_))
            return 1f;
        if (RecordOf(set)?.inProgressAchs_.GetValueOrDefault(mission.id_) is not { } progress)
            return 0f;
        if (mission.conditions_.Exists(condition => !shippedStats.Contains(PlainName(condition.stat_))))
            return null;
        return mission.conditions_.Select(condition => RatioOf(condition, progress)).DefaultIfEmpty().Average();
    }

    private static float RatioOf(Condition condition, UserAch progress)
    {
        if (condition.isPerRound || Counted(condition, progress) is not { } value)
            return 0f;
        if (condition is { comparison_: Comparison.Greater or Comparison.GreaterEqual, target: > 0 })
            return (float)value / condition.target;

        // Whether it holds, not whether the value equals or passes the target: a row must not read as done for a
        // "not equal" or "at most" condition that fails, nor as nothing for one that holds; a target of zero or
        // below would be divided by.
        return condition.HoldsFor(value) ? 1f : 0f;
    }
}
