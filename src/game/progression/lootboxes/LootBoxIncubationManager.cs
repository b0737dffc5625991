/*
 * Builds one LootBoxSlot per incubator position whenever the component is enabled, refreshes them
 * when a screen opens and ticks their timers from Update. Wake must have set the static instance
 * before a slot is set up, because slots read their colours and sprites through it. OnDisable
 * drops the screen subscription that Update made.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Shows the profile's incubator slots while the summary screen is up.</summary>
public sealed class LootBoxIncubationManager : Component
{
    public static LootBoxIncubationManager instance = null!;

    /// <summary>By tier.</summary>
    public required Color[] backgoundColors;

    /// <summary>By tier.</summary>
    public required Sprite[] lootBoxImages;
    public required Sprite lockedSprite;
    public required Sprite readySprite;

    [NotCopied]
    public LootBoxSlot[] lootBoxSlots = [];

    /// <summary>
    /// Cleared on enabling, since OnDisable unsubscribes; once set, it keeps Update from adding
    /// UpdateDisplay to the event again.
    /// </summary>
    private bool hasSetUIEvent;

    private SceneObject SlotParent => Require<SceneObject>("LootBoxSlotParent");

    public void Setup()
    {
        // Object names count from one and slot indices from zero, so LootBoxSlot1 shows index 0.
        lootBoxSlots =
        [
            .. Enumerable
                .Range(0, GameData.MAX_LOOT_BOXES)
                .Select(i => new LootBoxSlot(SlotParent.Require<Transform>($"LootBoxSlot{i + 1}"), i)),
        ];
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        // Nothing is refreshed without a screen manager; Update calls this again once there is
        // one.
        if (!UIScreenManager.instance.Exists())
            return;

        UIScreen? current = UIScreenManager.instance.current;
        SlotParent.SetActive(current is SummaryScreen);
        SummaryScreen
            .instance.OrNull()
            ?.GetComponent<NotificationPanel>()
            ?.ShowHideNotificationsButton(current is SummaryScreen);
        Array.ForEach(lootBoxSlots, slot => slot.Setup());
    }

    protected override void Wake() => instance = this;

    protected override void OnEnable()
    {
        hasSetUIEvent = false;
        Setup();
    }

    protected override void Update()
    {
        if (!hasSetUIEvent && UIScreenManager.instance.Exists())
        {
            UIScreenManager.instance.onScreenOpen += UpdateDisplay;
            hasSetUIEvent = true;

            // Enabled before the screen manager was there, the slots have not been shown yet.
            UpdateDisplay();
        }

        foreach (LootBoxSlot slot in lootBoxSlots)
            slot.UpdateLootBoxTimer();
    }

    /// <summary>
    /// The manager may already be gone here, and then there is nothing to unsubscribe from.
    /// </summary>
    protected override void OnDisable() => UIScreenManager.instance.OrNull()?.onScreenOpen -= UpdateDisplay;
}
