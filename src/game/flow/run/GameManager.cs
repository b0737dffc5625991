using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Replay;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The hub of a run: it builds the player's car, raises the run's events in order, and ends the run.</summary>
public sealed partial class GameManager : Component
{
    public const int SPLASH_SCENE_INDEX = 0;
    public const int TITLE_SCENE_INDEX = 1;
    public const int HOME_SCENE_INDEX = 2;
    public const int GAME_SCENE_INDEX = 3;
    public const int BRIDGE_SCENE_INDEX = 4;

    private const string NumberOfRunsKey = "NumberOfRuns";

    public static GameManager instance = null!;
    public static bool introActive = true;
    public static bool skipIntro;
    public static bool gameOver;
    public static bool firstGamePlayed;
    public static bool gameVersionLocked;

    public required Transform spawnPoint;
    public required NitroController nitroControllerPrefab;
    public required SceneObject sceneSystems;
    public required SceneObject challengeRig;
    public required Material ghostMaterial;
    public required SceneObject confetti;

    public Camera activeCamera = null!;
    public Transform activeCameraXForm = null!;
    public Transform player = null!;
    public Vehicle playerVehicle = null!;
    public VehicleTraffic.Direction currentTrafficDirection;
    public bool gameReady;
    public bool playerWonChallenge;

    private bool setup;

    /// <summary>Road and traffic stand; the intro has not begun.</summary>
    public static event Action? onGameSetup;

    /// <summary>Straight after <see cref="onGameSetup"/>: the car is launched.</summary>
    public static event Action? onGameReady;

    /// <summary>The intro has ended.</summary>
    public static event Action? onGameStart;

    public static event Action? onPlayerCrashed;

    /// <summary>A restart begins, or the scene unloads. A restart that reloads the scene raises it twice.</summary>
    public static event Action? onGameEnd;

    public static event Action<bool>? onApplicationPause;

    /// <summary>Runs ended on this device, over all launches.</summary>
    public static int NumberOfRuns => Preferences.GetInt(NumberOfRunsKey);

    public void Setup()
    {
        if (setup)
            return;

        instance = this;
        (playerReady, introActive, skipIntro, gameOver) = (false, true, false, false);
        distanceStands = false;
        KeepCurrentVehicleUsable();
        ReplaceUnavailableOutfit();
        BuildPlayerCar();

        setup = true;
        player.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        sceneSystems.SetActive(true);
    }

    public void CreateRagdoll()
    {
        playerVehicle.ragdoll.OrNull()?.Owner.Destroy();
        Ragdoll.Gender gender = CostumeDatabase.GetData(GameData.CurrentCostume.index).gender;
        SceneObject driver = Template.Instantiate(CostumeDatabase.GetGenderedRagdollTemplate(gender), player);
        driver.Name = "Ragdoll";
        playerVehicle.ragdoll = driver.Require<Ragdoll>();
    }

    public void IntroComplete()
    {
        CoinBar.instance.Owner.SetActive(true);
        UIScreenManager.Open<GamePlayScreen>();
        onGameStart?.Invoke();
        introActive = false;
        Analytics.GameStart(countsAsRun: !BrantoxReplayManager.RunIsWatched());
    }

    /// <summary>Camera, road and distance follow this from now on, and no more traffic is spawned.</summary>
    public void TrackPlayer(Transform trackingObject)
    {
        CameraController.instance.Crash(trackingObject);
        TrafficManager.instance.spawning = false;
        TrackBuilder.instance.playerXForm = trackingObject;
        HandOverDistance(trackingObject);
    }

    public void PlayerCrashed(Transform trackingObject)
    {
        // The count chooses the next road and time of day, which a watched run must leave as its driving left them.
        bool watched = BrantoxReplayManager.RunIsWatched();
        if (!watched)
            Preferences.SetInt(NumberOfRunsKey, NumberOfRuns + 1);
        TrackPlayer(trackingObject);
        if (!watched)
            RunResult.Keep(distanceTravelled, ScoreMessageManager.instance.pointScore);
        onPlayerCrashed?.Invoke();
        UIScreenManager.Open<CrashedScreen>();
    }

