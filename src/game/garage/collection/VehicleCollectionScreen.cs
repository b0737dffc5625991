/*
 * Runs the showroom, where a strip of cards, a detailed card and a comparison card share one
 * screen. Wake finds the parts, wires the buttons and makes the cards; OnEnable then starts
 * OpenScreen, which refreshes the cards, jumps to the current vehicle and loads missing pictures
 * one by one. A click on a card goes to EquipOrUnlockSelectedVehicle, which equips, buys or
 * explains the lack of coins. The strip and its stats bars are hidden while the detailed card is
 * open, and the initialised flag holds back clicks and exits until the first pictures are loaded.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>The showroom: a strip of cards from which the player equips or buys a vehicle.</summary>
public sealed class VehicleCollectionScreen : UIScreen
{
    private const float TipDelaySeconds = 2.5f;

    private static readonly Vector2 TipOffset = new(-750f, -100f);

    /// <summary>
    /// Set in Wake, so it is null until the screen has woken.
    /// </summary>
    public static VehicleCollectionScreen instance = null!;

    public required SceneObject vehicleCardPrefab;
    public required Transform vehicleCardParent;

    /// <summary>
    /// In strip order, so a page number is an index into this list. It is not a vehicle index,
    /// because the strip leaves some vehicles out and sorts the rest.
    /// </summary>
    private readonly List<VehicleCard> vehicleCards = [];
    private VehicleDetailedStatsCard vehicleDetailedStatsCard = null!;
    private VehicleComparisonCard vehicleComparisonCard = null!;
    private VehicleStats vehicleStats = null!;
    private PageStrip scrollSnap = null!;
    private TopBarControls topBar = null!;
    /// <summary>
    /// False until the first OpenScreen has loaded its pictures, then true for the life of the
    /// screen.
    /// </summary>
    private bool initialised;

    /// <summary>
    /// Holds until Teach moves the saved state on, which keeps the lesson from running again at the
    /// next opening.
    /// </summary>
    private static bool IsTeaching => GameData.RankData.gameDataState == GameDataState.ShowShowroom;

    /// <summary>
    /// The tests run in order: an owned vehicle is equipped, one for sale is bought if the coins
    /// suffice, and one for sale but too dear brings up a popup. At a cost of 500, 500 coins buy
    /// and 499 do not. A vehicle that IsForSale refuses, for its rank or its type, gets no
    /// response.
    /// </summary>
    public static void EquipOrUnlockSelectedVehicle(int vehicleIndex)
    {
        VehicleData row = VehicleDatabase.instance.GetData(vehicleIndex);
        if (GameData.GetVehicle(vehicleIndex).available)
            Equip(vehicleIndex);
        else if (VehicleCard.IsForSale(row) && GameData.Currency.coins >= row.unlockCost)
            Buy(row);
        else if (VehicleCard.IsForSale(row))
            ConfirmationPopup.instance.ShowConfirmationPopup(
                Translation.Get("common.upgrade"),
                Translation.Get("popup.short.coins"),
                Translation.Format("popup.cost.coins", row.unlockCost),
                PurchaseCurrencyType.Coins
            );
    }

    public void UpdateSelectedVehicle() =>
        vehicleStats.UpdateBars(vehicleCards[scrollSnap.CurrentPage].vehicleIndex, normalized: false, animate: true);

    public void OpenDetailedStatsCard(int vehicleIndex)
    {
        vehicleDetailedStatsCard.root.Owner.SetActive(true);
        vehicleDetailedStatsCard.UpdateCard(vehicleIndex, EquipOrUnlockSelectedVehicle, static _ => { });
        ShowStrip(false);
        // Runs after the card is filled in, so texts and stats show at once while the picture is
        // still loading.
        StartRoutine(vehicleDetailedStatsCard.GenerateVehiclePreview(vehicleIndex));
    }

    public void CloseDetailedStatsCard()
    {
        vehicleDetailedStatsCard.root.Owner.SetActive(false);
        ShowStrip(true);
    }

    /// <summary>Steps the detailed card through the whole catalogue.</summary>
    public void ChangeVehicle(bool increment)
    {
        VehicleData[] rows = VehicleDatabase.instance.data;
        // Adding Length - 1 steps back without going negative: with 8 rows, left from order 0
        // gives 7 % 8 = 7, and right from order 7 gives 8 % 8 = 0. The orders must therefore run
        // from 0 to Length - 1 without gaps.
        int order =
            (rows[vehicleDetailedStatsCard.vehicleIndex].order + (increment ? 1 : rows.Length - 1)) % rows.Length;
        // The position found is passed on as a vehicle index, so each row must stand in the
        // catalogue at its own index.
        OpenDetailedStatsCard(Array.FindIndex(rows, row => row.order == order));
    }

    public void CloseComparisonCard()
    {
        vehicleComparisonCard.root.Owner.SetActive(false);
        ShowStrip(true);
        TitleText.instance.SetText(Translation.Get("summry.showroom"));
    }

    protected override void Wake()
    {
        instance = this;
        topBar = new TopBarControls(this);
        vehicleStats = Require<VehicleStats>("VehicleStats");
        scrollSnap = Require<PageStrip>("ScrollRect");
        // The handler looks up a card by page, so it has nothing to read until
        // GenerateVehicleCards has run at the end of Wake.
        scrollSnap.PageChanged += _ => UpdateSelectedVehicle();
        vehicleDetailedStatsCard = new VehicleDetailedStatsCard(
            Require<Transform>("VehicleDetailedStatsCard"),
            CloseDetailedStatsCard
        );
        vehicleComparisonCard = new VehicleComparisonCard(
            Require<Transform>("VehicleUpgradeComparisonCard"),
            CloseComparisonCard
        );
        Require<Button>("VehicleDetailedStatsCard/VehicleSelectButtons/Right").Clicked = () =>
            ChangeVehicle(increment: true);
        Require<Button>("VehicleDetailedStatsCard/VehicleSelectButtons/Left").Clicked = () =>
            ChangeVehicle(increment: false);
        GenerateVehicleCards();
    }

    protected override void OnEnable()
    {
        TitleText.instance.SetText(Translation.Get("summry.showroom"));
        if (IsTeaching)
            TutorialHighlighter.instance.RemoveHightlights();
        topBar.ShowBack(GoBack);
        Gamepad.SetFirstButtonForNavigation(topBar.Back);
        StartRoutine(OpenScreen());
    }

    /// <summary>
    /// Expects the caller to have checked the price. Coins are taken and the vehicle unlocked
    /// before Equip, whose save then records the purchase and the new current vehicle together.
    /// </summary>
    private static void Buy(VehicleData row)
    {
        CoinBlinger.instance.SpendCoins(row.unlockCost);
        GameData.Currency.SpendCoinsOnVehicle(row.unlockCost);
        Analytics.SpendResource("Coins", row.unlockCost, "Vehicle", "UVCoinsCost");
        GameData.UnlockVehicle(row.index);
        Equip(row.index);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinsSpent);
    }

    // The screen gone back to refreshes itself as it opens.
    private static void Equip(int vehicleIndex)
    {
        // Comes before the save, which would otherwise store the previous vehicle as the current
        // one.
        GameManager.SetCurrentVehicle(vehicleIndex);
        GameData.Save(sync: false);
        UIScreenManager.instance.Back();
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.EquipPart);
    }

    private void GenerateVehicleCards()
    {
        // Only stock vehicles get a card, although ChangeVehicle steps the detailed card through
        // the other types as well.
        foreach (
            VehicleData row in VehicleDatabase
                .instance.data.Where(row => row.vehicleType == VehicleData.VehicleType.STOCK)
                .OrderBy(row => row.order)
        )
        {
            SceneObject card = Template.Instantiate(vehicleCardPrefab, vehicleCardParent);
            card.Name = row.fbxName + "Card";
            vehicleCards.Add(new VehicleCard(card.Transform, row.index, OnCardClicked));
        }
    }

    private IEnumerator<Wait> OpenScreen()
    {
        VehicleDiorama.instance.SetVehicleDisplay(false);
        CostumeDiorama.ToggleCostumeDummy(false);
        SummaryScreen.instance.OrNull()?.vehicleStats.Owner.SetActive(false);
        // Also turns the strip back on, in case the screen was left with the detailed card open,
        // before the layout and paging below work on it.
        CloseDetailedStatsCard();
        vehicleCards.ForEach(card => card.UpdateCard());
        // Newly made cards need their places settled before the strip can jump to a page.
        Layout.Rebuild((RectTransform)Transform);
        scrollSnap.GoToPage(
            vehicleCards.FindIndex(card => card.vehicleIndex == GameData.GetCurrentVehicleIndex),
            immediately: true
        );
        UpdateSelectedVehicle();

        // On the first opening the back and shop buttons stay hidden until the pictures are done.
        // Later openings show them from the start, even if a dirty picture is being redrawn.
        ShowExits(initialised);
        // FindAll fixes the list before the first load, so cards turning their pictures on
        // meanwhile do not disturb the loop.
        foreach (VehicleCard card in vehicleCards.FindAll(card => card.NeedsPicture))
            yield return Wait.For(card.LoadPicture());
        initialised = true;
        ShowExits(true);

        // Waits out the screen fade so that the lesson does not start behind it.
        if (IsTeaching)
            After(Fader.SwitchSeconds, Teach);
    }

    private void Teach()
    {
        // Pages and cards count from zero, so this shows the second card. The lesson points at the
        // second and third cards and needs at least three in the strip.
        scrollSnap.GoToPage(1);
        GameData.RankData.gameDataState = GameDataState.ThirdRun;
        TutorialHighlighter.instance.HighlightElement(
            "Tip : Rank up",
            "Continue to rank up to unlock more vehicles.",
            upsideDownPointer: false,
            TipDelaySeconds,
            topBar.Back.Owner,
            vehicleCards[1].root.Owner
        );
        TutorialHighlighter.instance.AnchorTooltipToObject(vehicleCards[2].root.Owner, TipOffset, TipDelaySeconds);
    }

    private void OnCardClicked(int vehicleIndex)
    {
        if (initialised)
            EquipOrUnlockSelectedVehicle(vehicleIndex);
    }

    private void ShowStrip(bool shown)
    {
        scrollSnap.Owner.SetActive(shown);
        vehicleStats.Owner.SetActive(shown);
    }

    private void ShowExits(bool shown)
    {
        topBar.Back.Owner.SetActive(shown);
        topBar.Shop.Owner.SetActive(shown);
    }

    private void GoBack()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        Transitions.Switch(() =>
        {
            // Back closes an open comparison first and leaves the screen only when there is none.
            if (!vehicleComparisonCard.root.Owner.ActiveSelf)
            {
                UIScreenManager.instance.Back();
                return;
            }

            CloseComparisonCard();
            // The screen stays enabled on this path, so OnEnable does not run and the cards must
            // be refreshed here.
            vehicleCards.ForEach(card => card.UpdateCard());
        });
    }
}
