using Brantox.Engine;
using Brantox.Flow;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The garage's hub.</summary>
public static class SummaryLayout
{
    public static SceneObject Build(VehicleStats stats) =>
        Screen(
            "SummaryScreen",
            new SummaryScreen { vehicleStats = stats },
            Group(
                "VehicleSelectButtons",
                IconButton("Left", Icons.Back).At(Anchor.Center, -300f, 0f),
                IconButton("Right", Icons.Forward).At(Anchor.Center, 300f, 0f)
            ),
            SecondaryButton("UnlockCurrentVehicle", "common.unlock", Icons.Lock).At(Anchor.Center, 0f, -140f),
            IconButton("PackPreviewButton", Icons.Gift).At(Anchor.Right),
            Row(
                "BottomButtons",
                Anchor.Bottom,
                MenuButton("Collection", "home.collection", Icons.Garage).With(Indicator()),
                MenuButton("CustomiseButton", "summary.customise", Icons.Paint).With(Indicator()),
                MenuButton("Costumes", "summary.costumes", Icons.Costume),
                MenuButton("UpgradeButton", "summary.upgrade", Icons.Upgrade).With(Indicator()),
                MenuButton("ShopButton", "common.shop", Icons.Cart, Ink.Green),
                PrimaryButton("Play", "common.play", Icons.Play, height: 120f).With(new KeyShortcut())
            ),
            Scrim("TutorialBlocker", Color.Clear)
        );

    private static SceneObject Indicator() => Badge("NotificationIndicator").Rename("Text", "NotificationText");
}
