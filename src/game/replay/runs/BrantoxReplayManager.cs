using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

/// <summary>
/// Decides whether a run is recorded, watched or raced against a ghost, and ticks its replays. It lives on the
/// application shell, so a replay chosen for the next run outlasts a scene switch.
/// </summary>
public sealed partial class BrantoxReplayManager : Component
{
    private static BrantoxReplayManager? created;
    private static State state;
    private static bool runIsWatched;

    // A replay forgets its car as soon as it is chosen for the next run, while the car is still in view.
    private static Vehicle? ghostCar;

    public enum State
    {
        Idle,
        Recording,
        Playing,
        Challenging,
    }

    public static BrantoxReplayManager instance => created.OrNull() ?? Create();

    /// <summary>The run being recorded, or the one being watched.</summary>
    public static BrantoxReplay? currentReplay { get; private set; }

    public static BrantoxReplay? ghostReplay { get; private set; }

    public static bool bChallengeNext { get; private set; }
    public static bool bReplayNext { get; private set; }
    public static bool bRecordNext { get; private set; } = true;

    // The road is laid out before the run's set-up takes the flags.
    private static bool RacesOnThisRoad => ChallengingReplay() || bChallengeNext;
    private static bool WatchesOnThisRoad => PlayingReplay() || bReplayNext;

    public static BrantoxReplayManager Create()
    {
        if (created.Exists())
            return created;

        created = Global.instance.Owner.AddComponent<BrantoxReplayManager>();
        CallbackSetup();
        return created;
    }

    public static bool PlayingReplay() => state == State.Playing;

    /// <summary>The run on the road is a replay being watched, up to the set-up of the next, its results included.</summary>
    public static bool RunIsWatched() => runIsWatched;

    public static bool RecordingReplay() => state == State.Recording;

    public static bool ChallengingReplay() => state == State.Challenging;

    public static bool SystemIdle() => state == State.Idle;

    public static bool CurrentIsRecorder() => RecordingReplay() || ChallengingReplay();

    public static bool ReplayPopulatesTraffic() => PlayingReplay();

    public static void ChallengeThisReplayNext(BrantoxReplay replay)
    {
        // A run of the player's has no finish line: it is beaten by driving farther.
        if (!replay.challengingReplay)
            replay.challengeMode = BrantoxReplay.ChallengeMode.Ghost;
        replay.Reset();
        ghostReplay = replay;
        (bChallengeNext, bReplayNext, bRecordNext) = (true, false, true);
    }

    public static void ViewThisReplayNext(BrantoxReplay replay, BrantoxReplay? ghost)
    {
        replay.Reset();
        ghost?.Reset();
        (currentReplay, ghostReplay) = (replay, ghost);
        (bChallengeNext, bReplayNext, bRecordNext) = (false, true, true);
    }

    public static void DisableRecordingNextRun()
    {
        currentReplay = ghostReplay = null;
        bChallengeNext = bReplayNext = bRecordNext = false;
    }

    /// <summary>Gives the road builder the road of the replay that comes next, or leaves the choice to it.</summary>
    public static void GetWorldBuilderSeed()
    {
        BrantoxReplay? source =
            bChallengeNext ? ghostReplay
            : bReplayNext ? currentReplay
            : null;
        WorldBuilderRecordingInfo? world = source?.worldBuilderInfo;
        if (world is not null)
            TimeOfDayController.instance.SetTimeState(world.timeOfDay);

        TrackBuilder road = TrackBuilder.instance;
        (road.seed, road.rulesHash, road.rulesFilename) = (world?.seed ?? -1, world?.rulesHash, world?.rulesFilename);
    }

    public static void StartRun()
    {
        ghostCar.OrNull()?.Owner.DestroyNow();
        GameManager.instance.playerWonChallenge = false;
        if (bChallengeNext)
        {
            SetupChallengeMode();
        }
        else if (bReplayNext)
        {
            SetupPlayMode();
            CameraController.instance.Crash(currentReplay!.target.xForm);
        }
        else if (bRecordNext)
        {
            SetupRecordMode();
            ghostReplay = null;
        }
        else
        {
            state = State.Idle;
        }

        ghostCar = ghostReplay?.ghostVehicle;
        runIsWatched = PlayingReplay();
        (bChallengeNext, bReplayNext, bRecordNext) = (false, false, true);
    }

    public static void SetupRecordMode()
    {
        state = State.Recording;
        currentReplay = new BrantoxReplay();
        currentReplay.SetupPlayerVehicle(isRecording: true, isPlaying: false);
    }

    public static void SetupPlayMode()
    {
        state = State.Playing;
        currentReplay!.SetupPlayerVehicle(isRecording: false, isPlaying: false);
        ghostReplay?.SetupGhostVehicle();
    }

    public static void SetupChallengeMode()
    {
        SetupRecordMode();
        ghostReplay!.SetupGhostVehicle();
        state = State.Challenging;
    }

    public static void NotifyOnGameStart()
    {
        currentReplay?.Start(0f);
        ghostReplay?.Start(0f);
        Recorder?.ActivateVehicleRecorder();
        if (ChallengingReplay())
            InitChallengeFeedback();
        else if (PlayingReplay())
            InitReplayFeedback();
        KeepScreenLit(true);
        playerWon = false;
    }

    /// <summary>Every way out of a run calls this, some of them twice.</summary>
    public static void NotifyOnGameEnd()
    {
        if (SystemIdle())
            return;

        Recorder?.DeactivateRagdollRecorder();
        Recorder?.DeactivateVehicleRecorder();
        Recorder?.DeactivateAnyPoliceRecorders();
        PlayerStop();
        GhostStop();
        state = State.Idle;
        KeepScreenLit(false);
    }

    public static void PlayerStop() => currentReplay?.Stop();

    public static void GhostStop() => ghostReplay?.Stop();

    protected override void Update()
    {
        if (SystemIdle())
            return;

        // A scene switch that told nobody has taken the cars away.
        if (!currentReplay!.target.Exists())
        {
            NotifyOnGameEnd();
            return;
        }

        if (!GameManager.introActive)
            UpdateFeedback();
        if (ChallengingReplay())
        {
            ghostReplay?.Update();
            currentReplay.Update();
            return;
        }

        currentReplay.Update();
        ghostReplay?.Update();
    }

    private static void KeepScreenLit(bool lit) => Platform.Get<ISystemShell>().KeepScreenLit = lit;
}
