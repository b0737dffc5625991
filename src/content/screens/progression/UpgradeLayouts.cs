/*
 * Builds the garage's upgrade screen, the two upgrade widgets and the popup in which the vehicle
 * itself is upgraded. The popup has to be built before the widgets, because Widgets takes its
 * component and opens it from the "TuneCar" button by activating the component's owner. Private
 * builders give purchase buttons, version cards and widgets a common shape. Widgets and popup hand
 * their parts to their components by reference, whereas the garage screen's component is given
 * none here.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>Where upgrades are sold: the garage's screen, and the widgets and popup of the results.</summary>
public static class UpgradeLayouts
{
    private const float WidgetWidth = 232f;
    private const float WidgetHeight = 156f;
    /// <summary>
    /// Leaves one Gap free on either side of a button centred in the widget.
    /// </summary>
    private const float BuyWidth = WidgetWidth - 2f * Gap;
    private const float VersionWidth = 232f;
    /// <summary>
    /// Also spaces the two cards in VehicleScreen: the second starts at the first one's top plus
    /// this height plus one Gap.
    /// </summary>
    private const float VersionHeight = 196f;

    /// <summary>
    /// Both purchase buttons and the "MaxLevelLabel" share the bottom anchor and would overlap if
    /// shown together; this layout hides none of them. The 96 in the offset of "ShortOfCoins" is
    /// the height set in Purchase, so change the two together. No field of UpgradeScreen is filled
    /// in here, so look for lookups by name before renaming a child.
    /// </summary>
    public static SceneObject VehicleScreen() =>
        Screen(
            "UpgradeScreen",
            new UpgradeScreen(),
            Version("StockVehicleButton", "upgrade.standard", Ink.Slate)
                .At(Anchor.TopRight, Margin, TopBarHeight + Gap)
                .SlideIn(Anchor.Right),
            Version("UpgradedVehicleButton", "upgrade.premium", Ink.Violet)
                .At(Anchor.TopRight, Margin, TopBarHeight + VersionHeight + 2f * Gap)
                .SlideIn(Anchor.Right, 0.08f),
            Purchase("UpgradeButton", "common.upgrade", Ink.Yellow, Icons.Coin, "CoinText")
                .With(Badge("NotificationIndicator"))
                .At(Anchor.Bottom)
                .Main(),
            Purchase("PurchasePremiumButton", "common.unlock", Ink.Green, Icons.Gem, "GemText")
                .At(Anchor.Bottom)
                .Main(),
            Heading("ShortOfCoins", "challenge.locked.coins", 28f)
                .Tinted(Ink.Red)
                .At(Anchor.Bottom, 0f, Margin + 96f + Gap)
                .Hidden(),
            Row(
                    "MaxLevelLabel",
                    Emblem("Icon", Icons.Crown, 64f),
                    Heading("Text", "upgrade.maxlevel", 40f).Tinted(Ink.Yellow)
                )
                .OnPanel()
                .At(Anchor.Bottom)
                .PopIn()
        );

    /// <summary>The two global upgrades. The way to the vehicle's own comes and goes with them.</summary>
    public static SceneObject Widgets(UpgradeAnimationPopup popup) =>
        Column(
            "Upgrades",
            Widget("Durability", Upgrades.Mode.Durablity, "upgrade.durability", Icons.Shield),
            Widget("Powerup", Upgrades.Mode.Powerup, "upgrade.powerup", Icons.Stopwatch)
                .With(
                    SecondaryButton("TuneCar", "upgrade.car", Icons.Upgrade, WidgetWidth)
                        .OnClick(() => popup.Owner.SetActive(true))
                        .At(Anchor.Bottom, 0f, -ButtonHeight - Gap)
                )
        );

    /// <summary>
    /// Returns the popup's root, hidden. The UpgradeAnimationPopup component sits on that root, so
    /// activating its owner shows the scrim and the window together.
    /// </summary>
    public static SceneObject VehiclePopup()
    {
        // Kept in a variable because it is needed twice: as a child of the window and as the
        // source of the VehicleStats component.
        SceneObject statPanel = StatPanel.Build("Stats");
        // Starts from the scrim's own colour at zero alpha, so only the opacity changes and not
        // the hue. Ignoring the time scale lets it run while game time is slowed or stopped.
        var fade = new TweenColor
        {
            from = Ink.Scrim.WithAlpha(0f),
            to = Ink.Scrim,
            duration = 0.2f,
            ignoreTimeScale = true,
        };
        var grow = new TweenScale
        {
            from = Vector3.Zero,
            duration = 0.2f,
            ignoreTimeScale = true,
        };
        // The Keep calls fill close, car, buy and shortOfCoins while this expression is evaluated,
        // so the popup component can only be created after it. The padding is changed with a
        // "with" expression, which moves the content below the top bar and leaves the other three
        // sides as they were.
        SceneObject window = Column(
                "Window",
                Header("Header", "upgrade.car").With(CloseButton().Keep(out Button close)),
                Row(
                    "Body",
                    statPanel,
                    Area(
                        "Stage",
                        440f,
                        340f,
                        Rays("Rays", 460f, Ink.Sky.WithAlpha(0.45f)),
                        Picture("Car", 440f, 440f).Keep(out Image car)
                    )
                ),
                Purchase("Buy", "common.upgrade", Ink.Yellow, Icons.Coin, "Price").Main().Keep(out Button buy),
                Heading("ShortOfCoins", "challenge.locked.coins", 28f)
                    .Tinted(Ink.Red)
                    .Hidden()
                    .Keep(out SceneObject shortOfCoins)
            )
            .OnPanel()
            .Set<LayoutGroup>(layout => layout.Padding = layout.Padding with { Top = TopBarHeight })
            .With(grow);
        // Takes the very tween instances that are attached to the scrim and the window. New tweens
        // with equal values would not be the ones attached to those objects.
        var popup = new UpgradeAnimationPopup
        {
            fadeAnim = fade,
            scaleAnim = grow,
            vehicleImg = car,
            stats = statPanel.Require<VehicleStats>(),
            upgradeBtn = buy,
            shortOfCoins = shortOfCoins,
        };
        // Has to wait until here, as the handler needs the popup instance while the button was
        // made along with the window.
        close.Clicked += popup.OnClose;
        return Scrim("UpgradeAnimationPopup", Ink.Scrim).With(window).With(fade, popup).Hidden();
    }

    /// <summary>
    /// The last parameter is the name of the child that shows the price, such as "CoinText" or
    /// "Price", not the price itself. Its text starts empty and has to be filled in at run time.
    /// </summary>
    private static SceneObject Purchase(string name, string text, Color color, Icons currency, string price) =>
        RowButton(
            name,
            460f,
            96f,
            color,
            Heading("DescriptionText", text, 36f),
            Space(4f),
            Emblem("Icon", currency, 56f),
            Heading(price, "", 36f)
        );

    /// <summary>
    /// The frame "Selected" is built on both cards and is not hidden here, so the layout alone
    /// marks neither card as the chosen one.
    /// </summary>
    private static SceneObject Version(string name, string title, Color color) =>
        Card(
                name,
                VersionWidth,
                VersionHeight,
                color,
                Glow("Glow", VersionWidth, Ink.White.WithAlpha(0.4f)),
                Picture("VehicleImage", 200f, 200f).At(Anchor.Center, 0f, 16f),
                Heading("Title", title, 24f).Across(Anchor.Bottom, 36f, 10f, Gap),
                Frame("Selected", Ink.Yellow)
            )
            .Clickable();

    /// <summary>
    /// Coin button and video button take the same spot at the bottom and the "Max" chip lies over
    /// it, so Upgrades receives the root of each to switch between them. The coin button's "Text"
    /// is renamed to "Price" while the panel is built, before Require looks for it under that name.
    /// Each button gets its own "Percent", which is why that lookup starts from the button and not
    /// from the panel. The finished widget is hidden, so searches for Upgrades must include
    /// inactive objects.
    /// </summary>
    private static SceneObject Widget(string name, Upgrades.Mode mode, string title, Icons icon) =>
        Panel(
                name,
                WidgetWidth,
                WidgetHeight,
                Emblem("Icon", icon, 56f).At(Anchor.TopLeft, 12f, 12f),
                Heading("Title", title, 20f).Sized(146f, 28f).Aligned(Anchor.Left).At(Anchor.TopLeft, 74f, 12f),
                PriceButton("BuyWithCoins", Icons.Coin, width: BuyWidth)
                    .Keep(out SceneObject coins)
                    .Part("Text", text => text.Name = "Price")
                    .With(Percent())
                    .At(Anchor.Bottom, 0f, Gap),
                VideoButton("BuyWithVideo", "common.free", BuyWidth, 64f)
                    .Keep(out SceneObject video)
                    .With(Percent())
                    .At(Anchor.Bottom, 0f, Gap),
                Chip("Max", "upgrade.maxlevel", Ink.Orange, 24f).At(Anchor.Bottom, 0f, 28f).Keep(out SceneObject max)
            )
            .With(
                new Upgrades
                {
                    mode = mode,
                    priceText = coins.Require<Text>("Price"),
                    coinRoot = coins,
                    adRoot = video,
                    maxRoot = max,
                    upgradeButtonCoins = coins.Require<Button>(),
                    upgradeButtonAd = video.Require<Button>(),
                    coinPercentText = coins.Require<Text>("Percent"),
                    adPercentText = video.Require<Text>("Percent"),
                }
            )
            .PopIn()
            .Hidden();

    /// <summary>
    /// Sits above the button it belongs to: 34 high and raised by 38, it ends 4 units over the
    /// button's top edge.
    /// </summary>
    private static SceneObject Percent() =>
        Heading("Percent", "", 28f)
            .Tinted(Ink.Green)
            .Sized(140f, 34f)
            .Aligned(Anchor.Left)
            .At(Anchor.TopLeft, 58f, -38f)
            .Pulsing();
}
