using Brantox.Engine;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>How something breaks into particles: a template, and what to change about it.</summary>
public sealed class ParticleBurst : IShared
{
    public required ParticleSystem layer;

    /// <summary>The share of the breaking force that the particles take with them.</summary>
    public float inheritForceScale = 1f;

    public bool overrideColor;
    public Gradient color = new();

    public bool overrideSize;
    public float minSize;
    public float maxSize;

    public bool overrideStartSpeed;
    public float minStartSpeed;
    public float maxStartSpeed;

    public bool overrideShape;
    public Shape shape;

    /// <summary>Bends each particle's share of the force, by the bias, towards a random direction with this lift.</summary>
    public bool enableForceNoise;
    public float noiseForceLift;
    public float noiseForceBias;

    public enum Shape
    {
        Cube,
        Sphere,
        Fountain,
    }
}
