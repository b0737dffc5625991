/*
 * Copies the effect system once in Wake and emits each hit's particles from that copy. Subclasses
 * call Spray from their own Emit, and must run the base Wake first.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>Throws particles of one shared system in a cone around a hit's force, always somewhat upwards.</summary>
public abstract class SprayEmitter : Component
{
    private const float Focus = 3f;
    private const float SpeedPerForce = 2f;
    private const float SlowestShare = 0.8f;
    private const float LeastRise = 0.1f;
    private const float GreatestAddedRise = 0.5f;

    public required ParticleSystem effectSystem;

    /// <summary>Particles for each hit.</summary>
    public int minEmissionCount = 20;

    /// <summary>The least speed of the spray.</summary>
    public float minMag = 20f;

    public ParticleSystem effectInstance { get; private set; } = null!;

    protected override void Wake() => effectInstance = Template.Instantiate(effectSystem, Transform);

    protected void Spray(Vector3 position, Quaternion rotation, Vector3 force)
    {
        effectInstance.Transform.SetPositionAndRotation(position, rotation);
        // With the defaults, a force of length 5 gives 10 and is raised to 20, while 15 gives 30.
        float speed = MathF.Max(minMag, SpeedPerForce * force.Length());
        Vector3 aim = force.Normalized() * Focus;
        for (int i = 0; i < minEmissionCount; i++)
        {
            // A random offset of at most 1 on an aim of length 3 keeps the direction within about
            // 19 degrees of the force.
            Vector3 direction = (SharedRandom.InsideUnitSphere + aim).Normalized();
            // Replacing Y leaves the direction no longer of unit length, so a force straight down
            // gives slow particles.
            if (direction.Y < LeastRise)
                direction.Y = SharedRandom.Range(LeastRise, GreatestAddedRise);
            effectInstance.Emit(position, direction * speed * SharedRandom.Range(SlowestShare, 1f));
        }
    }
}