    /// <summary>
    /// The run's figures stand from now on: what the driver's roll and the wreck have added since the crash is kept
    /// with the rest, and the distance moves no more.
    /// </summary>
    public void SettleRun()
    {
        if (distanceStands)
            return;

        EndDistance();
        if (RunResult.open && !BrantoxReplayManager.RunIsWatched())
            distanceTravelled = RunResult.Complete(distanceTravelled, ScoreMessageManager.instance.pointScore);
        if (BrantoxReplayManager.CurrentIsRecorder())
            BrantoxReplayManager.currentReplay?.NoteDrivenDistance(distanceTravelled, last: true);
    }

    /// <summary>Raises the profile's best to this run's. A watched run was counted when it was driven.</summary>
    public void UpdateBestDistance()
    {
        if (!BrantoxReplayManager.RunIsWatched())
            GameData.RankData.bestDistance = MathF.Max(GameData.RankData.bestDistance, distanceTravelled);
    }

    /// <inheritdoc cref="UpdateBestDistance"/>
    public void UpdateBestScore()
    {
        if (!BrantoxReplayManager.RunIsWatched())
            GameData.RankData.bestScore = Math.Max(
                GameData.RankData.bestScore,
                ScoreMessageManager.instance.pointScore
            );
    }

    public void ChangeTrafficDirection() =>
        currentTrafficDirection =
            currentTrafficDirection == VehicleTraffic.Direction.Oncoming
                ? VehicleTraffic.Direction.SameDirection
                : VehicleTraffic.Direction.Oncoming;

    protected override void Wake()
    {
        BrantoxGlobal.Create();
        Setup();
    }

    protected override void Start()
    {
        NoteLoadingTime();
        StartRoutine(BeginWhenWorldIsReady());
    }

    protected override void Update()
    {
        if (paused)
            return;

        if (reviving)
            SlowDownForRevive();
        if (PlayerControlsTime && !CrashSlowsTime)
            FollowTimeControls();
        if (gameReady && !restarting)
            MeasureDistance();
    }

    protected override void OnDestroy() => onGameEnd?.Invoke();

    protected override void OnApplicationPause(bool paused)
    {
        LeaveBackgroundTimeOut(paused);

        // A screen film that is starting up takes the application away for a moment: that is no pause.
        if (!ReplayManager.IsStarting())
            onApplicationPause?.Invoke(paused);
    }

    // Closed while the driver still flies: his way so far is kept with the rest, before the profile's last save, which
    // the profile makes itself as the game stops, whatever the scene.
    protected override void OnApplicationQuit()
    {
        if (RunResult.open)
            SettleRun();
        InterstitialAd.CleanUp();
    }

    private void BuildPlayerCar()
    {
        VehicleSerializedData car = GameData.CurrentVehicle;
        player = Template.Instantiate(VehicleDatabase.instance.GetPrefabTemplate(car.index)).Transform;
        playerVehicle = player.Owner.Require<Vehicle>();
        playerVehicle.nitroController = Template.Instantiate(nitroControllerPrefab, player);
        playerVehicle.nitroController.myVehicle = playerVehicle;
        playerVehicle.isPlayer = true;
        CreateRagdoll();
        VehicleSetup.SetupVehicle(playerVehicle, car.index, car.equippedColorIndex);
        playerVehicle.paintColour = VehicleDatabase
            .instance.GetColorData(car.index, car.equippedColorIndex)
            .crashParticleColors;
    }

    private IEnumerator<Wait> BeginWhenWorldIsReady()
    {
        yield return Wait.Until(() =>
            TrackBuilder.instance.Exists() && TrackBuilder.instance.worldReady && TrafficManager.instance.trafficReady
        );

        gameReady = true;
        onGameSetup?.Invoke();
        restarting = false;

        // Before the launch: the first frame's way would be lost, and more of it the longer the frame.
        if (!playerReady)
            BeginMeasuring(TrackBuilder.instance.mainSpline);
        onGameReady?.Invoke();
        LoadingBar.instance.OrNull()?.Progress = 1f;
        yield return Wait.EndOfFrame;

        LoadingBar.instance.OrNull()?.Reset();
        // Still behind the loading bar or the restart's fade: what building the road and the run left goes now.
        Memory.AtHiddenMoment();
        Transitions.Reveal(withSound: true);
        ghostDistanceTravelled = 0f;
        lastGhostPos = playerVehicle.xForm.Position;
        yield return Wait.For(WaitForInterstitial());
    }
}
