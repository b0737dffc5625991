/*
 * Assembles the objects of the scene in which runs are driven, either with the default world and
 * start or with ones the caller supplies. Build makes the shared objects first, gives them to the
 * GameManager as references, and then returns them among the scene's roots. Interface makes the
 * screens in the same way, creating those that others refer to before the list that holds them
 * all.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Content.Roads;
using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Content.Vehicles;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Vehicles;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Scenes;

/// <summary>The scene in which runs are driven.</summary>
public static class GameScene
{
    /// <summary>
    /// Ten metres past the world's StartZ and 3 to the side of its centre line.
    /// </summary>
    private static readonly Vector3 Start = new(3f, 0f, WorldRig.StartZ + 10f);

    public static SceneObject[] Build() => Build(WorldRig.Build(), Start);

    /// <summary>The hub comes before all that looks for the player's car, and switches the systems on once there is one.</summary>
    public static SceneObject[] Build(SceneObject world, Vector3 start)
    {
        SceneObject spawn = new SceneObject("SpawnPoint").At(start);
        // Hidden until the hub switches it on, so the world and the effects stay dormant while
        // there is no car.
        SceneObject systems = new SceneObject("Systems")
            .With(new SceneObject("FX_Systems").With(EffectSystems.Build(), CarSystems.Build()), world)
            .Hidden();
        // One instance serves three places: the hub, the scene's roots and the result screen. A
        // second call would leave them holding different rigs.
        SceneObject challengeRig = VersusArena.ForResult();
        var hub = new GameManager
        {
            spawnPoint = spawn.Transform,
            nitroControllerPrefab = PowerUpGear.Nitro().Require<NitroController>(),
            sceneSystems = systems,
            challengeRig = challengeRig,
            ghostMaterial = GhostMaterial(),
            confetti = Emitters.Confetti(),
        };

        // The spawn point and the cameras must get the same start, since the chase and intro
        // cameras are placed relative to it.
        return
        [
            SoundSystems.Build(),
            new SceneObject("Atmosphere").With(new SceneAtmosphere()),
            spawn,
            new SceneObject("GameManager").With(hub),
            systems,
            challengeRig,
            RunCameras.Build(start),
            Interface(challengeRig),
        ];
    }

    /// <summary>
    /// NearestSurfaceOnly keeps the far sides and inner parts of a translucent car from showing
    /// through its outer surface.
    /// </summary>
    private static Material GhostMaterial() =>
        new("Ghost")
        {
            Blend = Blend.Alpha,
            NearestSurfaceOnly = true,
            Tint = Ink.Sky.WithAlpha(0.45f),
            Emission = Ink.Sky.Shaded(0.4f),
        };

    private static SceneObject Interface(SceneObject challengeRig)
    {
        // These four are built ahead because other screens need them or their components, and each
        // must also appear in the list itself, as the same instance.
        SceneObject introTitle = RunTitle.Build("IntroTitle", realTime: true);
        SceneObject lootBox = LootBoxLayout.Build();
        SceneObject upgradePopup = UpgradeLayouts.VehiclePopup();
        SceneObject coinCounter = WalletDisplay.RunCounter().At(Anchor.TopRight);
        // Arguments are evaluated from left to right, so RunDisplayLayout.Build sets scoreText
        // before ScoreMessages reads it; the two cannot change places. The order also decides what
        // covers what, with later screens on top, so the loot box lies over the game-over screen
        // that refers to it.
        return SceneInterface(
            IntroLayout.Build(introTitle.Require<Text>()),
            RunDisplayLayout.Build(VersusLayout.LineMarker(), out Text scoreText),
            RunDisplayLayout.ScoreMessages(scoreText),
            introTitle,
            PauseLayout.Build(),
            CrashedLayout.Build(),
            VersusLayout.Result(challengeRig, coinCounter),
            GameOverLayout.Build(lootBox.Require<LootBoxScreen>(), upgradePopup.Require<UpgradeAnimationPopup>()),
            coinCounter,
            MissionsLayout.Build(),
            lootBox,
            upgradePopup,
            OfferDialogs.Build(),
            WalletDisplay.CoinFlights(44f),
            SettingsLayout.LoadingTimes(),
            AdsDebuggerLayout.Build()
        );
    }
}
