/*
 * Shows how far the run has brought the player towards the next car. Init must run first: it fixes
 * the starting rank, builds the bar and places a chest for each rank still ahead. ProgressSequence
 * then counts the run's total in through the inherited Count, which calls ShowStep on each step
 * and ReachCar when the bar fills, while Update eases the drawn fill. OnDisable removes the
 * chests, so a later Init starts without old ones.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.Services;

namespace Brantox.Flow;

/// <summary>The bar towards the next car that rank brings within reach, with a chest at each rank on the way.</summary>
public sealed class CarProgressDisplay : CountingDisplay
{
    private const float LingerSeconds = 0.5f;
    private const string NotReachedKey = "end.game.distance";

    private readonly List<CarProgressNotch> carProgressNotches = [];
    private ProgressDisplayBar? carProgressDisplayBar;

    /// <summary>The rank before this run.</summary>
    public int startingRank { get; private set; }

    public Sprite? RewardPicture => carProgressDisplayBar?.chestRewardImage.Sprite;

    /// <summary>
    /// Measured from the rank before the run, because the profile's own rank may already have
    /// risen; startingRank has to be set before this is read.
    /// </summary>
    private int Span => RankManager.GetNextVehicleExp(startingRank);

    public override void Init()
    {
        startingRank = Standing.Rank;
        int start = Standing.ExpTowardsNextVehicle;
        carProgressDisplayBar = new ProgressDisplayBar(
            Require<SceneObject>("UIRoot/ScoreRoot"),
            start,
            GameOverScreen.total,
            Span,
            0
        );

        string path = $"VehiclePreviews/{RankManager.GetNextVehicleFBXName(startingRank)}Preview_512.png";
        if (Assets.Contains(path))
            BaseAsyncResourceImageLoader.LoadImage(carProgressDisplayBar.chestRewardImage, path);

        SetupNotches(Maths.InverseLerp(0f, Span, start));
        if (GameOverScreen.watchingReplay)
            carProgressDisplayBar.ShowNothingToCount(NotReachedKey);
    }

    public IEnumerator<Wait> ProgressSequence()
    {
        ProgressDisplayBar bar = carProgressDisplayBar!;
        // With 200 of 500 in the bar and a total of 700, the first 300 fill it and the other 400
        // go into the next car's bar, if there is one.
        var count = new BarCount(GameOverScreen.total, bar.startingExp, Span);
        yield return Wait.For(Count(count, bar.fill, ReachCar, ShowStep));
        yield return Wait.Seconds(LingerSeconds);

        void ShowStep()
        {
            foreach (CarProgressNotch notch in carProgressNotches)
            {
                // Once a car is reached the bar may restart from 0 and its fill drops, so Crossed
                // stands in for having passed every chest. Repeated calls are harmless, as each
                // notch plays once.
                if (count.Crossed || count.Fill >= notch.value)
                    notch.PlayTween();
            }

            bar.ShowCount(count, "common.score", count.Crossed ? "carprogress.unlocked" : NotReachedKey);
        }

        int ReachCar()
        {
            GameOverScreen.earnedVehicle = true;
            bar.Celebrate();
            BrantoxMissions.AddStat("unlock_car");
            // Uses the profile's present rank, which includes this run, to size the next bar. With
            // 0 or less BarCount does not wrap, and the bar stays full.
            return RankManager.GetNextVehicleExp(Record.rank);
        }
    }

    protected override void Update() => carProgressDisplayBar?.fill.Ease();

    protected override void OnDisable()
    {
        foreach (CarProgressNotch notch in carProgressNotches)
            notch.root.Destroy();
        carProgressNotches.Clear();
    }

    private void SetupNotches(float startingFill)
    {
        SceneObject template = Require<SceneObject>("UIRoot/ScoreRoot/XPFrame/ProgressBarFillNew/NotchTemplate");
        RectTransform fill = Require<RectTransform>("UIRoot/ScoreRoot/XPFrame/ProgressBarFill");
        // Rank 1 gets no chest, nor do the ranks of the two cars themselves: between cars at ranks
        // 4 and 8 the chests stand at 5, 6 and 7.
        int firstRank = Math.Max(2, RankManager.GetCurrentVehicleRankRequirement(startingRank) + 1);
        for (int rank = firstRank; rank < RankManager.GetNextVehicleRankRequirement(startingRank); rank++)
        {
            // Turns a total since the first rank into a distance from the current car. A rank at
            // 1300 with the car at 1000 is 300 along, which is 0.5 of a span of 600.
            int experience =
                RankManager.GetTotalExpRequirementForRank(rank) - RankManager.GetCurrentVehicleExp(startingRank);
            float value = Maths.InverseLerp(0f, Span, experience);
            // Chests reached before the run, even exactly at its start, are left out, so the count
            // cannot light them again.
            if (value <= startingFill)
                continue;

            SceneObject notch = Template.Instantiate(template, fill);
            notch.Require<RectTransform>().AnchoredPosition = new Vector2(value * fill.Size.X, 0f);
            notch.SetActive(true);
            carProgressNotches.Add(new CarProgressNotch(notch, rank, value));
        }
    }
}
