/*
 * Runs the main menu on top of HubScreen, which calls Bind once to wire the buttons and Show on
 * each enabling. Show goes to Open, which resets the top bar and the garage stage, refreshes rank
 * and boxes and starts a routine that renders the car's picture. The buttons lead on to the
 * summary, challenge, collection and shop screens. The cheat buttons share one path: grant, save
 * without sync, then refresh the menu.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The main menu: the player's car, and the ways to a run, a challenge, the collection and the shop.</summary>
public sealed class HomeScreen : HubScreen
{
    private const string PromotedPackId = "zkbrantox.pack.1";
    private const int PromotedPackIndex = 4;
    private const float PictureDelaySeconds = 0.1f;
    private const int CheatCoins = 10000;
    private const int CheatGems = 50;

    public static HomeScreen instance = null!;

    /// <summary>
    /// Kept so that OnDestroy can tell whether the shared popup is still the one made here.
    /// </summary>
    private ConfirmationPopup? confirmation;

    /// <summary>
    /// Read once, in Bind; changing it after the screen has been initialised does not show or hide
    /// the cheat buttons.
    /// </summary>
    public bool cheatsEnabled;

    /// <summary>
    /// Stays null when the promotion is off at the time of binding, so callers have to check it.
    /// </summary>
    public PackPromoButton? packPromoButton { get; private set; }

    protected override Button PlayButton => Require<Button>("GameModeButtons/Play");

    /// <summary>While nothing lies over it, such as the missions or the daily prizes.</summary>
    public override bool backKeyQuits => BackKey.IsWithinReach(PlayButton);

    private static bool PromotionIsOn =>
        GameData.HasPurchasedPack(PromotedPackId) && CloudSettings.GetBoolean("enable-version-1-pack", true);

    public void Open()
    {
        TitleText.instance.SetText(Translation.Get("titletext.home"));
        TopBar.Back.Owner.SetActive(false);
        vehicleStats.Owner.SetActive(false);
        // The menu stands over the garage with the player's car as its hero, where a flat picture alone would leave
        // an empty stage behind it.
        VehicleDiorama.instance.SetVehicleDisplay(true);
        VehicleDiorama.instance.AdjustCameraRig(VehicleScreen.CustomiserMode.CardPreview);
        // Coming home ends any watching, so the flag must not carry over into the next run.
        GameOverScreen.watchingReplay = false;
        UpdateHomeScreen();
        StartRoutine(ShowVehiclePicture());
    }

    public void UpdateHomeScreen() => ShowRankAndBoxes();

    public void OpenSummaryScreen() => Transitions.Switch(OpenSummaryScreenWithNoFade);

    /// <summary>
    /// Also usable where a transition is already under way; OpenSummaryScreen is the same step
    /// wrapped in a fade.
    /// </summary>
    public void OpenSummaryScreenWithNoFade()
    {
        UIScreenManager.Open<SummaryScreen>();
        // Comes after Open, since it needs the summary screen's instance to be there.
        SummaryScreen.instance.EnablePlayButton(useHomeImage: true);
    }

    public void RaceGhost(BrantoxReplay ghost)
    {
        // The ghost is chosen before the loading starts, so that the run being loaded finds its
        // opponent.
        ghost.ChallengeNext();
        Transitions.Leave(LoadingBar.LoadGameSequence);
    }

    public void GenerateVehicleImages()
    {
        VehicleDiorama stage = VehicleDiorama.instance;
        // The stage has to show the right car in the right colour before the routine below takes
        // its image.
        stage.SetVehicleDisplay(true);
        stage.ChangeVehicle(GameData.CurrentVehicle.index);
        stage.ChangeColor(GameData.CurrentVehicle.equippedColorIndex, false);
        StartRoutine(VehicleDiorama.GeneratePlayerVehicleImage());
    }

    // Held past its scene, either would hold every screen of it.
    protected override void OnDestroy()
    {
        // Cleared only if it still points here: a newer home screen may have taken the place
        // already, and its reference must survive.
        if (instance == this)
            instance = null!;
        if (ConfirmationPopup.instance == confirmation)
            ConfirmationPopup.instance = null!;
    }

    protected override void Bind()
    {
        instance = this;
        confirmation = new ConfirmationPopup(Require<Transform>("../ConfirmationPopup"));
        SetUpPromotion();

        PlayButton.Clicked += OpenSummaryScreen;
        OnClick("GameModeButtons/Challenge", () => Transitions.Switch(UIScreenManager.Open<ChooseChallengeTypeScreen>));
        OnClick("Collection", UIScreenManager.Open<VehicleCollectionScreen>);
        // Assigned rather than added, so this replaces any handler the shop button had.
        TopBar.Shop.Clicked = UIScreenManager.Open<IAPShopScreen>;
        BindCheat(Require<Button>("GenerateLootBox"), GrantLootBox);
        BindCheat(Require<Button>("GenerateCoins"), GrantCoins);
        BindCheat(Require<Button>("GenerateGems"), GrantGems);
        BindCheat(TopBar.AddRank, () => GameData.RankData.RankUp());
    }

    protected override void Show() => Open();

    private static void GrantLootBox()
    {
        GameData.AddRankRewardLootBox(LootBoxManager.CreateRankBasedLootBox(GameData.RankData.rank));
        GameData.Save(sync: false);
    }

    private static void GrantCoins()
    {
        GameData.Currency.AddCoinsByCheat(CheatCoins);
        Analytics.GainResource("Coins", CheatCoins, "Cheat", "CCoins");
        // The coin bar keeps its own figure, so it is told to catch up after the balance has
        // changed; the gem bar likewise below.
        CoinBar.instance.SyncCoinAmount();
        GameData.Save(sync: false);
    }

    private static void GrantGems()
    {
        GameData.Currency.AddGemsByCheat(CheatGems);
        Analytics.GainResource("Gems", CheatGems, "Cheat", "CGems");
        GemBar.instance.SyncGemAmount();
        GameData.Save(sync: false);
    }

    private void BindCheat(Button button, Action cheat)
    {
        button.Owner.SetActive(cheatsEnabled);
        // The two delegates are joined in order, so the menu is refreshed after the cheat has
        // changed the data. The handler is bound even when the button is hidden.
        button.Clicked += cheat + UpdateHomeScreen;
    }

    private void SetUpPromotion()
    {
        SceneObject button = Require<SceneObject>("PromoButton");
        button.SetActive(PromotionIsOn);
        // The find may come back empty, so a layout without this object is accepted, unlike the
        // promotion button, which is required.
        Owner.Find("PromoComingSoon")?.SetActive(false);
        if (PromotionIsOn)
            packPromoButton = new PackPromoButton(button.Transform, PromotedPackIndex);
    }

    private IEnumerator<Wait> ShowVehiclePicture()
    {
        Image picture = Require<Image>("VehicleImage");
        // Hidden first, so that an outdated picture is not on show during the delay and the
        // rendering.
        picture.Owner.SetActive(false);
        yield return Wait.Seconds(PictureDelaySeconds);
        // Waits for the rendering to finish; read any earlier, the sprite could be missing or
        // belong to the car shown before.
        yield return Wait.For(VehicleDiorama.GeneratePlayerVehicleImage());

        picture.Sprite = VehicleDiorama.GetPlayerVehicleImage();
        // The picture gives way to the promotion, and stays hidden too if the rendering produced
        // no sprite.
        picture.Owner.SetActive(!PromotionIsOn && picture.Sprite is not null);
    }
}
