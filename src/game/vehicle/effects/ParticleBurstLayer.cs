/*
 * Plays the bursts of one template on a single particle system, made once under the parent and
 * reused. Configure rewrites place, colour, size, speed and shape before each Emit, so no override
 * of an earlier burst leaks into the next. Emit then adds the particles and their share of the
 * breaking force.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>The one particle system on which all bursts of a template play.</summary>
public sealed class ParticleBurstLayer(ParticleSystem template, Transform parent)
{
    public readonly ParticleSystem particleSystem = Template.Instantiate(template, parent);

    /// <summary>Sets the system up for a burst; what the burst does not override goes back to the template's.</summary>
    public void Configure(ParticleBurst burst, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        particleSystem.Transform.SetPositionAndRotation(position, rotation);
        particleSystem.StartColor = burst.overrideColor ? burst.color : template.StartColor;
        particleSystem.StartSize = burst.overrideSize ? (burst.minSize, burst.maxSize) : template.StartSize;
        particleSystem.StartSpeed = burst.overrideStartSpeed
            ? (burst.minStartSpeed, burst.maxStartSpeed)
            : template.StartSpeed;
        particleSystem.Shape = burst.overrideShape ? ShapeOf(burst.shape, scale) : template.Shape;
    }

    public void Emit(ParticleBurst burst, int count, Vector3 force)
    {
        // Particles of earlier bursts may still be flying, so only those from this index on get
        // the force: with 40 alive and 10 emitted, indices 40 to 49.
        int before = particleSystem.Count;
        particleSystem.Emit(count);

        Vector3 inherited = force * burst.inheritForceScale;
        foreach (ref Particle particle in particleSystem.Particles[before..])
            particle.Velocity += burst.enableForceNoise ? Scatter(inherited, burst) : inherited;
    }

    private static Vector3 Scatter(Vector3 force, ParticleBurst burst)
    {
        // As long as the force at most, before the lift is added; a bias of 0 keeps the force
        // itself.
        Vector3 astray = SharedRandom.InsideUnitSphere * force.Length() + Vectors.Up * burst.noiseForceLift;
        return Vectors.Slerp(force, astray, burst.noiseForceBias);
    }

    private static EmitterShape ShapeOf(ParticleBurst.Shape shape, Vector3 scale)
    {
        // Half the longest side: a scale of (2, 1, 4) gives a radius of 2.
        float radius = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) / 2f;
        return shape switch
        {
            ParticleBurst.Shape.Fountain => EmitterShape.Fountain(radius),
            ParticleBurst.Shape.Sphere => EmitterShape.Sphere(radius),
            _ => EmitterShape.BoxShell(scale),
        };
    }
}
