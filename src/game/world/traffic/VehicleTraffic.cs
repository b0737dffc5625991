/*
 * Runs a traffic car through its life on the road. Wake gathers its parts, Initialize and Reset
 * ready it for a spawn, and FixedUpdate calls MainUpdate, which settles visibility, path, parking,
 * horn, speed and steering in that order. LateUpdate then measures the movement and turns the
 * wheels. All of it hangs on rBody.IsKinematic: true while the car is carried along its spline,
 * false once SwitchPhysicsState has handed it to the physics.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>A pooled traffic car. It is carried along its lane until it crashes, and is a free body from then on.</summary>
public sealed partial class VehicleTraffic : Component
{
    public const float CruiseSpeed = 16f;

    private const float minTrafficMag = 16f;
    private const float maxTrafficMag = 20f;
    private const float TopWreckSpeed = 50f;
    private const float WreckDrag = 0.1f;
    private const float MaxSteerDegrees = 30f;
    private const int CarsToOneAccident = 10;

    public float mass = 1500f;
    /// <summary>
    /// Metres per second along the spline. Wake sets it to CruiseSpeed, so a value given earlier
    /// does not last, and Park divides by it, so it must not be zero.
    /// </summary>
    public float startMag = CruiseSpeed;
    public float motorTorque = 100f;
    public float COMYOffset = -0.3f;
    public float frontWheelFriction = 3f;
    public float rearWheelFriction = 3.5f;

    public TrafficManager manager = null!;
    public RigidBody rBody = null!;
    public Transform rBodyXForm = null!;
    public DestructiblePart destructible = null!;
    public float steerAngle;
    public float magnitude;

    /// <summary>Out of the pool.</summary>
    public bool active;
    public bool crashed;
    public bool stopped;

    /// <summary>The near-miss detector has dealt with this car.</summary>
    public bool passed;

    /// <summary>Crashes of its own accord as soon as it comes into view.</summary>
    public bool willCrash;

    /// <summary>The number of this spawn in the run, by which a recording knows the car.</summary>
    public int spawnIndex;
    public int listIndex;

    private VehicleTrafficWheel[] wheels = [];
    private AudioSource engineSound = null!;
    private Vector3 initLocalPos;
    private Quaternion initLocalRot;
    private Vector3 steerWheelCenter;
    private Vector3 steerTarget;
    private Vector3 lastPosition;
    private Vector3 velocityVector;

    public enum Direction
    {
        SameDirection,
        Oncoming,
    }

    public Transform xForm => Transform;

    private static bool RunIsOn =>
        !GameManager.paused && GameManager.instance.Exists() && GameManager.instance.gameReady;

    private Vector3 BodyForward => rBody.Rotation * Vectors.Forward;

    private Vector3 FrontAxle => rBody.Position + rBody.Rotation * steerWheelCenter;

    /// <summary>
    /// Blends by the player's upgraded magnitude: 0 gives 16, 32.5 gives 18 and 65 gives 20.
    /// </summary>
    public float GetStartingMag() =>
        Maths.Lerp(minTrafficMag, maxTrafficMag, GameManager.instance.playerVehicle.settings.UpgradedMagnitude / 65f);

    public void Reset()
    {
        ToggleLights();
        crashed = stopped = nearPlayer = parking = parked = noPathing = passed = false;
        magnitude = startMag;
        rBody.Drag = 0f;
        RestBody();
        horn.Stop();
        lastTargetPosition = steerTarget;
        // Read after RestBody, so that LateUpdate does not take the jump from the last place for
        // movement.
        lastPosition = rBodyXForm.Position;
        willCrash = SharedRandom.Range(0, CarsToOneAccident) == 0;
    }

    public void Initialize()
    {
        // The body goes back to its root first, because JoinLane, reached through SetLODStateLow,
        // looks for the lane from where the body is.
        RestBody();
        SetLODStateLow();
        // Needs the distance along the spline that JoinLane has just set; Place fills in only the
        // percentage.
        UpdatePath(Clock.FixedDeltaTime);
        if (currentSection is not null)
            currentDirection = currentSection.trafficDirection;
    }

    /// <summary>Hands the car to the physics for the rest of its time on the road.</summary>
    public void Crashed()
    {
        // A second knock must not pass, or SwitchPhysicsState would launch the wreck at startMag
        // again.
        if (crashed)
            return;

        SwitchPhysicsState(false);
        crashed = true;
        rBody.Drag = WreckDrag;
        engineSound.Stop();
        SoundHorn();
    }

    public void SwitchPhysicsState(bool kinematic)
    {
        if (currentSection is null)
        {
            manager.ReturnToPool(this);
            return;
        }

        // Comes before the flag changes, because JoinLane reads the old state: a carried car is
        // projected from the point ahead of it, a free one from its body.
        JoinLane(kinematic);
        rBody.IsKinematic = kinematic;
        foreach (VehicleTrafficWheel wheel in wheels)
            wheel.SetSimulated(!kinematic);

        bool rolling = !kinematic && !parked && !parking;
        rBody.Velocity = rolling ? BodyForward * startMag : Vector3.Zero;
        if (rolling)
            magnitude = startMag;
        rBody.Interpolate = true;
        lastTargetPosition = steerTarget;
        lastPosition = rBodyXForm.Position;
    }

    public void MainUpdate(float delta)
    {
        if (!active || GameManager.paused)
            return;

        UpdateLOD(false);
        // UpdateLOD and FollowRoad can both return the car to the pool, and OnDisable clears
        // active, hence a fresh test after each.
        if (active)
            FollowRoad(delta);
        if (!active)
            return;

        if (parking && !parked && !crashed)
            UpdateParking(delta);
        if (!lowLOD && currentLane == TrafficManager.LaneType.Left && !usesSpawner)
            CheckPlayerOncoming();
        if (!rBody.IsKinematic)
            LimitSpeed();

        // The angle from the nose to the target, seen from the front axle. In a step of 0.02 s the
        // wheels go 0.3 of the way: from 20 degrees with 90 wanted that makes 41, which the clamp
        // cuts to 30.
        float wanted = Vectors.SignedAngle(BodyForward, steerTarget - FrontAxle, rBody.Rotation * Vectors.Up);
        steerAngle = Maths.Clamp(Maths.Lerp(steerAngle, wanted, delta * 15f), -MaxSteerDegrees, MaxSteerDegrees);
    }

    protected override void Wake()
    {
        rBody = GetComponentInChildren<RigidBody>()!;
        rBody.Mass = mass;
        rBody.CentreOfMass += Vectors.Up * COMYOffset;
        rBodyXForm = rBody.Transform;
        rBody.Owner.AddComponent(new TrafficCollisionController { myVehicle = this });
        initLocalPos = rBodyXForm.LocalPosition;
        initLocalRot = rBodyXForm.LocalRotation;
        startMag = CruiseSpeed;

        wheels = GetComponentsInChildren<VehicleTrafficWheel>();
        // The first wheel found stands for the front axle, so a front wheel must come first;
        // zeroing X puts the point on the car's centre line.
        steerWheelCenter = wheels[0].Transform.LocalPosition with { X = 0f };
        destructible = GetComponentInChildren<DestructiblePart>()!;
        renderers = rBody.Require<SceneObject>("Mesh").GetComponentsInChildren<MeshRenderer>();
        // The pool is filled while the road loads: its wheels' bent copy comes with it, not in the frame it first shows.
        wheelMeshes = rBody.Require<SkinnedMeshRenderer>("Wheels");
        wheelMeshes.MakeReady();
        lights = Require<SceneObject>("Body/Lights").GetComponentsInChildren<Flare>();
        engineSound = Require<AudioSource>("Body/EngineSound");
        horn = Require<AudioSource>("Body/Horn");
        horn.SpatialBlend = 1f;
        horn.Volume = HornVolume;
    }

    /// <summary>
    /// Crashed stops this sound, and enabling the car is what starts it again.
    /// </summary>
    protected override void OnEnable() => engineSound.Play();

    protected override void OnDisable()
    {
        rBody.Interpolate = false;
        rBody.IsKinematic = true;
        active = false;
    }

    protected override void FixedUpdate()
    {
        if (!RunIsOn)
            return;

        MainUpdate(Clock.FixedDeltaTime);
        // Tested after MainUpdate, which may just have freed the car or pooled it; OnDisable
        // leaves the body kinematic, so a pooled car ends here.
        if (rBody.IsKinematic)
            return;

        foreach (VehicleTrafficWheel wheel in wheels)
            wheel.Update_Fixed();
    }

    protected override void LateUpdate()
    {
        if (!RunIsOn)
            return;

        // Only a direction, without speed; KeepLane turns the carried car to face it.
        velocityVector = (rBodyXForm.Position - lastPosition).Normalized();
        lastPosition = rBodyXForm.Position;
        foreach (VehicleTrafficWheel wheel in wheels)
        {
            if (rBody.IsKinematic)
                wheel.FakeRotation();
            else
                wheel.Update_Late();
        }
    }

    private void RestBody()
    {
        rBodyXForm.LocalPosition = initLocalPos;
        rBodyXForm.LocalRotation = initLocalRot;
    }

    private void LimitSpeed()
    {
        magnitude = rBody.Velocity.Length();
        bool driving = !crashed && !stopped && !parked && !parking && !nearPlayer;
        // With startMag at 16, a driving car at 20 is cut to 17 and one at 12 raised to 15; any
        // other is only capped at TopWreckSpeed.
        float allowed = driving
            ? Maths.Clamp(magnitude, startMag - 1f, startMag + 1f)
            : Math.Min(magnitude, TopWreckSpeed);
        if (allowed != magnitude)
            rBody.Velocity = rBody.Velocity.Normalized() * allowed;
    }
}
