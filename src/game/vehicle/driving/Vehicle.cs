using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>
/// The car of the player, of a ghost or of an opponent: one rigid body on four wheels, launched at its cruise speed
/// with the throttle held, so that the player only steers.
/// </summary>
public sealed partial class Vehicle : Component
{
    // Over this stretch of a run the cruise speed and the engine's torque grow to double.
    private const float BoostStartMetres = 500f;
    private const float BoostSpanMetres = 3000f;

    private const float StandstillSpeed = 1f;
    private const float FreeAngularDrag = 0.1f;
    private const float FreeMaxRadiansPerSecond = 14f;

    public required VehicleSettings settings;

    /// <summary>The seated driver, hidden once the rag-doll is thrown out.</summary>
    public required SceneObject driver;

    /// <summary>
    /// A roof with no opening and glass all round close the seats in. Every ray of sun that could reach the seated
    /// driver meets the cabin's lining first, so his shadow could fall only where the car's own already does.
    /// </summary>
    public bool closedCabin;

    public bool throttleLock = true;

    // What the run hub or the replay player gives the car when it builds it.
    public Ragdoll ragdoll = null!;
    public NitroController nitroController = null!;
    public Gradient paintColour = Gradient.Of(Color.White);
    public bool isPlayer;

    /// <summary>A replay moves this car: it adds no forces of its own and refuses to crash.</summary>
    public bool bGhost;

    /// <summary>The rigid body's object; the component's own stays at the spawn point.</summary>
    public Transform xForm = null!;
    public RigidBody rBody = null!;
    public Transform COM = null!;
    public Transform lookTarget = null!;
    public VehicleWheel[] wheels = [];
    public VehicleDamage vehicleDamageController = null!;
    public ShieldController shieldController = null!;

    public SkinnedMeshRenderer skinnedMesh = null!;
    public MeshRenderer steeringWheelMesh = null!;
    public SceneObject boostMesh = null!;
    public Transform meshRoot = null!;
    public Transform wheelRoot = null!;
    public Transform trailRoot = null!;
    public Transform plateRoot = null!;
    public Transform antennaRoot = null!;
    public Transform axelsRoot = null!;

    /// <summary>Speed in metres per second.</summary>
    public float magnitude;

    /// <summary>Speed as a fraction of the cruise speed.</summary>
    public float speedFactor;

    /// <summary>The unit direction of travel.</summary>
    public Vector3 velocityVector;
    public float vectorDot;
    public float engineBoostFactor = 1f;

    /// <summary>The velocity going into the last physics step, and so the one before any impact in it.</summary>
    public Vector3 lastVelocity;
    public Vector3 lastAngularVelocity;
    public Vector3 lastPosition;
    public Vector3 trackDirection;

    public bool isShielded;
    public bool hasBoostPickup;
    public bool isBoosting;

    /// <summary>A jump ramp is carrying the car along its flight path.</summary>
    public bool trickJumping;

    private Vector3 initCOM;
    private Vector3 initLocalPosition;
    private Quaternion initLocalRotation;
    private float startingDrag;

    [NotCopied]
    private Renderer[] driverParts = [];

    private static bool RunIsReady => GameManager.instance.Exists() && GameManager.instance.gameReady;

    /// <summary>Launches the car at its cruise speed.</summary>
    public void Begin()
    {
        if (bGhost)
            return;

        rBody.IsKinematic = false;
        rBody.Velocity = xForm.Forward * settings.UpgradedMagnitude;
        rBody.Drag = startingDrag;
        currentSteeringInput = 0f;
        steeringAngle = 0f;
        magnitude = rBody.Velocity.Length();
    }

    public void SetBoostState(bool state)
    {
        isBoosting = state;
        boostMesh.SetActive(state);
    }

    public SkinnedMeshRenderer GetSkinnedMeshRenderer() => skinnedMesh;

    public Transform GetAntennaRoot() => antennaRoot;

    public Transform GetPlateRoot() => plateRoot;

    public Transform GetTrailEffectRoot() => trailRoot;

    /// <summary>Every piece that goes into the car's one skinned mesh.</summary>
    public MeshRenderer[] GetVehicleMeshes()
    {
        Transform[] roots = [meshRoot, wheelRoot, antennaRoot, plateRoot, axelsRoot];
        return [.. roots.SelectMany(root => root.Owner.GetComponentsInChildren<MeshRenderer>()), steeringWheelMesh];
    }

    protected override void Wake()
    {
        SetUpBody();
        CreateSounds();
        FindFittings();
        settings.Initialise(GameData.CurrentVehicle.index);
    }

    protected override void OnEnable() => GameManager.onGameReady += Begin;

    protected override void OnDisable() => GameManager.onGameReady -= Begin;

    // Once thrown out, the driver is no longer a child of the car.
    protected override void OnDestroy() => ragdoll.OrNull()?.Owner.Destroy();

