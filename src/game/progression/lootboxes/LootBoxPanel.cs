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
        int slot = openLootBoxSlotIndices[0] != NoSlot ? openLootBoxSlotIndices[0] : openLootBoxSlotIndices[1];
        Array.Fill(openLootBoxSlotIndices, NoSlot);
        if (slot != NoSlot || BoxIsQueued)
            StartRoutine(ShowLootBox(slot != NoSlot ? slot : LootBoxScreen.FromQueue, open: true));
        else if (
            GameData.RankData.gameDataState == GameDataState.FreePlay
            && DailyPrizeDatabase.instance.expired
            && TryGetComponent(out NotificationPanel? panel)
        )
            StartRoutine(Routines.Then(Wait.RealSeconds(DailyPrizeDelaySeconds), panel.OpenDailyPrize));
    }

    protected override void Wake() => lootBoxScreen = Require<LootBoxScreen>("../LootBoxScreen");

    protected override void OnEnable()
    {
        lootBoxes?.SetActive(false);
        lootBoxScreen.onClose = OnLootBoxScreenClosed;
        if (BoxIsQueued)
            StartRoutine(ShowLootBox(LootBoxScreen.FromQueue, open: null));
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

    /// <param name="open">False opens only a gold or platinum box; null leaves any box for the player to open.</param>
    private IEnumerator<Wait> ShowLootBox(int index, bool? open)
    {
        // The box leaves the queue only as it is shown: a change of screen ends this routine at any wait.
        yield return Wait.Frame;
        yield return Wait.Frame;
        LootBox? box =
            index == LootBoxScreen.FromQueue
                ? GameData.PopRankRewardLootBox()
                : GameData.GetLootBoxAtIncubatorIndex(index);
        if (box is null)
            yield break;

        lootBoxScreen.ShowLootBoxScreen(box, index, offerLootbox: false, upgradeLootbox: false);
        if (automaticallyPlayAd && box.tier == LootBox.Tier.Bronze)
        {
            automaticallyPlayAd = false;
            lootBoxScreen.currentPopup.openLootBoxAdsButton.Press();
        }

        if (open is not { } wanted || (!wanted && box.tier <= LootBox.Tier.Silver))
            yield break;

        yield return Wait.Frame;
        lootBoxScreen.OpenLootBox();
    }
}
