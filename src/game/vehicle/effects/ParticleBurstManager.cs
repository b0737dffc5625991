/*
 * Gives each particle template one shared layer, made under this object on first use, and plays
 * bursts on it. The Burst overloads end in the one with a scale, which finds the layer, configures
 * it and then emits; without a scale the shape is a unit cube's.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>Plays bursts of particles in the shape of the thing that broke.</summary>
public sealed class ParticleBurstManager : Component
{
    public static ParticleBurstManager instance = null!;

    private readonly Dictionary<ParticleSystem, ParticleBurstLayer> instances = [];

    public void Burst(ParticleBurst burst, Transform target, int count, Vector3 force) =>
        Burst(burst, target.Position, target.Rotation, target.WorldScale, count, force);

    public void Burst(ParticleBurst burst, Vector3 position, Quaternion rotation, int count, Vector3 force) =>
        Burst(burst, position, rotation, Vector3.One, count, force);

    public void Burst(
        ParticleBurst burst,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        int count,
        Vector3 force
    )
    {
        ParticleBurstLayer layer = GetLayer(burst);
        layer.Configure(burst, position, rotation, scale);
        layer.Emit(burst, count, force);
    }

    public ParticleBurstLayer GetLayer(ParticleBurst burst)
    {
        // Keyed by the template, not the burst, so different bursts with the same template share
        // one system.
        if (!instances.TryGetValue(burst.layer, out ParticleBurstLayer? layer))
            instances[burst.layer] = layer = new ParticleBurstLayer(burst.layer, Transform);
        return layer;
    }

    protected override void Wake()
    {
        // The first manager stays; a later one destroys its own object.
        if (instance.Exists())
            Owner.Destroy();
        else
            instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate that is destroyed must not clear the reference to the surviving manager.
        if (instance == this)
            instance = null!;
    }
}
