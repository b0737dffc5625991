using Brantox.Engine;
using Brantox.Flow;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The main menu.</summary>
public static class HomeLayout
{
    public static SceneObject Build(VehicleStats stats) =>
        Screen(
            "HomeScreen",
            new HomeScreen { vehicleStats = stats },
            Picture("VehicleImage", 512f, 512f),
            MenuButton("Collection", "home.collection", Icons.Garage).At(Anchor.BottomLeft),
            Column(
                "GameModeButtons",
                Anchor.BottomRight,
                SecondaryButton("Challenge", "home.challenge", Icons.Versus, 300f),
                PrimaryButton("Play", "common.play", Icons.Play)
            ),
            Card("PromoButton", 240f, 240f, Ink.Violet).At(Anchor.Left).Hidden(),
            SecondaryButton("GenerateLootBox", "Box").At(Anchor.Bottom)
        );
}
