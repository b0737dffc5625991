/*
 * Follows the player's car with a camera body that moves in the physics step, and hands over to
 * CrashCamera on Crash. Wake collects the components and records the start pose, Start binds the
 * car and registers this camera with GameManager, and IntroComplete turns picture and sound on.
 * FixedUpdate bends the offset to the slope, then moves the body, then turns it, in that order
 * because each step uses the result of the one before. Crash switches this object off, and
 * ResetVehicleCamera brings it back for another run.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The chase camera. It follows in the physics step, as a moved body, so that it never jitters against the car.</summary>
public sealed class CameraController : Component
{
    public const float CruiseFov = 65f;

    private const float BoostFov = 75f;
    private const float FovRate = 2.5f;
    private const float PursuitPullBack = 0.25f;
    private const float BoostPullBack = 0.05f;
    private const float BoostShakeFactor = 1.5f;

    public static CameraController instance = null!;

    public required CameraSettings settings;
    public required CrashCamera crashCamera;
    public CullDistances cullDistances = new();
    public float shadowDistanceBuffer = 10f;
    public float shakeScale = 1f;
    public float shakeRate = 15f;
    public float minOffsetDelay = 0.025f;
    public float maxOffsetDelay = 0.125f;

    private AudioListener audioListener = null!;
    private RigidBody rBody = null!;
    private Transform target = null!;
    private Vehicle targetVehicle = null!;
    private (Vector3 Position, Quaternion Rotation) startPose;
    private Vector3 shakeOffset;
    private float nextOffsetTime;
    /// <summary>
    /// From the target to the camera, eased by BendOffset from step to step.
    /// </summary>
    private Vector3 lastVector;
    /// <summary>
    /// Only its height carries over between steps; Follow replaces the rest with the target's.
    /// </summary>
    private Vector3 lastPos;
    private float distance;
    private float velocityVectorY;

    public Camera cam { get; private set; } = null!;

    public CameraShaker cameraShaker { get; private set; } = null!;

    /// <summary>The crash camera has taken over.</summary>
    public bool vehicleCrashed { get; private set; }

    public void IntroComplete()
    {
        cam.Enabled = audioListener.Enabled = true;
        cullDistances.ApplyTo(cam);
    }

    public void Crash(Transform crashedTarget)
    {
        target = crashedTarget;
        vehicleCrashed = true;
        Vector3 heading = targetVehicle.lastVelocity.Normalized();
        // With impactCrash false the crash camera cuts to a shot of its own along the heading, and
        // the pose passed here goes unused.
        crashCamera.Setup(
            cam.FieldOfView,
            heading,
            Transform.Position,
            Transform.Rotation,
            crashedTarget,
            targetVehicle.COM,
            impactCrash: false
        );
        Owner.SetActive(false);
        GameManager.instance.activeCameraXForm = crashCamera.Transform;
        GameManager.instance.activeCamera = crashCamera.myCamera;
    }

    public void ResetVehicleCamera()
    {
        // The jump to the start pose must not be drawn as a glide from the old place, so
        // interpolation is off until it is done.
        rBody.Interpolate = false;
        Transform.SetPositionAndRotation(startPose.Position, startPose.Rotation);
        rBody.Velocity = rBody.AngularVelocity = Vector3.Zero;
        rBody.Interpolate = true;

        vehicleCrashed = false;
        Owner.SetActive(true);
        crashCamera.Owner.SetActive(false);
        lastVector = GameManager.instance.player.Forward;
        cam.Enabled = audioListener.Enabled = false;
        // Crash changed the target and the active camera, so Start binds them again. It also takes
        // lastPos from the camera's place, so it must come after the move.
        Start();
    }

    protected override void Wake()
    {
        instance = this;
        cam = GetComponentInChildren<Camera>()!;
        audioListener = GetComponentInChildren<AudioListener>()!;
        cameraShaker = GetComponentInChildren<CameraShaker>()!;
        rBody = Require<RigidBody>();
        startPose = (Transform.Position, Transform.Rotation);

        App.TargetFrameRate = 60;
        cullDistances.ApplyTo(cam);
        cam.Depth = 1f;
        cam.Enabled = audioListener.Enabled = false;
    }

    protected override void Start()
    {
        GameManager hub = GameManager.instance;
        targetVehicle = hub.playerVehicle;
        target = targetVehicle.lookTarget;
        (hub.activeCameraXForm, hub.activeCamera) = (Transform, cam);
        lastPos = Transform.Position;
        SkyCamera.instance.OrNull()?.SetActiveCamera(cam);
    }

    protected override void FixedUpdate()
    {
        if (vehicleCrashed || !GameManager.instance.gameReady)
            return;

        float dt = Clock.FixedDeltaTime;
        bool climbing = targetVehicle.velocityVector.Y > 0f;
        // 0 on the level and 1 straight up or down. With the default heights a climb of 0.5 looks
        // 0.175 above the target, midway between 0.25 and 0.1.
        float slope = MathF.Abs(targetVehicle.velocityVector.Y);
        float lookHeight = Maths.Lerp(
            settings.lookYOffsetLevel,
            climbing ? settings.lookYOffsetUp : settings.lookYOffsetDown,
            slope
        );

        cam.FieldOfView = Maths.Lerp(cam.FieldOfView, targetVehicle.isBoosting ? BoostFov : CruiseFov, FovRate * dt);
        BendOffset(climbing ? settings.verticalOffsetUp : settings.verticalOffsetDown, slope, dt);
        // Aimed from where the body is sent this step: its transform trails the body, drawn between steps.
        Vector3 position = Follow(slope, dt);
        TurnTowards(target.Position + Vectors.Up * lookHeight - position, dt);
        // The crash camera shares this pose while the chase runs, so a crash that finds no spot
        // for a shot is filmed from here.
        crashCamera.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
    }

    protected override void Update()
    {
        Tremble();
        Quality.ShadowDistance = Vector3.Distance(Transform.Position, target.Position) + shadowDistanceBuffer;
    }

    private void BendOffset(Vector3 steepest, float slope, float dt)
    {
        velocityVectorY = Maths.Lerp(
            velocityVectorY,
            Maths.Lerp(settings.horizontalOffset.Y, steepest.Y, slope),
            dt * settings.vectorYRate
        );
        distance = Maths.Lerp(distance, Maths.Lerp(settings.minDistance, steepest.Z, slope), dt * settings.vectorZRate);
        // The pull-back comes after the clamp, so the distance can pass maxDistance. With the
        // default settings, a level road and steps of 0.02 seconds, a boost settles at 5.5, where
        // each step loses the 0.05 it gains, and a pursuit at 8.25.
        distance = Maths.Clamp(distance, settings.minDistance, settings.maxDistance) + PullBack();

        // The minus sign turns the height over too: a velocityVectorY of -0.3 at distance 5 lifts
        // the camera 1.5 above the target.
        Vector3 offset = -(targetVehicle.velocityVector with { Y = velocityVectorY }) * distance;
        lastVector = Vectors.Lerp(lastVector, offset, dt * settings.offsetChangeRate);
    }

    // Added at every step, so the distance settles well beyond its target while it applies.
    private float PullBack() =>
        PoliceVehicleManager.instance.pursuingVehicles > 0 ? PursuitPullBack
        : targetVehicle.isBoosting ? BoostPullBack
        : 0f;

    private Vector3 Follow(float slope, float dt)
    {
        float heightRate = Maths.Lerp(settings.minPosYRate, settings.maxPosYRate, slope);
        lastPos = target.Position with { Y = Maths.Lerp(lastPos.Y, target.Position.Y, heightRate * dt) };
        rBody.MovePosition(lastPos + lastVector);
        return lastPos + lastVector;
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        float rate = Maths.Lerp(settings.rotRateMin, settings.rotRateMax, targetVehicle.speedFactor);
        if (direction != Vector3.Zero)
            rBody.MoveRotation(Rotations.Slerp(rBody.Rotation, Rotations.Look(direction), dt * rate));
    }

    private void Tremble()
    {
        if (Clock.Time >= nextOffsetTime)
        {
            shakeOffset = new Vector3(SharedRandom.Range(-0.25f, 0.25f), SharedRandom.Range(-1f, 1f), 0f);
            nextOffsetTime = Clock.Time + SharedRandom.Range(minOffsetDelay, maxOffsetDelay);
        }

        // The lens closes a share of the gap each frame: 0.375 at 60 frames a second while
        // boosting at speedFactor 1, and none at speedFactor 0.
        float rate = shakeRate * (targetVehicle.isBoosting ? BoostShakeFactor : 1f) * targetVehicle.speedFactor;
        cam.Transform.LocalPosition = Vectors.Lerp(
            cam.Transform.LocalPosition,
            shakeOffset * shakeScale,
            rate * Clock.DeltaTime
        );
    }
}