    protected override void Start()
    {
        wheels = [.. GetComponentsInChildren<VehicleWheel>()];
        if (isPlayer)
            GameManager.instance.objectToTrack = xForm;

        // A run that is ready in its very first frame has launched the car already.
        if (bGhost || !RunIsReady)
            rBody.IsKinematic = true;
    }

    protected override void Update()
    {
        if (!RunIsReady)
            return;

        MeasureMotion();
        ReadInput();
        Steer();
        if (!bGhost)
        {
            UpdateEnginePower();
            UpdateBrakes();
        }

        UpdateSkid();
        UpdateGroundContact();
        UpdateEngineSound();
        UpdateSkidSound();
        UpdateBalance();

        if (airborne)
            airborneTime += Clock.DeltaTime;
        trackDirection = TrackBuilder.instance.lastPlayerResult.Direction;
        if (!crashed)
            TestForCrash();
        lastPosition = xForm.Position;
    }

    protected override void FixedUpdate()
    {
        if (!RunIsReady || crashed)
            return;

        if (!bGhost && !trickJumping)
            ApplyForces();
        lastVelocity = rBody.Velocity;
        lastAngularVelocity = rBody.AngularVelocity;
    }

    private void SetUpBody()
    {
        xForm = Require<Transform>("Body");
        initLocalPosition = xForm.LocalPosition;
        initLocalRotation = xForm.LocalRotation;
        lookTarget = xForm.Owner.Require<Transform>("LookTarget");

        rBody = xForm.Owner.Require<RigidBody>();
        rBody.MaxAngularVelocity = settings.commonSettings.maxAngularVelocity;
        startingDrag = rBody.Drag;

        initCOM = rBody.CentreOfMass;
        COM = xForm.Owner.Require<Transform>("COM");
        COM.LocalPosition = initCOM;
        rBody.CentreOfMass = initCOM + settings.centreOfMass;
    }

    private void FindFittings()
    {
        vehicleDamageController = xForm.Owner.GetComponentInChildren<VehicleDamage>()!;
        meshRoot = xForm.Owner.Require<Transform>("Mesh");
        wheelRoot = xForm.Owner.Require<Transform>("Wheels");
        trailRoot = xForm.Owner.Require<Transform>("TrailEffectsRoot");
        plateRoot = xForm.Owner.Require<Transform>("PlateRoot");
        antennaRoot = xForm.Owner.Require<Transform>("AntennaRoot");
        axelsRoot = xForm.Owner.Require<Transform>("Axels");
        steeringWheelMesh = xForm.Owner.Require<MeshRenderer>("Seat/SteeringWheel");
        skinnedMesh = meshRoot.Owner.Require<SkinnedMeshRenderer>();
        boostMesh = xForm.Owner.Require<SceneObject>("BoostMesh");
        driverParts = driver.GetComponentsInChildren<Renderer>(includeInactive: true);
        ShadeDriver();

        Transform weapons = xForm.Owner.Require<Transform>("Weapons");
        machineGuns = [.. weapons.Owner.GetComponentsInChildren<MachineGun>()];
        launcher = weapons.Owner.GetComponentInChildren<MissileLauncher>();
    }

    /// <summary>
    /// Has the seated driver cast a shadow only where it could show: in an open car, or in a closed one once a part
    /// has swung loose and opened the body. The renderer pays for every triangle sent to the shadows, seen or not.
    /// </summary>
    public void ShadeDriver()
    {
        bool opened = !closedCabin || Array.Exists(vehicleDamageController.damageZones, static zone => zone.unhinged);
        foreach (Renderer part in driverParts)
            part.CastShadows = opened;
    }

    private void MeasureMotion()
    {
        if (!trickJumping)
        {
            magnitude = rBody.Velocity.Length();
            velocityVector = magnitude < StandstillSpeed ? xForm.Forward : rBody.Velocity / magnitude;
        }

        engineBoostFactor = Maths.Lerp(
            1f,
            2f,
            (GameManager.instance.distanceTravelled - BoostStartMetres) / BoostSpanMetres
        );
        vectorDot = Vector3.Dot(xForm.Forward, velocityVector);
        speedFactor = magnitude / settings.UpgradedMagnitude;
    }

    // A driven car is bottom-heavy and slow to spin; a wreck tumbles freely.
    private void UpdateBalance()
    {
        if (crashed)
        {
            rBody.AngularDrag = FreeAngularDrag;
            rBody.MaxAngularVelocity = FreeMaxRadiansPerSecond;
            rBody.CentreOfMass = initCOM;
        }
        else if (groundedCount > 0)
        {
            rBody.MaxAngularVelocity = settings.commonSettings.maxAngularVelocity;
            rBody.CentreOfMass = initCOM + settings.centreOfMass;
        }
    }
}
