using System.Numerics;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.Progression;

/// <summary>
/// The overlay on which a loot box is offered, opened and its cards turned over. The rewards are applied and saved as
/// it opens, so leaving early loses nothing.
/// </summary>
public sealed partial class LootBoxScreen : Component
{
    /// <summary>Stands for the incubator slot of a box that came from the queue of rewards.</summary>
    public const int FromQueue = -1;

    public required SceneObject cardTemplate;
    public required Transform lootBoxCardParent;

    /// <summary>The variants of the offer; the first is used.</summary>
    public required LootBoxScreenPopup[] popups;
    public required Image lootBoxImage;
    public required Button confirmButton;
    public required Button equipNowButton;
    public required Button createLootBoxButton;
    public required Button fadedBackgroundButton;

    /// <summary>By tier.</summary>
    public required Sprite[] lootBoxSprites;
    public required Sprite silverUpgradeSprite;
    public required Sprite goldUpgradeSprite;

    /// <summary>Told whether a video was watched for the box.</summary>
    public Action<bool>? onClose;
    public bool gameOverScreen;

    /// <summary>Also true from the start for a box that comes without the offer of an extra one.</summary>
    public bool adWatched;

    private int popupIndex;
    private bool setup;
    private LootBox? currentLootBox;
    private LootBox.Tier currentTier;
    private List<LootBoxCard>? lootBoxContents;
    private int lootBoxIndex;
    private Transform? gemBar;
    private int gemBarSiblingIndex;
    private int coinsEarned;
    private int gemsEarned;

    public LootBoxScreenPopup currentPopup => popups[popupIndex];

    private SceneObject ContentsRoot => Require<SceneObject>("TweenRoot/ContentsRoot");

    private SceneObject RankUpBanner => ContentsRoot.Require<SceneObject>("RankUpNotification");

    private Button[] EndButtons => [confirmButton, equipNowButton, createLootBoxButton];

    public void Initialise(int index)
    {
        popupIndex = index;
        if (setup)
            return;

        setup = true;
        Array.ForEach(popups, popup => popup.Initialse());
        fadedBackgroundButton.Clicked += RevealNextOrDecline;
        createLootBoxButton.Clicked += WatchForExtraBox;
        confirmButton.Clicked += CollectOrDecline;
        equipNowButton.Clicked += EquipAndClose;
    }

    /// <param name="index">The box's incubator slot, or <see cref="FromQueue"/>.</param>
    /// <param name="offerLootbox">Ends with the offer of an extra box, unless a video is watched before that.</param>
    /// <param name="upgradeLootbox">The box opens for free, and a video raises its tier.</param>
    public void ShowLootBoxScreen(LootBox? lootBox, int index, bool offerLootbox, bool upgradeLootbox)
    {
        Initialise(0);
        if (lootBox is null)
            return;

        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
        ReturnUnopenedBox();
        Owner.SetActive(true);
        ResetReveal();
        ContentsRoot.SetActive(false);
        currentPopup.Owner.SetActive(true);
        (lootBoxContents, coinsEarned, gemsEarned, adWatched) = (null, 0, 0, !offerLootbox);
        RankUpBanner.SetActive(index == FromQueue);
        if (index != FromQueue && GameData.RankData.gameDataState == GameDataState.ShowUpgrade)
            RaiseGemBar();

        currentPopup.upgradeLootBox = upgradeLootbox;
        SetLootBox(lootBox, index, AdMediation.IsRewardedVideoAvailable());
        // A better box is opened at once, but its popup must not keep the video offers of the box shown before it.
        if (lootBox.tier <= LootBox.Tier.Silver)
            currentPopup.ShowLootBoxScreen(lootBox, index, upgradeLootbox);
        else
            currentPopup.OfferOnlyToOpen();
    }

    public void SetLootBox(LootBox lootBox, int index, bool upgradeAvailable)
    {
        currentPopup.SetLootBox(lootBox, index, upgradeAvailable);
        (currentLootBox, currentTier, lootBoxIndex) = (lootBox, lootBox.tier, index);
    }

    /// <summary>Replaces the box with one of the next tier, which lives only on this screen.</summary>
    public void UpgradeLootBox()
    {
        adWatched = true;
        BrantoxMissions.AddStat("upgrade_lootbox");
        SetLootBox(
            LootBoxManager.CreateLootBox(currentTier + 1) ?? LootBoxManager.CreatePlatinumLootBox(),
            lootBoxIndex,
            false
        );
    }

