/*
 * Draws one incubator position: Setup paints the button for the box's tier and shows or hides it,
 * and UpdateLootBoxTimer, called from the manager's Update, refreshes the countdown. The box is
 * looked up by index on each use, so a replaced box is picked up without rebuilding the slot.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>One incubator slot: its box, and the time until that is ready.</summary>
public sealed class LootBoxSlot(Transform root, int lootboxIndex)
{
    private const int FramesBetweenRefreshes = 15;

    public readonly Transform root = root;

    /// <summary>
    /// Hidden at construction, so the slot stays out of sight until Setup finds an active box.
    /// </summary>
    private readonly SceneObject button = Hidden(root.Owner.Require<SceneObject>("LootBoxButton"));

    private int updateCount;

    private static LootBoxIncubationManager Manager => LootBoxIncubationManager.instance;

    private LootBox lootBox => GameData.GetLootBoxAtIncubatorIndex(lootboxIndex);

    public void Setup()
    {
        button.Require<Image>().Color = Manager.backgoundColors[(int)lootBox.tier];
        button.Require<Image>("Image").Sprite = Manager.lootBoxImages[(int)lootBox.tier];
        // Assigned rather than added, so repeated calls of Setup leave a single handler.
        button.Require<Button>().Clicked = SummaryScreen.UpdateSummaryScreenState;
        button.SetActive(lootBox.isActive);
    }

    public void UpdateLootBoxTimer()
    {
        if (updateCount == 0 && lootBox.isActive)
            ShowTimeLeft(
                SafeTime.AddSeconds(lootBox.generationTime, lootBox.incubationTime) - TimeChecker.ServerUtcNow
            );
        // Runs from 0 to 14, so the countdown is redrawn on one call in fifteen, starting with the
        // first. It advances for an inactive box too.
        updateCount = (updateCount + 1) % FramesBetweenRefreshes;
    }

    private static SceneObject Hidden(SceneObject button)
    {
        button.SetActive(false);
        return button;
    }

    private void ShowTimeLeft(TimeSpan remaining)
    {
        bool ready = remaining <= TimeSpan.Zero;
        Text label = button.Require<Text>("ProgressBar/Text");
        if (ready)
        {
            label.Value = "OPEN!";
            button.Require<TweenScale>().Play();
        }
        else
        {
            label.ShowCountdown(remaining, @"h\:mm\:ss");
            button.Require<TweenScale>().Stop();
        }

        button.Require<SceneObject>("Glow1").SetActive(ready);
        button.Require<SceneObject>("Glow2").SetActive(ready);
        button.Require<Image>("ProgressBar/Background").Sprite = ready ? Manager.readySprite : Manager.lockedSprite;
        // The range runs backwards so that the bar fills as time passes: with 10800 seconds in all
        // and 2700 left, it stands at 0.75.
        button.Require<Image>("ProgressBar/Background/Foreground").FillAmount = Maths.InverseLerp(
            lootBox.incubationTime,
            0f,
            (float)remaining.TotalSeconds
        );
    }
}
