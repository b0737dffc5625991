/*
 * Counts a finished run into two bars, one for rank experience and one for distance, the second
 * only in free play. Init reads the player's standing and builds both bars, so it has to come
 * before ProgressSequence, which starts a separate counting routine for each bar it counts. Update
 * eases the fills while those routines run.
 */
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Flow;

/// <summary>The bars towards the next rank and the next 5000 m, for a player who has reached every car.</summary>
public sealed class ProgressDisplay : CountingDisplay
{
    private const string NoRankKey = "rankprogress.points";
    private const string DistanceKey = "end.game.distance";

    public bool playDistanceLootBoxTween;

    private ProgressDisplayBar? rankProgressDisplayBar;
    private ProgressDisplayBar? distanceProgressDisplayBar;
    private bool playScoreLootBoxTween;
    private int startingRank;

    /// <summary>
    /// Worked out from startingRank at each read, so the figure follows as RankUp raises that
    /// field.
    /// </summary>
    private int Requirement => RankManager.GetRankExperienceRequirement(startingRank);

    public override void Init()
    {
        startingRank = Standing.Rank;
        rankProgressDisplayBar = new ProgressDisplayBar(
            Require<SceneObject>("UIRoot/ScoreRoot"),
            Standing.Exp,
            GameOverScreen.total,
            Requirement,
            0
        );
        rankProgressDisplayBar.ShowRanks(startingRank);
        distanceProgressDisplayBar = new ProgressDisplayBar(
            Require<SceneObject>("UIRoot/DistanceRoot"),
            MetresTowardsBox,
            RunMetres,
            scorePerLootBox,
            1
        );
        distanceProgressDisplayBar.root.SetActive(InFreePlay);
        // Once true, this stays true through later calls of Init; a watched replay never turns it
        // on.
        playScoreLootBoxTween |= !GameOverScreen.watchingReplay && RunResult.earnedLootBox;
        if (!GameOverScreen.watchingReplay)
            return;

        rankProgressDisplayBar.ShowNothingToCount(NoRankKey);
        distanceProgressDisplayBar.ShowNothingToCount(DistanceKey);
    }

    public void ProgressSequence()
    {
        StartRoutine(CountRank(rankProgressDisplayBar!));
        if (InFreePlay)
            StartRoutine(CountDistance(distanceProgressDisplayBar!));
    }

    protected override void Update()
    {
        // The screen activates this display a frame before it calls Init, so the bars may still be
        // null here.
        rankProgressDisplayBar?.fill.Ease();
        distanceProgressDisplayBar?.fill.Ease();
    }

    private IEnumerator<Wait> CountRank(ProgressDisplayBar bar)
    {
        var count = new BarCount(GameOverScreen.total, bar.startingExp, Requirement);
        // Picked before the count starts, but shown only once a threshold has been crossed; until
        // then NoRankKey stands.
        string rankedUp = playScoreLootBoxTween ? "rankprogress.rank" : "rankprogress.conratulations";
        return Count(
            count,
            bar.fill,
            RankUp,
            () => bar.ShowCount(count, "common.score", count.Crossed ? rankedUp : NoRankKey)
        );

        int RankUp()
        {
            // Raised before Requirement is read: from rank 4, the bar shows 5 and the figure
            // returned is the requirement for rank 5.
            bar.ShowRanks(++startingRank);
            if (playScoreLootBoxTween)
                bar.Celebrate();
            return Requirement;
        }
    }

    private IEnumerator<Wait> CountDistance(ProgressDisplayBar bar)
    {
        var count = new BarCount(RunMetres, bar.startingExp, scorePerLootBox);
        string reached = playDistanceLootBoxTween ? "end.game.distancebonus" : "rankprogress.conratulations";
        return Count(
            count,
            bar.fill,
            Reach,
            () => bar.ShowCount(count, DistanceKey, count.Crossed ? reached : DistanceKey)
        );

        int Reach()
        {
            if (playDistanceLootBoxTween)
                bar.Celebrate();
            // Unlike a rank, each box takes the same distance, so the threshold does not change.
            return scorePerLootBox;
        }
    }
}
