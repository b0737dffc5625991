using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Scenes;

/// <summary>The menus, over the garage.</summary>
public static class HomeScene
{
    public static SceneObject[] Build() => [SoundSystems.Build(), Stage(), Interface()];

    private static SceneObject Stage()
    {
        var pivot = new Pivot();
        return new SceneObject("Stage").With(
            pivot,
            new VehicleDiorama { cameraPivot = pivot },
            new Camera(),
            new AudioListener()
        );
    }

    private static SceneObject Interface()
    {
        SceneObject stats = Group("VehicleStats").With(new VehicleStats());
        return SceneInterface(
            HomeLayout.Build(stats.Require<VehicleStats>()),
            SummaryLayout.Build(stats.Require<VehicleStats>()),
            stats,
            SettingsLayout.Settings(),
            TopBar(WalletDisplay.Counters()),
            SettingsLayout.Credits(),
            TutorialOverlay(),
            SpendConfirmation(),
            Dialogs(1),
            WalletDisplay.CoinFlights(),
            WalletDisplay.GemFlights(),
            SettingsLayout.UpdateLock(),
            SettingsLayout.LoadingTimes()
        );
    }
}
