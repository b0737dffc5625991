using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The pieces of one progress bar on the results screen, set up for one showing.</summary>
public sealed class ProgressDisplayBar
{
    private const int NoIncubatorSlot = -1;

    public readonly SceneObject root;
    public readonly EasedFill fill;
    public readonly Text rankExpDisplay;
    public readonly Text scoreValue;
    public readonly Image chestRewardImage;
    public readonly int startingExp;

    private readonly SceneObject rankUpGlowObject;
    private readonly Text? currentRank;
    private readonly Text? nextRank;
    private readonly TweenScale? nextRankScaler;

    public ProgressDisplayBar(SceneObject root, int startingExp, int score, int nextLevel, int openLootBoxSlotIndex)
    {
        this.root = root;
        this.startingExp = startingExp;
        fill = new EasedFill(
            root.Require<Image>("XPFrame/ProgressBarFill"),
            root.Require<Image>("XPFrame/ProgressBarFillNew")
        );
        rankExpDisplay = root.Require<Text>("XPFrame/RankExpDisplay");
        scoreValue = root.Require<Text>("RankExpDisplayBG/ScoreLabel");
        chestRewardImage = root.Require<Image>("NextLootBox/Chest");
        rankUpGlowObject = root.Require<SceneObject>("RewardRoot");
        currentRank = root.Find("CurrentRankBG/CurrentRankValue")?.GetComponent<Text>();
        nextRank = root.Find("NextRankBG/NextRankValue")?.GetComponent<Text>();
        nextRankScaler = root.Find("NextRankBG")?.GetComponent<TweenScale>();

        rankUpGlowObject.SetActive(false);
        root.Require<Button>("RewardRoot/Chest").Clicked = () => OpenAtHome(openLootBoxSlotIndex);
        fill.JumpTo((float)startingExp / nextLevel);
        rankExpDisplay.ShowFraction(startingExp, nextLevel);
        scoreValue.Value = Translation.Format("common.score", score);
    }

    public void ShowRanks(int rank)
    {
        currentRank?.ShowNumber(rank);
        nextRank?.ShowNumber(rank + 1);
    }

    /// <summary>
    /// The figures of one step: what is left to count, or the closing words once nothing is. Closing words that take a
    /// count get an empty one, so that no raw placeholder shows.
    /// </summary>
    public void ShowCount(BarCount count, string countingKey, string endKey)
    {
        rankExpDisplay.ShowFraction(count.InBar, count.Threshold);
        scoreValue.Value = count.Left > 0 ? Translation.Format(countingKey, count.Left) : ClosingWords(endKey);
    }

    /// <summary>For a run that earns nothing, as one watched again: the closing words, and no amount to come.</summary>
    public void ShowNothingToCount(string endKey) => scoreValue.Value = ClosingWords(endKey);

    public void Celebrate()
    {
        rankUpGlowObject.SetActive(true);
        nextRankScaler?.Play();
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);
    }

    private static string ClosingWords(string endKey) => Translation.Format(endKey, "").Trim();

    private static void OpenAtHome(int entry)
    {
        LootBoxPanel.openLootBoxSlotIndices[entry] = NoIncubatorSlot;
        GameManager.DelayInterstitialAd();
        GameOverScreen.instance.GoHome(showAd: true);
    }
}
