/*
 * Keeps a list of the floaters inside a trigger box and pushes them up, slows them and makes them
 * ripple at each physics step. Entering the box splashes, crashes a vehicle or marks a ragdoll as
 * in water, and then lists the floater; leaving takes it out again. Each floater stores its zone
 * and its place in that zone's list, and these must stay in step with the list, because removal
 * goes by index.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>A box of water: it crashes the car that enters it, and floats and slows whatever can float.</summary>
public sealed class WaterZone : Component
{
    private const float SmallSplashSpeed = 3f;
    private const float BigSplashSpeed = 5f;

    public float rippleFrequencyDelay = 0.2f;
    public float waterDrag = 2f;
    public float waterAngularDrag = 2f;
    public float maxYMag = 2f;
    public float surfaceYOffset = 0.03f;
    public float depthYOffset = 0.1f;

    private readonly List<Bouyancy> containedObjects = [];
    private BoxCollider trigger = null!;

    /// <summary>
    /// Takes the box as centred on this object: at height 1 with a Size.Y of 4, the surface is at
    /// 3.
    /// </summary>
    public float surfaceY => Transform.Position.Y + trigger.Size.Y * 0.5f;

    /// <summary>
    /// Removing an entry moves the later ones down, so they are numbered again: without B, the list
    /// A, B, C has C at 1 instead of 2. An index out of range is ignored.
    /// </summary>
    public void RemoveIndex(int index)
    {
        if (index < 0 || index >= containedObjects.Count)
            return;

        containedObjects.RemoveAt(index);
        IndexObjects();
    }

    public void IndexObjects()
    {
        for (int i = 0; i < containedObjects.Count; i++)
            containedObjects[i].waterZoneIndex = i;
    }

    protected override void Wake() => trigger = Require<BoxCollider>();

    protected override void OnEnable()
    {
        // A floater still pointing here would be taken out of the fresh list at the wrong place when it leaves.
        foreach (Bouyancy floater in containedObjects)
            floater.myZone = null;
        containedObjects.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Bouyancy>() is not { } floater)
            return;

        if (other.Owner.Layer == GameLayers.Vehicle)
        {
            other.GetComponentInParent<Vehicle>()?.Crash(Vehicle.CrashType.Water, true);
        }
        else if (other.Owner.Layer == GameLayers.Ragdoll && other.GetComponentInParent<Ragdoll>() is { } ragdoll)
        {
            ragdoll.SetExpression(Ragdoll.Expression.Relief);
            ragdoll.inWater = true;
        }

        Splash(floater);
        // The old entry goes first, while waterZoneIndex still refers to it. If the old zone is
        // this one, that also keeps the floater from being listed twice and lets Count give the
        // right new index.
        floater.myZone?.RemoveIndex(floater.waterZoneIndex);
        floater.myZone = this;
        floater.waterZoneIndex = containedObjects.Count;
        containedObjects.Add(floater);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // With overlapping zones, a floater may have entered another one before it leaves this
        // one. It then belongs to the other, and its index must not be used on this list.
        if (other.Body?.GetComponent<Bouyancy>() is not { } floater || floater.myZone != this)
            return;

        floater.myZone = null;
        RemoveIndex(floater.waterZoneIndex);
    }

    protected override void FixedUpdate()
    {
        foreach (Bouyancy floater in containedObjects)
        {
            // One floater gone with its section must not leave the ones after it to sink.
            if (floater.Exists())
                Float(floater);
        }
    }

    private void Splash(Bouyancy floater)
    {
        Vector3 position = OnSurface(floater);
        RigidBody body = floater.rbody;
        float speed = body.Velocity.Length();
        // RippleWhenDue stands first so that it runs at any speed. The big splash is drawn only
        // when a ripple was due, but its sound below does not wait for that.
        if (RippleWhenDue(floater) && speed > BigSplashSpeed)
            WaterRipplePool.instance.CreateSplash(position, speed, body.Mass, body.Velocity);

        if (speed > BigSplashSpeed && floater.emitSound)
        {
            AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.BigSplash, position, spatial3D: true);
        }
        else if (speed is > SmallSplashSpeed and < BigSplashSpeed)
        {
            AudioManager.instance.PlaySoundEffect(
                AudioManager.SoundType.SmallSplash,
                position,
                SharedRandom.Range(0.8f, 1f),
                volume: 0.5f,
                spatial3D: true
            );
            WaterRipplePool.instance.CreateSplash(position, speed, body.Mass, body.Velocity);
        }
    }

    private void Float(Bouyancy floater)
    {
        RigidBody body = floater.rbody;
        // No lift acts within depthYOffset of the surface. Below that, the force grows with mass,
        // so light and heavy bodies gain the same acceleration, 13 by default.
        if (floater.xForm.Position.Y < surfaceY - depthYOffset)
        {
            Vector3 lift = Vector3.UnitY * (body.Mass * floater.bouyancyForceMultipler);
            if (floater.useRigidbodyPosition)
                body.AddForce(lift);
            else
                body.AddForceAtPosition(lift, floater.xForm.Position);
        }

        // Only the vertical speed is capped, which keeps a floater from plunging or shooting out;
        // sideways motion is left to the drag.
        body.Velocity = body.Velocity with { Y = Math.Clamp(body.Velocity.Y, -maxYMag, maxYMag) };
        RippleWhenDue(floater);
        body.Drag = waterDrag;
        body.AngularDrag = waterAngularDrag;
    }

    /// <summary>
    /// Returns true only when it made a ripple. The next is due after 0.7 to 1.2 seconds by
    /// default, and since the time is kept on the floater, it still holds in another zone.
    /// </summary>
    private bool RippleWhenDue(Bouyancy floater)
    {
        if (Clock.Time < floater.nextRippleTime)
            return false;

        WaterRipplePool.instance.CreateRipple(OnSurface(floater));
        floater.nextRippleTime = Clock.Time + rippleFrequencyDelay + SharedRandom.Range(0.5f, 1f);
        return true;
    }

    private Vector3 OnSurface(Bouyancy floater) => floater.xForm.Position with { Y = surfaceY + surfaceYOffset };
}
