/*
 * Assembles the menu scene: the sounds, the garage workshop and stage, the versus arena and all
 * the menu screens over them. Build makes the workshop and the arena first, because they are roots
 * of the scene and are also handed to Interface, where the challenge screen needs both.
 */
using Brantox.Content.Garage;
using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;
using Brantox.Progression;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Scenes;

/// <summary>The menus, over the garage.</summary>
public static class HomeScene
{
    public static SceneObject[] Build()
    {
        SceneObject workshop = Workshop.Build();
        SceneObject arena = VersusArena.ForChallenge();
        return [SoundSystems.Build(), workshop, GarageStage.Build(), arena, Interface(workshop, arena)];
    }

    /// <summary>
    /// The workshop must contain a camera, whose owner goes to the challenge screen; without one,
    /// building the menus fails with a null reference.
    /// </summary>
    private static SceneObject Interface(SceneObject workshop, SceneObject arena)
    {
        // Kept in a local because the challenge screen refers to the same bar that is listed
        // below.
        SceneObject topBar = TopBar(WalletDisplay.Counters());
        // The home and summary screens both hold this panel's VehicleStats, so they have to share
        // the one instance that is added to the list.
        SceneObject stats = SummaryLayout.Stats();
        // Later screens lie over earlier ones, so a new screen belongs after whatever it opens
        // from, as the loot box follows the missions.
        return SceneInterface(
            HomeLayout.Build(stats.Require<VehicleStats>()),
            SummaryLayout.Build(stats.Require<VehicleStats>()).With(new NotificationPanel(), new LootBoxPanel()),
            NotificationsLayout.Buttons(),
            NotificationsLayout.Incubator(),
            UpgradeLayouts.VehicleScreen(),
            CustomiserLayout.Build(),
            CostumeLayout.Build(),
            CollectionLayout.Build(),
            ChooserLayout.Build(),
            ChooserLayout.List(),
            MatchmakingLayout.Build(),
            VersusLayout.Challenge(arena, topBar, workshop.GetComponentInChildren<Camera>()!.Owner),
            stats,
            SettingsLayout.Settings(),
            PackLayouts.Preview(),
            ShopLayout.Build(),
            topBar,
            SettingsLayout.Credits(),
            // A row of the drawer opens a pack, which must then lie over the drawer.
            NotificationsLayout.Drawer(),
            PackLayouts.Collections(),
            DailyPrizeLayout.Build(),
            MissionsLayout.Build(),
            LootBoxLayout.Build(),
            TutorialOverlay(),
            SpendConfirmation(),
            Dialogs(1),
            WalletDisplay.CoinFlights(),
            WalletDisplay.GemFlights(),
            SettingsLayout.UpdateLock(),
            SettingsLayout.LoadingTimes(),
            AdsDebuggerLayout.Build()
        );
    }
}
