using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Input;

namespace Brantox.Progression;

/// <summary>Takes the waiting loot boxes to the loot box screen beside its own, one after the other.</summary>
public sealed class LootBoxPanel : Component
{
    private const int NoSlot = -1;
    private const int ShortcutSlot = 2;
    private const float DailyPrizeDelaySeconds = 1.5f;

    /// <summary>Incubator slots that are waiting to be opened.</summary>
    public static readonly int[] openLootBoxSlotIndices = [NoSlot, NoSlot];

    /// <summary>Starts the video of the next bronze box without waiting for a click.</summary>
    public static bool automaticallyPlayAd;

    /// <summary>Hidden when the panel is enabled.</summary>
    public SceneObject? lootBoxes;

    /// <summary>Runs when the screen closes on the last box.</summary>
    public Action? onClose;

    private LootBoxScreen lootBoxScreen = null!;

    private static bool BoxIsQueued => GameData.GetNumberOfRankRewardLootBoxes() > 0;

    public void OpenLootboxes()
    {
        if (GameData.RankData.gameDataState != GameDataState.FreePlay)
        {
            StartRoutine(LateOpenCollection());
            return;
        }

        if (NextBox() is { } index)
            StartRoutine(ShowLootBox(index, open: true));
        else if (DailyPrizeDatabase.instance.expired && TryGetComponent(out NotificationPanel? panel))
            StartRoutine(Routines.Then(Wait.RealSeconds(DailyPrizeDelaySeconds), panel.OpenDailyPrize));
        Array.Fill(openLootBoxSlotIndices, NoSlot);
    }

    /// <summary>A pending incubator slot, else the queue when it holds a box.</summary>
    private static int? NextBox()
    {
        foreach (int slot in openLootBoxSlotIndices)
        {
            if (slot != NoSlot)
                return slot;
        }

        return BoxIsQueued ? LootBoxScreen.FromQueue : null;
    }

    protected override void Wake() => lootBoxScreen = Require<LootBoxScreen>("../LootBoxScreen");

    protected override void OnEnable()
    {
        lootBoxes?.SetActive(false);
        lootBoxScreen.onClose = OnLootBoxScreenClosed;
        if (BoxIsQueued)
            StartRoutine(OpenAndShowRankRewardLootBox());
    }

    protected override void Update()
    {
        // A is a steering key on the desktop, so a player's press must not pop a box up over the home screen.
        if (!App.IsDevelopmentBuild || !Controls.WasPressed(Key.A))
            return;

        openLootBoxSlotIndices[0] = ShortcutSlot;
        StartRoutine(ShowLootBox(ShortcutSlot, open: false));
    }

    private void OnLootBoxScreenClosed(bool adWatched)
    {
        if (BoxIsQueued && IsRunning)
            OpenLootboxes();
        else
            onClose?.Invoke();
    }

    /// <summary>Shows the oldest queued box, for the player to open from its popup.</summary>
    private IEnumerator<Wait> OpenAndShowRankRewardLootBox()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (TakeBox(LootBoxScreen.FromQueue) is { } box)
            lootBoxScreen.ShowLootBoxScreen(box, LootBoxScreen.FromQueue, offerLootbox: false, upgradeLootbox: false);
    }

    /// <summary>Opens the pending box, and lets go of the pending slots only once it has been shown.</summary>
    private IEnumerator<Wait> LateOpenCollection()
    {
        if (NextBox() is { } index)
        {
            yield return Wait.For(ShowLootBox(index, open: true));
            yield return Wait.Frame;
        }

        Array.Fill(openLootBoxSlotIndices, NoSlot);
    }

    /// <param name="open">Without it only a gold or platinum box is opened.</param>
    private IEnumerator<Wait> ShowLootBox(int index, bool open)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (TakeBox(index) is not { } box)
            yield break;

        lootBoxScreen.ShowLootBoxScreen(box, index, offerLootbox: false, upgradeLootbox: false);
        if (automaticallyPlayAd && box.tier == LootBox.Tier.Bronze)
        {
            automaticallyPlayAd = false;
            lootBoxScreen.currentPopup.openLootBoxAdsButton.Press();
        }

        if (!open && box.tier <= LootBox.Tier.Silver)
            yield break;

        yield return Wait.Frame;
        lootBoxScreen.OpenLootBox();
    }

    // Taken after both waits, not between them: a change of screen ends the routine at any wait, and a box taken
    // out of the queue before it would be lost.
    private static LootBox? TakeBox(int index) =>
        index == LootBoxScreen.FromQueue ? GameData.PopRankRewardLootBox() : GameData.GetLootBoxAtIncubatorIndex(index);
}
