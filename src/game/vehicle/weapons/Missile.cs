/*
 * Runs one missile object through a repeating cycle of waiting on the rail, flying and exploding.
 * Load, also called by OnEnable, puts it on the rail and starts LaunchAfterDelay, which calls
 * Launch if the player's car still has a launcher. In flight, a hit, the end of its lifetime or
 * the lack of ground below calls Explode, which damages what is near and starts the delay again.
 * The launched flag marks the flight, and the flight callbacks do nothing without it.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.UI;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>A launcher's missile: it waits on its rail, flies, blows up everything near it, and comes back for more.</summary>
public sealed class Missile : Component
{
    public const float explosionForce = 1500f;
    public const float explosionRadius = 15f;
    public const float explosionMag = 60f;

    private const float ExplosionLift = 10f;
    private const float FullStrengthAbove = 0.9f;
    private const float MinStrength = 0.2f;
    private const float LaunchSpeedScale = 1.75f;
    private const float TurnRate = 30f;
    private const float GroundSearchMetres = 250f;
    private const float ProbeBackMetres = 5f;
    private const float ProbeMetres = 7f;
    private const int DebrisCount = 50;

    /// <summary>What the explosion reaches.</summary>
    public required int destructionMask;

    /// <summary>What the probe for the point of impact sees.</summary>
    public required int explosionMask;

    /// <summary>The debris effect, with a scale tween and a particle system below it.</summary>
    public required SceneObject destructibleParticles;
    public float launchDelay = 0.5f;
    public float trailDelay = 0.05f;
    public float extraGravityForce = 10f;
    public float startVelocity = 30f;
    public float effectOffset = 1f;
    public float lifeTime = 3f;

    /// <summary>The launcher's rail.</summary>
    public Transform? parentXForm;
    public bool launched;

    private readonly List<Collider> caught = [];
    private RigidBody rBody = null!;
    private MeshRenderer myMesh = null!;
    private TrailRenderer myTrail = null!;
    private SceneObject exhaust = null!;
    private BaseTween destructibleTweenScale = null!;
    private ParticleSystem destructibleParticleSystem = null!;
    private float endLife;

    private bool IsFlying => launched && GameManager.playerReady;

    /// <summary>How hard an explosion hits something at a distance.</summary>
    public static float MagnitudeAt(float distance)
    {
        // Strength falls evenly with distance, but is full close by and never below a fifth: 1
        // metre gives 60, 7.5 gives 30, and 12 or more gives 12, even beyond the radius.
        float strength = 1f - MathF.Min(distance, explosionRadius) / explosionRadius;
        return (strength > FullStrengthAbove ? 1f : MathF.Max(strength, MinStrength)) * explosionMag;
    }

    /// <summary>Puts the missile on its rail, and launches it after the delay.</summary>
    public void Load()
    {
        // Nothing is tried again later, so if the player is not ready, Load has to be called once
        // more.
        if (!GameManager.playerReady || parentXForm is null)
            return;

        // A launch may still be waiting from an earlier Load or Explode, and would otherwise fire
        // as well.
        StopAllRoutines();
        ReturnToRail(parentXForm);
        // Must follow ReturnToRail, which hides the mesh. After an explosion this line is not run,
        // so the missile stays unseen until its next launch.
        myMesh.Enabled = true;
        StartRoutine(LaunchAfterDelay(parentXForm));
    }

    public void Explode()
    {
        // Cleared first, so that further contacts or updates cannot set off the same missile
        // again.
        launched = false;
        ShowFlight(false);

        Vector3 position = Transform.Position;
        Vector3 forward = Transform.Forward;
        // The missile may already be inside what it hit, so the probe starts 5 metres behind it
        // and reaches 2 metres ahead.
        bool probed = PhysicsWorld.Raycast(
            position - forward * ProbeBackMetres,
            forward,
            out RaycastHit hit,
            ProbeMetres,
            explosionMask
        );
        // Pulled back from the surface along the flight path, so that the blast does not start
        // inside what was hit. If the probe finds nothing, the centre lies 1 metre behind the
        // missile.
        Vector3 centre = probed ? hit.Point - forward * effectOffset : position - forward;
        ShowExplosion(probed ? hit.Normal : Vector3.Zero);

        PhysicsWorld.OverlapSphere(centre, explosionRadius, caught, destructionMask);
        foreach (Collider collider in caught)
            Blast(collider, centre);

        if (parentXForm is not null)
            StartRoutine(LaunchAfterDelay(parentXForm));
    }

    protected override void Wake()
    {
        rBody = Require<RigidBody>();
        myMesh = Require<MeshRenderer>();
        myTrail = GetComponentInChildren<TrailRenderer>()!;
        exhaust = Require<SceneObject>("Exhaust");
        destructibleTweenScale = destructibleParticles.GetComponentInChildren<BaseTween>()!;
        destructibleParticleSystem = destructibleParticles.GetComponentInChildren<ParticleSystem>()!;
    }

    // The launcher's base hides the rail, and with it the missile, whenever the launcher folds away.
    protected override void OnEnable() => Load();

    protected override void FixedUpdate()
    {
        if (!IsFlying)
            return;

        rBody.AddForce(-Vector3.UnitY * extraGravityForce);
        // With no ground within 250 metres below, the missile has left the level and need not fly
        // out its lifetime.
        if (!PhysicsWorld.Raycast(Transform.Position, -Vector3.UnitY, out _, GroundSearchMetres))
            Explode();
    }

    protected override void Update()
    {
        if (!IsFlying)
            return;

        // Turns the nose towards the direction of flight by a share of the angle left: about half
        // of it in a frame of 1/60 second.
        rBody.MoveRotation(Rotations.Slerp(rBody.Rotation, Rotations.Look(rBody.Velocity), Clock.DeltaTime * TurnRate));
        if (Clock.Time > endLife)
            Explode();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Triggers on the default layer are passed through; solid colliders and triggers on other
        // layers, such as water, set it off.
        if (IsFlying && !(other.IsTrigger && other.Owner.Layer == GameLayers.Default))
            Explode();
    }

    private IEnumerator<Wait> LaunchAfterDelay(Transform rail)
    {
        myTrail.Emitting = false;
        myTrail.Clear();
        yield return Wait.Seconds(launchDelay);

        Vehicle car = GameManager.instance.playerVehicle;
        // Checked after the wait, since the launcher may have gone in the meantime. This is also
        // what ends the cycle of launches.
        if (!car.hasLauncher)
        {
            ReturnToRail(rail);
            yield break;
        }

        // The missile must outrun the car: a magnitude of 20 gives 35, while 10 would give 17.5
        // and so gets startVelocity, 30 by default.
        Launch(rail, MathF.Max(startVelocity, car.magnitude * LaunchSpeedScale));
        yield return Wait.Seconds(trailDelay);
        // The trail starts only after the move to the rail, or it would streak from the last
        // explosion. The missile may have exploded during this wait too, hence launched and not
        // true.
        myTrail.Emitting = launched;
    }

    private void Launch(Transform rail, float speed)
    {
        launched = true;
        endLife = Clock.Time + lifeTime;
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.MissileLaunch);
        rail.Owner.GetComponentInParent<Animator>()?.SetTrigger("Fire");

        // Let go of the rail so that the car's movement no longer carries it, then placed there
        // again, because after an explosion it is still where it blew up.
        Transform.SetParent(null);
        Transform.LocalScale = Vector3.One;
        Transform.SetPositionAndRotation(rail.Position, rail.Rotation);
        // Ends the kinematic state, and so comes before the velocity is set.
        ShowFlight(true);
        rBody.Velocity = Transform.Forward * speed;
    }

    private void ReturnToRail(Transform rail)
    {
        launched = false;
        ShowFlight(false);
        Transform.SetParent(rail);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Looks and physics switch together: off the rail the body moves by forces, and otherwise it
    /// is kinematic and follows its parent.
    /// </summary>
    private void ShowFlight(bool flying)
    {
        myMesh.Enabled = flying;
        exhaust.SetActive(flying);
        rBody.IsKinematic = !flying;
        rBody.Interpolate = flying;
    }

    private void ShowExplosion(Vector3 normal)
    {
        ExplosionFX.instance.CreateExplosion(Transform.Position, Transform.Rotation);
        SparkEmitter.instance.Emit(Transform.Position, Rotations.Look(-Transform.Forward), normal);
        // Moved before it emits, or the debris would fly from the last explosion's place.
        destructibleParticles.Transform.SetPositionAndRotation(Transform.Position, Rotations.Look(normal));
        destructibleTweenScale.ResetAndPlay(true);
        destructibleParticleSystem.Emit(DebrisCount);
    }

    private void Blast(Collider collider, Vector3 centre)
    {
        collider.GetComponent<RigidBody>()?.AddExplosionForce(explosionForce, centre, explosionRadius, ExplosionLift);

        // Measured from the missile and not from centre, which can lie up to 6 metres behind it
        // with the default offset. A distance beyond explosionRadius is therefore possible, and
        // MagnitudeAt allows for it.
        Vector3 offset = collider.Transform.Position - Transform.Position;
        Vector3 push = offset.Normalized() * MagnitudeAt(offset.Length());
        if (WeaponTarget.Of(collider) is { } target)
        {
            target.Score();
            target.Wreck(push, explode: false);
        }
        else if (collider.Owner.Layer == GameLayers.Destructible)
        {
            collider.GetComponent<Destructible>()?.Destruct(push, true);
        }
        else if (collider.Owner.Layer == GameLayers.Water)
        {
            WaterRipplePool.instance.CreateRipple(Transform.Position);
            WaterRipplePool.instance.CreateSplash(Transform.Position, explosionMag, 1f, Transform.Forward);
        }
    }
}
