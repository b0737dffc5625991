/*
 * Publishes one scene-wide emitter through which hits throw sparks, using the inherited spray
 * unchanged.
 */
using System.Numerics;

namespace Brantox.Vehicles;

/// <summary>The sparks of every hit in the scene.</summary>
public sealed class SparkEmitter : SprayEmitter
{
    public static SparkEmitter instance = null!;

    public void Emit(Vector3 position, Quaternion rotation, Vector3 force) => Spray(position, rotation, force);

    protected override void Wake()
    {
        // Creates effectInstance first, so that whoever finds the instance can already spray.
        base.Wake();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }
}
