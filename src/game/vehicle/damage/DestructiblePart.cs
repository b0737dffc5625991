using System.Numerics;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>A piece of a prop or of a traffic car that bursts into particles over its own place and size.</summary>
public sealed class DestructiblePart : Component, IDestructiblePart
{
    public int emissionCount;
    public ParticleBurst? burst;
    public Shape shape;

    /// <summary>The volume that the piece fills.</summary>
    public enum Shape
    {
        Cube,
        Sphere,
    }

    public Vector3 scale => Transform.WorldScale;

    public void Destruct(Vector3 force)
    {
        if (burst is not null)
            ParticleBurstManager.instance.Burst(burst, Transform, emissionCount, force);
    }
}
