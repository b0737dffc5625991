/*
 * Breaks a prop when a vehicle or loose driver enters its trigger. OnTriggerEnter passes the
 * collider to an overload of Destruct that sorts it by layer, applies what the hit does to the
 * other party, and ends in the overload taking a force, which bursts the parts, scores, plays the
 * sound and deactivates the prop. Only a hit by the player's car goes through HitBy, which adds
 * damage, effects and camera shake. SetState files the broken prop with its section, and Reset
 * makes it active again.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>A roadside prop that bursts when something runs into its trigger, until its section is used again.</summary>
public sealed class Destructible : Component
{
    private const int ImpactEffectId = 1;
    private const float KickSize = 0.25f;

    public AudioManager.SoundType sfx;
    public bool reparentOnStart = true;
    public bool applyImpactForce = true;

    /// <summary>A heavier hit, which chips the paint and tosses a crashed car.</summary>
    public bool crashesPlayer = true;

    /// <summary>So light that the driver's body breaks it and the car takes no damage.</summary>
    public bool ragdollAffected;

    /// <summary>The share of the car's speed that becomes damage. At 0 the prop scores nothing.</summary>
    public float magnitudeImpactScale = 0.75f;
    public IDestructiblePart[]? destructibleParts;
    public bool destroyed;
    public TrackSection? mySection;

    private Renderer? visibleMesh;

    public void Destruct() => Destruct(Vector3.Zero, false);

    public void Destruct(Collider collider)
    {
        switch (collider.Owner.Layer)
        {
            // The Vehicle sits on the parent of the body's object. A car that is not the player's
            // matches no case and leaves the prop standing.
            case GameLayers.Vehicle when collider.Body?.Owner.Parent?.GetComponent<Vehicle>() is { isPlayer: true } car:
                HitBy(car, collider.ClosestPoint(Transform.Position));
                break;
            case GameLayers.TrafficVehicle when collider.GetComponentInParent<VehicleTraffic>() is { } traffic:
                RigidBody body = traffic.rBody;
                // A tenth of the speed, straight up: at 30 the traffic car gains 3, whatever its
                // mass, as the force is a velocity change.
                Vector3 toss = traffic.rBodyXForm.Up * (body.Velocity.Length() / 10f);
                body.AddForceAtPosition(toss, collider.ClosestPoint(body.Position), ForceMode.VelocityChange);
                Destruct(body.Velocity, false);
                break;
            case GameLayers.SpecialVehicle when collider.GetComponentInParent<PoliceVehicle>() is { } police:
                Destruct(police.rBody.Velocity, false);
                break;
            // The driver's body passes false for byPlayer, so it earns no score.
            case GameLayers.Ragdoll when ragdollAffected && collider.GetComponentInParent<Ragdoll>() is { } driver:
                Destruct(driver.pelvis.Owner.Require<RigidBody>().Velocity, false);
                break;
        }
    }

    public void Destruct(Vector3 forceVector, bool byPlayer)
    {
        // Shown merged with the section's other props, it vanishes from the merged mesh.
        mySection?.LeaveOut(Owner);
        // Parts burst only if the prop is on view, by its own renderer or within the merged mesh.
        // The score, sound and change of state don't depend on that.
        if (visibleMesh is not null && (visibleMesh.IsVisible || mySection?.ShowsMerged(visibleMesh) == true))
        {
            foreach (IDestructiblePart part in destructibleParts!)
                part.Destruct(forceVector);
        }

        if (byPlayer && magnitudeImpactScale > 0f)
            Score();
        AudioManager.instance.PlaySoundEffect(sfx, Transform.Position, spatial3D: true);
        // Comes last, as it deactivates the prop's object.
        SetState(true);
    }

    public void Reset() => SetState(false);

    public void SetState(bool destroyed)
    {
        this.destroyed = destroyed;
        Owner.SetActive(!destroyed);
        if (destroyed)
            mySection?.destroyedDestructibles.Add(this);
    }

    protected override void Wake()
    {
        visibleMesh = GetComponentInChildren<Renderer>();
        // Parts assigned before this point are kept.
        destructibleParts ??= GetComponentsInChildren<IDestructiblePart>();
    }

    /// <summary>
    /// A prop with no section passes the detail test too, since the pattern rejects only a section
    /// known to be in low detail.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        // In low detail the prop is part of a merged mesh, and could not be seen to vanish.
        if (!destroyed && mySection is not { lodStateHigh: false })
            Destruct(other);
    }

    private void HitBy(Vehicle car, Vector3 point)
    {
        // With no body there is nothing to jolt and no velocity to pass on, but the break still
        // counts as the player's.
        if (!car.rBody.Exists())
        {
            Destruct(Vector3.Zero, true);
            return;
        }

        // A shield spares the car both jolt and damage; the prop breaks and scores all the same.
        if (!car.isShielded)
        {
            if (crashesPlayer || applyImpactForce)
                Jolt(car, point);
            // At a scale of 0.75 and a magnitude of 40, the damage passed on is 30.
            if (!ragdollAffected)
                car.vehicleDamageController.DestructibleHit(point, magnitudeImpactScale * car.magnitude);
        }

        // While the body is kinematic, as during a TriggerJumpSpline flight, the car's
        // lastVelocity is used in place of the body's.
        Destruct(car.rBody.IsKinematic ? car.lastVelocity : car.rBody.Velocity, true);
    }

    private void Jolt(Vehicle car, Vector3 point)
    {
        Vector3 velocity = car.rBody.Velocity;
        if (car.crashed)
        {
            // Multiplied by the magnitude below. At 30 a heavy prop throws the wreck upwards by 6,
            // while a light one with scale 0.75 takes 22.5 off along a velocityVector of length 1.
            Vector3 change = crashesPlayer ? car.xForm.Up / 5f : -car.velocityVector * magnitudeImpactScale;
            car.rBody.AddForceAtPosition(change * car.magnitude, point, ForceMode.VelocityChange);
        }
        else
        {
            KickCamera(car, point);
        }

        SparkEmitter.instance.Emit(point, Quaternion.Identity, velocity);
        if (crashesPlayer)
            PaintEmitter.instance.Emit(point, Quaternion.Identity, velocity, car.paintColour);
        FXManager.instance.CreateFX(ImpactEffectId, point, Quaternion.Identity, velocity);
    }

    private void KickCamera(Vehicle car, Vector3 point)
    {
        Vector3 forward = car.xForm.Forward;
        // A heavy prop kicks towards the point of impact and slightly down, a light one along the
        // car's nose and slightly up. Y is replaced after normalizing, so the result need not have
        // length 1.
        Vector3 direction = crashesPlayer
            ? (point - car.xForm.Position).Normalized() with
            {
                Y = forward.Y - 0.15f,
            }
            : forward with
            {
                Y = forward.Y + 0.05f,
            };
        // At a speedFactor of 1 the kick lasts 0.25 seconds for a heavy prop and 0.5 for a light
        // one.
        float seconds = car.speedFactor * (crashesPlayer ? 0.25f : 0.5f);
        CameraController.instance.OrNull()?.cameraShaker.Kick(direction * KickSize, seconds, false);
    }

    private void Score()
    {
        // Nothing counts during the intro or once the player has crashed.
        if (GameManager.introActive || GameManager.instance.playerVehicle.crashed)
            return;

        // Rocks and trees count twice, under their own stat and the common one; other props bring
        // only the message.
        if (sfx is AudioManager.SoundType.RockHit or AudioManager.SoundType.TreeHit)
        {
            BrantoxMissions.AddStat(sfx == AudioManager.SoundType.RockHit ? "rock_hit" : "tree_hit");
            BrantoxMissions.AddStat("object_hit");
        }

        const ScoreMessageManager.ScoreMessageType Kind = ScoreMessageManager.ScoreMessageType.Destructible;
        ScoreMessageManager.instance.AddMessage(Kind, "", Transform.Position, Color.White);
    }
}
