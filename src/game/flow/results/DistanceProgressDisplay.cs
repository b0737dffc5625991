using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The bar towards the next bronze box, which every 5000 m of total distance earns.</summary>
public sealed class DistanceProgressDisplay : CountingDisplay
{
    public required SceneObject newLootBoxGlowObject;
    public float xpFillRate = 3f;

    private EasedFill? fill;
    private Text distancePointsText = null!;
    private Text score = null!;
    private SceneObject rewardRoot = null!;
    private int startingDistanceXp;

    public override void Init()
    {
        SceneObject frame = Require<SceneObject>("UIRoot/DistanceXPFrame");
        fill = new EasedFill(
            frame.Require<Image>("DistanceProgressBarFill"),
            frame.Require<Image>("DistanceProgressBarFillNew"),
            xpFillRate
        );
        distancePointsText = Require<Text>("UIRoot/DistancePointsText");
        score = Require<Text>("UIRoot/ScoreRoot/ScoreValue");
        rewardRoot = Require<SceneObject>("RewardRoot");

        startingDistanceXp = MetresTowardsBox;
        rewardRoot.SetActive(false);
        // Whole metres dropped, as every other screen shows the run: rounding would show a metre more here.
        score.ShowNumber(RunMetres);
        distancePointsText.ShowFraction(startingDistanceXp, scorePerLootBox);
        fill.JumpTo((float)startingDistanceXp / scorePerLootBox);
        if (!GameOverScreen.watchingReplay)
            BankDistanceXp();
    }

    /// <summary>Adds the boxes that the run's distance earned on top of the rest, and saves them.</summary>
    public void BankDistanceXp()
    {
        if (RunResult.BankDistanceBoxes(scorePerLootBox))
            GameOverScreen.earnedLootBox = true;
    }

    public void ProgressSequence()
    {
        var count = new BarCount(RunMetres, startingDistanceXp, scorePerLootBox);
        StartRoutine(Count(count, fill!, ReachBox, () => ShowStep(count)));
    }

    protected override void Update() => fill?.Ease();

    private int ReachBox()
    {
        newLootBoxGlowObject.SetActive(true);
        rewardRoot.SetActive(true);
        Require<TweenScale>("UIRoot/NextLootBox").Play();
        PlayRewardSound();
        return scorePerLootBox;
    }

    private void ShowStep(BarCount count)
    {
        distancePointsText.ShowFraction(count.InBar, count.Threshold);
        if (count.Left > 0)
            score.ShowNumber(count.Left);
        else
            score.Value = count.Crossed ? "CONGRATULATIONS!" : "KEEP GOING!";
    }
}
