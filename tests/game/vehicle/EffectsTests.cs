/*
 * Plays particle effects through the live managers, steps the host and reads back counts, bounds
 * and velocities. xUnit makes a new instance of the class for each case, so the constructor adds
 * the sound and effect scenes afresh before each one, and the tests then reach the managers
 * through their static instances. Several cases turn on distance: an effect is given a speed, the
 * host runs for a known time, and the particles must be where that speed takes them.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Tests.Vehicles;

public sealed class EffectsTests : EngineTest
{
    public EffectsTests() => Scenes.Add(SoundSystems.Build(), EffectSystems.Build());

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void TheOldestCopyIsReusedAndForgetsItsVelocity(int id)
    {
        ParticleSystem Create(float speed) =>
            FXManager.instance.CreateFX(id, Vector3.Zero, Quaternion.Identity, Vector3.UnitZ * speed)!;
        ParticleSystem first = Create(100f);
        Host.RunFor(0.1f);
        // At 100 m/s for 0.1 s the centre should lie near z = 10, so a layer that ignored the
        // velocity would sit near 0 and fail.
        Assert.All(
            first.GetComponentsInChildren<ParticleSystem>(),
            layer => Assert.InRange(layer.Bounds.Center.Z, 8f, 12f)
        );

        // Counts from 1 because the first copy already fills one place. With a pool of 3, two more
        // calls must give other copies, and the call after them must come back to the first.
        for (int i = 1; i < FXManager.instance.GetFX(id).poolSize; i++)
            Assert.NotSame(first, Create(0f));
        Assert.Same(first, Create(0f));
        Host.RunFor(0.1f);
        // A count of exactly one burst shows that the earlier particles were cleared. A centre
        // near 0, not 10, shows that the old speed went with them.
        Assert.Equal(first.Burst, first.Count);
        Assert.InRange(first.Bounds.Center.Z, -2f, 2f);
    }

    [Fact]
    public void AnUnknownIdPlaysNothing() =>
        Assert.Null(FXManager.instance.CreateFX(99, Vector3.Zero, Quaternion.Identity, Vector3.Zero));

    [Fact]
    public void ASecondBurstOnALayerLeavesTheFirstAlone()
    {
        ParticleBurstManager manager = ParticleBurstManager.instance;
        ParticleSystem system = manager.GetLayer(Bursts.Leaves).particleSystem;
        manager.Burst(Bursts.Leaves, Vector3.Zero, Quaternion.Identity, 5, Vector3.UnitZ * 40f);
        Particle[] first = system.Particles.ToArray();
        // Leaves and grass are different bursts that share a layer, which is why the second one's
        // particles are looked for in the first one's system.
        manager.Burst(
            Bursts.Grass,
            Vector3.Zero,
            Quaternion.Identity,
            new Vector3(2f, 4f, 1f),
            7,
            Vector3.UnitZ * -40f
        );

        Assert.Equal(first, system.Particles[..5].ToArray());
        // The bursts fly opposite ways at about 40, so a limit of -20 picks out the seven new
        // particles and leaves room for spread.
        Assert.Equal(7, system.Particles.ToArray().Count(particle => particle.Velocity.Z < -20f));
        Assert.Equal(EmitterShape.Fountain(2f), system.Shape);
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(30f, 60f)]
    public void SparksFlyUpAndAlongTheForce(float force, float speed)
    {
        SparkEmitter.instance.Emit(Vector3.Zero, Quaternion.Identity, Vector3.UnitX * force);
        Particle[] sparks = SparkEmitter.instance.effectInstance.Particles.ToArray();

        Assert.Equal(20, sparks.Length);
        // For a speed of 60, Y must lie within 4.8 to 60 and X within 45 to 60. Without a force X
        // may point either way, from -20 to 20.
        Assert.All(sparks, spark => Assert.InRange(spark.Velocity.Y, 0.08f * speed, speed));
        Assert.All(sparks, spark => Assert.InRange(spark.Velocity.X, force > 0f ? 0.75f * speed : -speed, speed));
    }

    [Fact]
    public void AnExplosionPlaysAndIsPutAway()
    {
        ExplosionFX.instance.CreateExplosion(Vector3.UnitX * 50f, Quaternion.Identity);
        Host.RunFor(0.1f);
        Assert.InRange(ExplosionFX.instance.GetComponentInChildren<ParticleSystem>()!.Bounds.Center.X, 48f, 52f);
        Host.RunFor(2.1f);
        Assert.Null(ExplosionFX.instance.GetComponentInChildren<ParticleSystem>());
    }

    [Fact]
    public void ACarWashFoamsACarAsItGoesInAndOutAndTheFoamRidesAlong()
    {
        ParticleFX suds = EffectsContent.CarWashSuds;
        Scenes.Add(
            new SceneObject("Wash") { Layer = GameLayers.Trigger }.With(
                new BoxCollider { IsTrigger = true, Size = new(4f, 4f, 20f) },
                new FXTrigger { enter = suds, exit = suds }
            )
        );
        // Nothing here holds the car up, so gravity would drop it out of the 4 m high wash before
        // it reached the far end.
        var body = new RigidBody { UseGravity = false };
        SceneObject car = new SceneObject("Car") { Layer = GameLayers.Vehicle }.With(body, new BoxCollider());
        car.Transform.Position = new(0f, 0f, -15f);
        Scenes.Add(car);
        body.Velocity = new(0f, 0f, 20f);

        // In at -10.5 and out at 10.5: foam left where it was made would stay there.
        Host.RunFor(0.4f);
        // After 0.4 s at 20 m/s the car has gone from -15 to -7, so foam that rides along is
        // centred near there.
        ParticleSystem entry = Assert.Single(Foam());
        Assert.InRange(entry.Bounds.Center.Z, -9f, -5f);
        Host.RunFor(0.5f);
        Assert.Single(Foam());

        Host.RunFor(0.55f);
        // At 1.45 s the car is at 14. The entry foam may still be playing, so it is left out by
        // reference.
        ParticleSystem exit = Assert.Single(Foam(), foam => foam != entry);
        Assert.InRange(exit.Bounds.Center.Z, 12f, 16f);
    }

    /// <summary>
    /// Finds copies by the start of their owner's name, so renaming the suds effect would leave
    /// this empty.
    /// </summary>
    private static ParticleSystem[] Foam() =>
        [
            .. FXManager
                .instance.GetComponentsInChildren<ParticleSystem>()
                .Where(system => system.Owner.Name.StartsWith("Suds", StringComparison.Ordinal)),
        ];
}