    public void OpenLootBox(int gemsSpent = 0, bool adWatched = false)
    {
        // Once only: a second opening would grant the box's cards again.
        if (currentLootBox is not { } box || lootBoxContents is not null)
            return;

        this.adWatched |= adWatched;
        BrantoxMissions.AddStat("open_lootbox");
        lootBoxContents = box.Open();
        box.GrantCards();
        box.CondenseLootBox();
        (coinsEarned, gemsEarned) = (box.GetLootBoxCoinAmount(), box.GetLootBoxGemAmount());
        Analytics.OpenedLootbox(
            box,
            gemsSpent,
            adWatched,
            coinsEarned,
            gemsEarned,
            lootBoxContents.Select(card => card.title)
        );

        ShowClosedBox();
        RankUpBanner.SetActive(false);
        if (lootBoxIndex != FromQueue)
        {
            GameData.RemoveLootBox(lootBoxIndex);
            RevealNext();
        }

        GameData.Save(sync: false);
    }

    public void EquipLootBoxContents()
    {
        lootBoxContents?.ForEach(card => card.EquipLoot());
        if (gameOverScreen)
            GameOverScreen.instance.restartRequired = true;
    }

    /// <summary>A box that has not been opened is discarded.</summary>
    public void Close()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        currentLootBox = null;
        Owner.SetActive(false);
        LetStageTurn(true);

        Vector3 origin = confirmButton.RectTransform.AnchoredPosition.WithZ(0f);
        CoinBlinger.instance.OrNull()?.SpawnBling(origin, coinsEarned);
        if (!gameOverScreen)
            GemBlinger.instance.OrNull()?.SpawnBling(origin, gemsEarned);
        LowerGemBar();
        onClose?.Invoke(adWatched);
    }

    protected override void OnDisable() => RemoveAllLootBoxCards();

    protected override void OnApplicationQuit() => ReturnUnopenedBox();

    // Only the player's own refusal discards a box: not closing the window, nor another box taking its place.
    private void ReturnUnopenedBox()
    {
        if (currentLootBox is not null && lootBoxContents is null && lootBoxIndex == FromQueue)
            GameData.current.rankRewardLootBoxes.Insert(0, currentLootBox);
        currentLootBox = null;
    }

    private void EquipAndClose()
    {
        if (createLootBoxButton.Owner.ActiveSelf)
            ReportExtraBoxOffer(accepted: false);
        EquipLootBoxContents();
        Close();
    }

    private void WatchForExtraBox()
    {
        if (NoVideoNotice.ShownUnlessReady())
            return;
        (LootBox? box, LootBox.Tier tier) = (currentLootBox, currentTier);
        Array.ForEach(EndButtons, button => button.Interactable = false);
        ReportExtraBoxOffer(accepted: true);
        RewardedVideo.Show(BrantoxAdUnits.LOOTBOX_CREATE, OnWatched, OnClosed, OnSkipped);

        void OnWatched()
        {
            GameData.AddRankRewardLootBox(LootBoxManager.CreateLootBox(tier)!);
            adWatched = true;
        }

        // A refusal is reported a second late, by when the next box may be up.
        void OnSkipped()
        {
            if (currentLootBox == box)
                currentLootBox = null;
        }

        void OnClosed()
        {
            Array.ForEach(EndButtons, button => button.Interactable = true);
            if (adWatched)
                Close();
        }
    }

    private bool IsOfferingExtraBox =>
        lootBoxContents is not null && createLootBoxButton is { IsRunning: true, Interactable: true };

    private void RevealNextOrDecline()
    {
        if (IsOfferingExtraBox)
            DeclineExtraBox();
        else
            RevealNext();
    }

    private void CollectOrDecline()
    {
        if (IsOfferingExtraBox)
            DeclineExtraBox();
        else
            Close();
    }

    private void DeclineExtraBox()
    {
        ReportExtraBoxOffer(accepted: false);
        Close();
    }

    private void ReportExtraBoxOffer(bool accepted) =>
        Analytics.PopupOfferDismissed("create_lootbox", "more", accepted, currentPopup.SecondsShown, 0);

    private void RaiseGemBar()
    {
        gemBar = Transform.Find("../TopBar/GemBar");
        gemBarSiblingIndex = gemBar?.SiblingIndex ?? 0;
        gemBar?.SetAsLastSibling();
    }

    private void LowerGemBar()
    {
        gemBar?.SiblingIndex = gemBarSiblingIndex;
        gemBar = null;
    }
}
