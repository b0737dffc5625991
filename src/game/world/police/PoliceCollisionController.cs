using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Makes a police car back off after ramming a car, and throws sparks at hard hits.</summary>
public sealed class PoliceCollisionController : Component
{
    private const float SparkSpeed = 10f;

    public required PoliceVehicle myVehicle;
    public float contactFrequencyDelay = 0.025f;

    private float nextContact;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Clock.Time < nextContact)
            return;

        if (collision.Collider.GetComponentInParent<Vehicle>() is not null)
        {
            myVehicle.currentBackOffTime = myVehicle.GetBackOffTime();
            myVehicle.horizontalChaseOffset = SharedRandom.Range(-1f, 1f);
        }

        if (collision.RelativeVelocity.Length() < SparkSpeed)
            return;

        nextContact = Clock.Time + contactFrequencyDelay;
        if (collision.Body is not null && myVehicle.renderers[0].IsVisible)
            SparkEmitter.instance.Emit(collision.Point, Quaternion.Identity, myVehicle.rBody.Velocity);
    }

    // The trigger is a child of the body, and its events come here rather than to the car's root.
    protected override void OnTriggerEnter(Collider other) => myVehicle.Notice(other);
}
