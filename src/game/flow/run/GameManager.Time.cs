using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Replay;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private const int MutedFrameRate = 10;
    private const float SlowestControlledTime = 0.15f;
    private const float FastestControlledTime = 2f;
    private const float TimeControlRate = 2f;
    private const float TimeReturnRate = 4f;

    private static int unmutedFrameRate;
    private static bool bPausedBeforeMute;

    public static bool paused { get; private set; }

    /// <summary>A full-screen advertisement is up.</summary>
    public static bool muted { get; private set; }

    /// <summary>While watching a run, and once a crash has played out, the steering keys slow and speed up time.</summary>
    private static bool PlayerControlsTime =>
        CameraController.instance.Exists()
        && (
            BrantoxReplayManager.PlayingReplay()
            || CameraController.instance.vehicleCrashed
                && Ragdoll.delaySequenceComplete
                && GameOverScreen.instance.OrNull()?.continueButtonPressed != true
        );

    public static void Pause(bool value)
    {
        paused = value;
        Clock.TimeScale = value ? 0f : 1f;
        AudioListener.Volume = value ? 0f : 1f;
    }

    public static void TogglePause() => Pause(!paused);

    /// <summary>Pause or resume, for the back key. It does nothing where it would bring back a run that is over.</summary>
    public static void PorR()
    {
        if (!instance.Exists() || instance.RevivePending || muted || Fader.instance.fadeInProgress)
            return;

        switch (UIScreenManager.instance.OrNull()?.current)
        {
            case GamePlayScreen display when !paused:
                display.PauseGame();
                break;
            case PauseScreen pause:
                pause.ResumeGame();
                break;
        }
    }

    public static void MuteGame()
    {
        if (muted)
            return;

        muted = true;
        unmutedFrameRate = App.TargetFrameRate;
        bPausedBeforeMute = Clock.TimeScale == 0f;
        App.TargetFrameRate = MutedFrameRate;
        Pause(true);
    }

    public static void UnmuteGame()
    {
        if (!muted)
            return;

        muted = false;
        if (!bPausedBeforeMute)
            Pause(false);
        App.TargetFrameRate = unmutedFrameRate;
    }

    private static void FollowTimeControls()
    {
        bool slower = InputController.touchLeft;
        bool faster = InputController.touchRight;
        if (slower)
            ChangeTimeScale(-TimeControlRate);
        if (faster)
            ChangeTimeScale(TimeControlRate);
        if (!slower && !faster && !paused)
            Clock.TimeScale = Maths.Lerp(Clock.TimeScale, 1f, TimeReturnRate * Clock.DeltaTime);
    }

    // The slow motion of a watched crash ends once time has come down to it, and the viewer's controls, or easing back
    // up, would hold it off for ever.
    private static bool CrashSlowsTime => instance.playerVehicle.crashed && !Ragdoll.delaySequenceComplete;

    private static void ChangeTimeScale(float rate) =>
        Clock.TimeScale = Maths.Clamp(
            Clock.TimeScale + rate * Clock.DeltaTime,
            SlowestControlledTime,
            FastestControlledTime
        );
}
