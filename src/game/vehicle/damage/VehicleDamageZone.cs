using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Replay;

namespace Brantox.Vehicles;

/// <summary>
/// One region of a car that shows damage. It exists twice in the car's mesh, clean and damaged, and the zone swaps the
/// two by scaling their bones; a hinged part is swapped for a loose copy that swings and then flies off.
/// </summary>
public sealed class VehicleDamageZone : Component
{
    private const float MaxBendDegrees = 4f;
    private const float HingeBreakForce = 4000f;
    private const float MinDetachSpeed = 5f;
    private const float DetachLift = 5f;
    private const float DetachSpin = 7f;
    private const float DetachedDrag = 0.2f;

    public required Transform undamagedBone;

    /// <summary>For a zone with a hinged part, this becomes the loose copy.</summary>
    public required Transform damagedBone;
    public VehicleWheel? associatedWheel;

    /// <summary>The inactive original of the loose part, with its rigid body and hinge.</summary>
    public SceneObject? hingePart;
    public SceneObject? hingePartClone;

    public VehicleDamageZone[] relatives = [];
    public SceneObject[] disableList = [];
    public SceneObject[] enableList = [];
    public ParticleSystem[] effects = [];

    public float impactDamageMagitude = 10f;
    public float unhingeDamageMagitude = 10f;
    public float wheelDamageMagitude = 20f;

    /// <summary>Seconds from swinging loose to flying off; 0 for a part that stays on.</summary>
    public float unhingedDetachTime = 5f;

    public VehicleDamage vehicleDamage = null!;
    public bool damaged;
    public bool unhinged;
    public bool wheelDamaged;

    private BoxCollider? zone;
    private Vehicle vehicle = null!;

    public bool Contains(Vector3 point) => zone is not null && zone.Bounds.Contains(point);

    public bool EvaluateCollision(Vector3 point, float magnitude, bool damageRelatives)
    {
        if (!Contains(point) || magnitude < impactDamageMagitude)
            return false;

        DamagePart(magnitude, damageRelatives);
        return true;
    }

    public void DamagePart(float magnitude, bool damageRelatives)
    {
        if (associatedWheel is not null && magnitude >= wheelDamageMagitude && !wheelDamaged)
        {
            wheelDamaged = true;
            associatedWheel.Bend((float)vehicleDamage.rng.NextDouble() * MaxBendDegrees);
        }

        if (hingePartClone is null)
            ShowDamage(true);
        else if (!unhinged && magnitude >= unhingeDamageMagitude)
            UnHinge();

        if (damageRelatives)
        {
            foreach (VehicleDamageZone relative in relatives)
                relative.DamagePart(magnitude, false);
        }

        if (!damaged)
            return;
        foreach (ParticleSystem effect in effects)
            effect.Play();
    }

    /// <summary>Lets the hinged part swing loose.</summary>
    public void UnHinge()
    {
        if (hingePartClone is null)
            return;

        RigidBody part = hingePartClone.Require<RigidBody>();
        if (unhingedDetachTime != 0f)
            StartRoutine(DetachHingedPart(part));

        ShowDamage(true);
        unhinged = true;
        vehicle.ShadeDriver();
        hingePartClone.SetActive(true);
        if (!IsOnCar(part))
            return;

        part.Velocity = vehicle.rBody.Velocity;
        part.AngularVelocity = vehicle.rBody.AngularVelocity;
    }

    public void ResetDamage()
    {
        // A detach that is still waiting would tear the part off the repaired car.
        StopAllRoutines();
        unhinged = wheelDamaged = false;
        if (hingePartClone is not null)
        {
            hingePartClone.Destroy();
            CloneHingedPart();
        }

        foreach (ParticleSystem effect in effects)
            effect.Stop();
        ShowDamage(false);
        associatedWheel?.Bend(0f);
    }

    protected override void Wake()
    {
        vehicle = GetComponentInParent<Vehicle>()!;
        zone = GetComponent<BoxCollider>();
        if (GetComponent<MeshRenderer>() is null)
            Owner.SetActive(false);
    }

    protected override void Start()
    {
        CloneHingedPart();
        ShowDamage(damaged);

        // A watched run drives the player's own car as a ghost, and shows it as it was driven: paint on every part.
        bool seeThrough = vehicle.bGhost && BrantoxReplayManager.ghostReplay is { challengingReplay: false };
        if (seeThrough && !vehicle.isPlayer && hingePartClone?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = GameManager.instance.ghostMaterial;
    }

    protected override void OnDestroy() => hingePartClone.OrNull()?.Destroy();

    private void CloneHingedPart()
    {
        if (hingePart is null)
            return;

        hingePartClone = Template.Instantiate(hingePart, hingePart.Transform.Parent);
        hingePartClone.SetActive(false);
        hingePartClone.Require<HingeJoint>().BreakForce = HingeBreakForce;
        if (hingePartClone.GetComponent<DeparentJointOnBreak>() is { } freer)
            (freer.vehicle, freer.rBody) = (vehicle, hingePartClone.GetComponent<RigidBody>());
        damagedBone = hingePartClone.Transform;
    }

    private void ShowDamage(bool shown)
    {
        damaged = shown;
        undamagedBone.LocalScale = shown ? Vector3.Zero : Vector3.One;
        if (hingePart is null)
            damagedBone.LocalScale = shown ? Vector3.One : Vector3.Zero;

        foreach (SceneObject item in disableList)
            item.SetActive(!shown);
        foreach (SceneObject item in enableList)
            item.SetActive(shown);
    }

    // A part whose hinge has broken lies where it fell: the car's motion is no longer its own.
    private static bool IsOnCar(RigidBody part) => part.Transform.Parent is not null;

    private IEnumerator<Wait> DetachHingedPart(RigidBody part)
    {
        yield return Wait.Seconds(unhingedDetachTime);
        if (vehicle.magnitude <= MinDetachSpeed)
            yield break;

        // The draws are taken even for a part that has gone already, so that they keep their order in a replay.
        var axis = new Vector3(Draw(), Draw(), Draw());
        if (!IsOnCar(part))
            yield break;

        part.GetComponent<HingeJoint>()?.Destroy();
        part.Transform.SetParent(null);
        part.Velocity = vehicle.lastVelocity / 2f + vehicle.xForm.Up * (DetachLift * vehicle.speedFactor);
        part.AngularVelocity = axis.Normalized() * (vehicle.speedFactor * DetachSpin);
        part.Drag = DetachedDrag;
    }

    private float Draw() => (float)vehicleDamage.rng.NextDouble();
}
