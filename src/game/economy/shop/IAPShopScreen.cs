using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.UI;
using static Brantox.Economy.ShopItemDataSet.ShopItemData;
using ShopItemData = Brantox.Economy.ShopItemDataSet.ShopItemData;

namespace Brantox.Economy;

/// <summary>The shop, in which every row is paid for by watching a video.</summary>
public sealed class IAPShopScreen : UIScreen
{
    private const float PatienceSeconds = 15f;

    /// <summary>The row to bring into view the next time that the list shows.</summary>
    public static string openToProduct = "";

    private static bool resetOnOpen = true;

    public required IAPGroupData[] IAPGroupDataset;

    private ProductDisplay[] productDisplays = [];
    private ScrollView scrollView = null!;
    private bool waitingForAds;
    private bool cartWasShown;
    private float pricingWaitWakeupTime;

    private TopBarControls TopBar => field ??= new TopBarControls(this);
    private SceneObject List => scrollView.Content.Owner;
    private SceneObject Loading => Require<SceneObject>("Scrollview/Viewport/Loading");

    /// <summary>Does nothing in the shop itself, where the counters' buttons are still within reach.</summary>
    public static void Open()
    {
        if (!UIScreenManager.IsOnScreen<IAPShopScreen>())
            UIScreenManager.Open<IAPShopScreen>();
    }

    public void StartAd(string product)
    {
        if (NoVideoNotice.ShownUnlessReady())
            return;
        EnableInteraction(false);
        GameManager.MuteGame();
        AdMediation.ShowRewardedVideo(OnResult, null, BrantoxAdUnits.SHOP_COINS, product, 1);

        void OnResult(string rewardName, int amount)
        {
            GameManager.UnmuteGame();
            if (!this.Exists())
                return;
            EnableInteraction(true);
            if (amount > 0)
                ApplyProduct(product);
        }
    }

    public void ApplyProduct(string productIdentifier)
    {
        SummaryScreen.UpdateSummaryScreenState();

        // Only a video pays for a row, so a row paid any other way has granted nothing to show; nor has a grant that
        // failed, which must not fly coins or open boxes the player does not have.
        if (
            ShopItemDataSet.instance.GetItem(productIdentifier)
                is { consumable: true, value: > 0, paymentType: PaymentType.AD } row
            && GameData.ApplyConsumable(productIdentifier, 1)
        )
            HandOver(row);
        UpdateState();
    }

    public void UpdateState()
    {
        Loading.SetActive(waitingForAds);
        List.SetActive(!waitingForAds);
        if (waitingForAds)
            return;

        foreach (ProductDisplay display in productDisplays)
            display.Refresh();
        if (openToProduct.Length > 0)
            StartRoutine(Focus());
        else if (resetOnOpen)
            Global.After(Wait.Frame, () => scrollView.OrNull()?.VerticalNormalizedPosition = 1f);
        resetOnOpen = false;
    }

    public void Back()
    {
        resetOnOpen = true;
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        UIScreenManager.instance.Back();
    }

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(TopBar.Back);

    protected override void Wake()
    {
        scrollView = Require<ScrollView>("Scrollview");
        SceneObject template = List.Require<SceneObject>("Group");
        SceneObject[] groups =
        [
            .. IAPGroupDataset.Select((_, i) => i == 0 ? template : Template.Instantiate(template, List.Transform)),
        ];
        foreach ((IAPGroupData group, SceneObject display) in IAPGroupDataset.Zip(groups))
        {
            display.Require<Text>("Banner/Text").Value = Translation.Get($"zkbrantox.{group.ID}.title");
            display.SetActive(group.enabled);
        }

        // A row not paid by video has nothing to press, and an unfilled tile would show the template's own texts.
        productDisplays =
        [
            .. ShopItemDataSet
                .instance.availableItems.Where(row => row.paymentType == PaymentType.AD)
                .Select(row =>
                    AddDisplay(
                        row,
                        groups.ElementAtOrDefault(Array.FindIndex(IAPGroupDataset, group => group.ID == row.GroupWord))
                    )
                ),
        ];
    }

