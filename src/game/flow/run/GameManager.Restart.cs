using Brantox.Core;
using Brantox.Engine;
using Brantox.Replay;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private const float RestartFadeSeconds = 0.15f;

    private bool restarting;
    private bool cancelRestart;

    public void Restart()
    {
        cancelRestart = false;
        onGameEnd?.Invoke();
        BrantoxReplayManager.NotifyOnGameEnd();
        if (GameOverScreen.instance.Exists() && GameOverScreen.instance.restartRequired)
            LoadingBar.LoadGameSequence();
        else
            Global.instance.StartRoutine(FadeAndRestart());
    }

    /// <summary>Stops a restart that has not begun its fade.</summary>
    public void CancelRestart() => cancelRestart = true;

    private IEnumerator<Wait> FadeAndRestart()
    {
        // A frame's grace: an offer that takes the player out of the scene in the frame of the restart still stops it.
        yield return Wait.Frame;
        if (cancelRestart)
            yield break;

        yield return Fader.instance.FadeOut(RestartFadeSeconds, true, false, null);
        AudioManager.instance.StopMusic();
        if (Global.smallDevice)
        {
            BridgeScene.LoadNext(GAME_SCENE_INDEX, showAd: true);
            yield break;
        }

        Assets.UnloadUnused();
        RefreshSettings();
        yield return Wait.For(TryShowInterstitial(wait: true));

        ResetRunState();
        ResetWorld();
        ResetView();
        StartRoutine(BeginWhenWorldIsReady());
        currentTrafficDirection = VehicleTraffic.Direction.SameDirection;
    }

    private void ResetRunState()
    {
        (gameOver, gameReady, restarting, playerReady) = (false, false, true, false);
        (introActive, skipIntro) = (true, false);
        (reviving, reviveOfferOpen, revives, reviveDistance, distanceTravelled) = (false, false, 0, 0f, 0f);
        distanceStands = false;
        AudioManager.instance.musicStartTime = 0f;
        CrashedScreen.crashedBy = CrashedScreen.CrashedType.None;
        ScoreMessageManager.instance.OrNull()?.ResetPointScore();
    }

    private void ResetWorld()
    {
        TrackBuilder.instance.worldReady = false;
        if (!GameOverScreen.watchingReplay && BrantoxReplayManager.ghostReplay is null)
            TimeOfDayController.instance.AdvanceTime();
        challengeRig.SetActive(false);
        // A versus result puts out the sun while it shows its podium.
        TimeOfDayController.instance.sunLight.Enabled = true;
        PoliceVehicleManager.instance.RemoveAllVehicles();
        TrafficManager.instance.Reset();

        playerVehicle.ResetState(spawnPoint);
        playerVehicle.vehicleDamageController.Reset();
        CreateRagdoll();
        TrackBuilder.instance.Restart();
    }

    private void ResetView()
    {
        CameraController.instance.ResetVehicleCamera();
        GamePlayScreen.instance.OrNull()?.Reset();
        UIScreenManager.Open<IntroScreen>();

        // A versus result has taken the marks away; otherwise the last run's are wiped from the same mesh.
        if (SkidMarks.instance.Exists())
            SkidMarks.instance.Wipe();
        else
            SceneObject.Create("SkidMarks", sceneSystems.Require<Transform>("FX_Systems")).AddComponent<SkidMarks>();
    }
}
