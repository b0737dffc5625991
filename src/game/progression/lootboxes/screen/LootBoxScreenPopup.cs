using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The offer that comes before a box is opened: open it, open it for a video, upgrade it for one, or refuse it.</summary>
public abstract class LootBoxScreenPopup : Component
{
    public required Button closeButton;
    public required Button openLootBoxButton;
    public required Button openLootBoxAdsButton;
    public required Button upgradeLootBoxButton;
    public required Image lootBoxUpgradeImage;

    /// <summary>The box opens for free, and the video is for its upgrade.</summary>
    /// <remarks>The screen sets it before the box, so the texts follow this showing's offer, not the last one's.</remarks>
    public bool upgradeLootBox;

    private DateTime popupCreated;
    private bool upgradeAvailable;

    /// <summary>Tells the variants apart in analytics and in text keys.</summary>
    public abstract string template { get; }

    public int SecondsShown => (int)(Clock.UtcNow - popupCreated).TotalSeconds;

    protected LootBoxScreen parent => Require<LootBoxScreen>("../..");

    protected Text description => Require<Text>("Description");

    protected Text lootBoxCardTypeText => Require<Text>("LootBoxCardContents");

    private Button[] Buttons => [closeButton, openLootBoxButton, openLootBoxAdsButton, upgradeLootBoxButton];

    public virtual void Initialse()
    {
        closeButton.Clicked += parent.Close;
        openLootBoxButton.Clicked += Open;
        openLootBoxAdsButton.Clicked += WatchToOpen;
        upgradeLootBoxButton.Clicked += WatchToUpgrade;
    }

    public virtual void ShowLootBoxScreen(LootBox lootBox, int index, bool upgradeLootBox)
    {
        this.upgradeLootBox = upgradeLootBox;
        if (!upgradeLootBox)
            Offer(openLootBoxAdsButton, closeButton);
        else if (AdMediation.IsRewardedVideoAvailable())
            Offer(openLootBoxButton, upgradeLootBoxButton);
        else
            OfferOnlyToOpen();
    }

    /// <summary>
    /// For a box too good to be traded for a video. Left alone, the buttons would stay as the last box had them.
    /// </summary>
    public void OfferOnlyToOpen() => Offer(openLootBoxButton);

    public virtual void SetLootBox(LootBox lootBox, int index, bool upgradeAvailable)
    {
        this.upgradeAvailable = upgradeAvailable;
        Require<Text>("Title").Value = Translation
            .Get(LootBox.tierTitleKeys[(int)lootBox.tier])
            .ToUpper(Translation.CultureInfo);
        lootBoxUpgradeImage.Sprite = parent.lootBoxSprites[(int)lootBox.tier];
        if (upgradeLootBox)
            upgradeLootBoxButton.Owner.SetActive(upgradeAvailable && CanUpgrade(lootBox));
    }

    protected static bool CanUpgrade(LootBox lootBox) => lootBox.tier <= LootBox.Tier.Silver;

    private void Offer(params Button[] offered)
    {
        popupCreated = Clock.UtcNow;
        foreach (Button button in Buttons)
            button.Owner.SetActive(offered.Contains(button));
        Gamepad.SetFirstButtonForNavigation(offered[0]);
    }

    private void Open()
    {
        if (upgradeAvailable)
            ReportUpgradeOffer(accepted: false);
        parent.OpenLootBox();
    }

    private void WatchToOpen()
    {
        if (NoVideoNotice.ShownUnlessReady())
            return;
        EnableButtons(false);
        RewardedVideo.Show(
            BrantoxAdUnits.LOOTBOX_OPEN,
            () => parent.OpenLootBox(adWatched: true),
            () => EnableButtons(true)
        );
    }

    private void WatchToUpgrade()
    {
        if (NoVideoNotice.ShownUnlessReady())
            return;
        EnableButtons(false);
        ReportUpgradeOffer(accepted: true);
        RewardedVideo.Show(BrantoxAdUnits.LOOTBOX_UPGRADE, parent.UpgradeLootBox, OnClosed);

        void OnClosed()
        {
            EnableButtons(true);
            if (parent.adWatched)
                parent.OpenLootBox();
        }
    }

    private void EnableButtons(bool enable) => Array.ForEach(Buttons, button => button.Interactable = enable);

    private void ReportUpgradeOffer(bool accepted) =>
        Analytics.PopupOfferDismissed("upgrade_lootbox", $"template_{template}", accepted, SecondsShown, 0);
}
