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
            VehicleSelect(),
            SecondaryButton("UnlockCurrentVehicle", "common.unlock", Icons.Lock).At(Anchor.Center, 72f, -150f),
            IconButton("PackPreviewButton", Icons.Gift).At(Anchor.Right),
            Row(
                    "BottomButtons",
                    MenuButton("Collection", "home.collection", Icons.Garage).With(SwatchTile.NewBadge()),
                    MenuButton("CustomiseButton", "summary.customise", Icons.Paint).With(SwatchTile.NewBadge()),
                    MenuButton("Costumes", "summary.costumes", Icons.Costume),
                    MenuButton("UpgradeButton", "summary.upgrade", Icons.Upgrade).With(SwatchTile.NewBadge()),
                    MenuButton("ShopButton", "common.shop", Icons.Cart, Ink.Green),
                    PrimaryButton("Play", "common.play", Icons.Play, 320f, 120f).At(Anchor.Right, 0f, 0f)
                )
                .Aligned(Anchor.Left)
                .Across(Anchor.Bottom, 120f, Margin, Margin)
                .SlideIn(Anchor.Bottom),
            Scrim("TutorialBlocker", Color.Clear)
        );

    // The stat panel and the way to another car hang from the top bar, so that on a taller screen they rise away from
    // the car, which stands lower on its stage.
    private const float StatsTop = TopBarHeight + 12f;

    /// <summary>The stat panel, which stands beside the screens since several of them show it.</summary>
    public static SceneObject Stats() =>
        StatPanel.Build("VehicleStats").At(Anchor.TopLeft, Margin, StatsTop).SlideIn(Anchor.Left);

    private static SceneObject VehicleSelect() =>
        Area(
                "VehicleSelectButtons",
                344f,
                56f,
                Caption("Caption", "summary.changecar").Tinted(Ink.White),
                IconButton("Left", Icons.Back, size: 56f).At(Anchor.Left, 0f, 0f),
                IconButton("Right", Icons.Forward, size: 56f).At(Anchor.Right, 0f, 0f)
            )
            .OnTile(Ink.Navy.WithAlpha(0.85f))
            .At(Anchor.TopLeft, Margin, StatsTop + StatPanel.UprightHeight + 10f)
            .SlideIn(Anchor.Left);
}