    protected override void OnEnable()
    {
        SetFirstButtonForNavigation();
        cartWasShown = TopBar.Shop.Owner.ActiveSelf;
        TopBar.Shop.Owner.SetActive(false);
        TopBar.Settings.Owner.SetActive(false);
        TopBar.ShowBack(Back);
        TitleText.instance.SetText(Translation.Get("titletext.shop"));
        waitingForAds = !AdMediation.IsRewardedVideoAvailable();
        pricingWaitWakeupTime = Clock.Time + PatienceSeconds;
        UpdateState();
    }

    protected override void Update()
    {
        if (waitingForAds && AdMediation.IsRewardedVideoAvailable())
        {
            waitingForAds = false;
            UpdateState();
        }
        else if (waitingForAds && Clock.Time >= pricingWaitWakeupTime)
        {
            Loading.Require<Text>("Text").Value = Translation.Get("shop.later");
            pricingWaitWakeupTime = Clock.Time + PatienceSeconds;
        }
        else if (Gamepad.GetButtonDown(Gamepad.Button.BACK))
            Back();
    }

    // The cart belongs to the screen that opened the shop, which shows it no more when it comes back.
    protected override void OnDisable()
    {
        TopBar.Shop.Owner.SetActive(cartWasShown);
        TopBar.UseHomeImage(false);
        waitingForAds = false;
    }

    private ProductDisplay AddDisplay(ShopItemData row, SceneObject? group)
    {
        SceneObject tile = Template.Instantiate(
            Require<SceneObject>(group is null ? "WideItem" : "TallItem"),
            group?.Require<Transform>("Items") ?? List.Transform
        );
        tile.Name = row.ID;
        if (group is null)
            tile.Transform.SetAsFirstSibling();
        tile.Require<Button>().Clicked += () => StartAd(row.ID);
        return new ProductDisplay(tile, row);
    }

    private void HandOver(ShopItemData row)
    {
        switch (row.type)
        {
            case ConsumableType.COINS:
                CoinBlinger.instance.SpawnBling(Vector3.Zero, row.value);
                break;
            case ConsumableType.GEMS:
                GemBlinger.instance.SpawnBling(Vector3.Zero, row.value);
                break;
            case ConsumableType.GOLD_LOOTBOX or ConsumableType.PLATINUM_LOOTBOX:
                Require<LootBoxPanel>().OpenLootboxes();
                break;
            case ConsumableType.PACK when PackDatabase.instance.GetData(row.ID) is { } pack:
                GameManager.EquipPack(pack);
                SummaryScreen.UpdateSummaryScreenState();
                if (pack.vehicleId >= 0 || pack.costumeId >= 0 || pack.PartIndices.Any())
                    TellFitted(row, pack);
                break;
        }
    }

    // Taking a pack changes the car and the driver, which the player would otherwise find out on the road; a new car
    // is named, since its picture alone does not say which it is.
    private static void TellFitted(ShopItemData row, PackData pack) =>
        UIScreenManager.MessageDialog?.Show(
            Translation.Get(row.ID),
            pack.vehicleId >= 0
                ? Translation.Format(
                    "shop.pack.fitted.car",
                    VehicleDatabase.instance.GetData(pack.vehicleId).displayName
                )
                : Translation.Get("shop.pack.fitted"),
            null,
            Translation.Get("common.continue")
        );

    private IEnumerator<Wait> Focus()
    {
        (string product, openToProduct) = (openToProduct, "");
        yield return Wait.Frame;
        if (Array.Find(productDisplays, display => display.ID == product) is not { } found)
            yield break;
        found.transform.Owner.GetComponent<TweenScale>()?.ResetAndPlay(beginning: true);
        scrollView.CenterOn(found.transform.Position.XY());
    }

    /// <summary>The rows under one banner: those whose identifiers have this as their second word.</summary>
    public sealed record IAPGroupData(string ID, bool enabled = true);
}
