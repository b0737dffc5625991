using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>The tyre smoke of every car in the scene.</summary>
public sealed class SmokeEmitter : Component
{
    public static SmokeEmitter instance = null!;

    public required ParticleSystem effectSystem;

    public ParticleSystem effectInstance { get; private set; } = null!;

    /// <summary>One puff, dragged along by the template's share of the car's velocity.</summary>
    public void Emit(Vector3 position, Vector3 velocity) =>
        effectInstance.Emit(position, velocity * effectInstance.InheritVelocity);

    protected override void Wake()
    {
        instance = this;
        effectInstance = Template.Instantiate(effectSystem, Transform);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }
}
