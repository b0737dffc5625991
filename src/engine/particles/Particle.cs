using System.Numerics;

namespace Brantox.Engine.Particles;

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>Three numbers from 0 to 1 drawn at birth, which pick its drift and its tumble.</summary>
    internal Vector3 Luck;
}
