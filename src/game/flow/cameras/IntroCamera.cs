/*
 * Runs the opening shot of a run, from the game-ready event to the moment the chase camera takes
 * over. Begin resets the camera and starts Watch, which follows the car with a slowly widening
 * view. The road trigger calls TriggerTimeScale, which starts Glide and the slow motion. Glide
 * sets the transitioning flag that ends Watch, blends into the chase camera's pose and finishes in
 * HandOver. A replay skips all this and completes the intro at once.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Replay;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>Watches the car come up the start road, then glides in slow motion into the chase camera's place.</summary>
public sealed class IntroCamera : Component
{
    private const float SlowMotion = 0.1f;
    private const float ZoomOutRate = 0.25f;

    public required CameraController camerController;
    public required Curve transitionCurve;

    /// <summary>The zone on the road that calls <see cref="TriggerTimeScale"/>.</summary>
    public required SceneObject trigger;
    public float transitionDuration = 1.5f;
    public float titleTime = 3f;
    public float titleDuration = 2.25f;
    public float startFov = 5f;
    public CullDistances cullDistances = new();

    private Camera cam = null!;
    private AudioListener audioListener = null!;
    /// <summary>
    /// The pose is taken once on waking, because Watch and Glide both change it and Begin has to
    /// start from the same place again.
    /// </summary>
    private Vector3 initStartPos;
    private Quaternion initStartRot;
    private bool transitioning;
    private Routine? slowMotion;

    public void Begin()
    {
        if (BrantoxReplayManager.PlayingReplay())
        {
            cam.Enabled = audioListener.Enabled = false;
            GameManager.instance.IntroComplete();
            camerController.IntroComplete();
            AudioManager.instance.StartMusic();
            return;
        }

        // Ends a Watch or Glide left from an earlier start, which would otherwise move the camera
        // against the new one.
        StopAllRoutines();
        bool male = CostumeDatabase.GetData(GameData.CurrentCostume.index).gender == Ragdoll.Gender.Male;
        AudioManager.instance.PlaySoundEffect(
            male ? AudioManager.SoundType.ScreamMale : AudioManager.SoundType.ScreamFemale
        );

        trigger.SetActive(true);
        // Has to be cleared before Watch starts, since Watch stops as soon as it finds the flag
        // set.
        transitioning = false;
        cam.FieldOfView = startFov;
        cam.Enabled = audioListener.Enabled = true;
        Transform.SetPositionAndRotation(initStartPos, initStartRot);
        SkyCamera.instance.OrNull()?.SetActiveCamera(cam);
        StartRoutine(Watch(GameManager.instance.playerVehicle.lookTarget));
    }

    public void TriggerTimeScale()
    {
        trigger.SetActive(false);
        // Glide has to start first, because the check below reads the flag that it sets before its
        // first yield.
        StartRoutine(Glide());
        // No glide runs on a camera that is off, and nothing would then end the slow motion.
        if (!transitioning)
            return;

        Clock.TimeScale = SlowMotion;
        // The wait counts real seconds. In game time, at a tenth of the speed, 1.5 seconds would
        // last 15.
        slowMotion = StartRoutine(Routines.Then(Wait.RealSeconds(transitionDuration), EndSlowMotion));
    }

    protected override void Wake()
    {
        (initStartPos, initStartRot) = (Transform.Position, Transform.Rotation);
        cam = Require<Camera>();
        audioListener = Require<AudioListener>();
        cullDistances.ApplyTo(cam);
    }

    protected override void OnEnable() => GameManager.onGameReady += Begin;

    protected override void OnDisable() => GameManager.onGameReady -= Begin;

    private IEnumerator<Wait> Watch(Transform target)
    {
        // Watching ends when the car's Z reaches the camera's, or earlier if the glide begins.
        while (!transitioning && target.Position.Z < Transform.Position.Z)
        {
            // The blend starts from the current value, so the view closes a share of the remaining
            // gap per frame and slows as it nears CruiseFov. A frame of 0.02 seconds closes 0.5
            // percent of it.
            cam.FieldOfView = Maths.Lerp(cam.FieldOfView, CameraController.CruiseFov, Clock.DeltaTime * ZoomOutRate);
            Transform.LookAt(target.Position);
            yield return Wait.Frame;
        }
    }

    private static string TitleOf(TimeOfDayController.TimeState time) =>
        Translation.Get(
            time switch
            {
                TimeOfDayController.TimeState.Morning => "gameplay.timeofday.morning",
                TimeOfDayController.TimeState.Midday => "gameplay.timeofday.midday",
                TimeOfDayController.TimeState.Afternoon => "gameplay.timeofday.afternoon",
                _ => "gameplay.timeofday.night",
            }
        );

    private IEnumerator<Wait> Glide()
    {
        transitioning = true;
        (Vector3 position, Quaternion rotation, float fov) = (Transform.Position, Transform.Rotation, cam.FieldOfView);
        Camera chase = camerController.cam;
        bool titleShown = false;
        float time = 0f;

        for (float blend = 0f; blend < 1f; )
        {
            // Real time keeps the glide's length independent of the slow motion. Skipping the
            // intro jumps to the curve's end.
            time = GameManager.skipIntro ? transitionDuration : time + Clock.RealDeltaTime;
            if (time >= titleTime && !titleShown)
            {
                titleShown = true;
                IntroScreen.instance.DisplayTitle(
                    TitleOf(TimeOfDayController.instance.currentTimeState).ToUpperInvariant(),
                    0f,
                    titleDuration
                );
            }

            // The loop ends when the curve gives 1 or more, so transitionCurve has to reach 1 or
            // the handover does not come.
            blend = transitionCurve.Evaluate(time / transitionDuration);
            cam.FieldOfView = Maths.Lerp(fov, chase.FieldOfView, blend);
            // The chase camera's pose is read afresh in every pass, so the glide lands on it even
            // while it moves.
            Transform.Position = Vectors.Lerp(position, chase.Transform.Position, blend);
            Transform.Rotation = Rotations.Slerp(rotation, chase.Transform.Rotation, blend);
            yield return Wait.Frame;
        }

        HandOver(time);
    }

    private void HandOver(float glideSeconds)
    {
        Transform.SetPositionAndRotation(camerController.Transform.Position, camerController.Transform.Rotation);
        cam.Enabled = audioListener.Enabled = false;
        camerController.IntroComplete();
        EndSlowMotion();
        AudioManager.instance.musicStartTime = transitionDuration;
        AudioManager.instance.StartMusic();
        BrantoxReplayManager.currentReplay?.introEndedTimeStamp = glideSeconds;
        GameManager.instance.IntroComplete();
    }

    private void EndSlowMotion()
    {
        // Both the timer and HandOver come here. Stopping the routine keeps a timer that is still
        // waiting from setting the time scale after the handover.
        slowMotion?.Stop();
        Clock.TimeScale = 1f;
    }
}
