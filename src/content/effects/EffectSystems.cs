/*
 * Builds one "Effects" object with a child for each effect service, and the templates that the
 * services work from. Explosion is a whole object of five systems, which ExplosionFX takes as the
 * template for its pool. Sparks, paint chips and tyre smoke are single systems, each given to its
 * emitter through Template. The explosion's systems are set up with Once and play on waking, while
 * the other three are set up with UpTo and have no burst of their own here.
 */
using Brantox.Engine;
using Brantox.Engine.Particles;
using Brantox.Vehicles;
using static Brantox.Content.Effects.EffectKit;
using static Brantox.Engine.Particles.EmitterShape;

namespace Brantox.Content.Effects;

/// <summary>Every effect service that a run needs, on one object for the game scene.</summary>
public static class EffectSystems
{
    // A missile in a file of traffic, or a shield ploughing through one, sets off many at once.
    private const int Explosions = 12;

    public static SceneObject Build() =>
        new SceneObject("Effects").With(
            new SceneObject("FXManager").With(new FXManager()),
            new SceneObject("Bursts").With(new ParticleBurstManager()),
            new SceneObject("Explosions").With(new ExplosionFX { template = Explosion(), poolSize = Explosions }),
            new SceneObject("Sparks").With(new SparkEmitter { effectSystem = HitSparks() }),
            new SceneObject("Paint").With(new PaintEmitter { effectSystem = PaintChips(), minEmissionCount = 14 }),
            new SceneObject("Smoke").With(new SmokeEmitter { effectSystem = TyreSmoke() })
        );

    private static SceneObject Explosion() =>
        Effect(
                "Explosion",
                Fireballs((2.4f, 4.2f), (0.55f, 0.9f)).From(Dome(0.6f), (5f, 18f)).Once(16),
                Glints(ParticleShapes.Bang, Color.Hex(0xFFF3B0), 14f, 0.18f).Once(1),
                Puffs(Soot, (1.6f, 2.8f), (1f, 1.7f))
                    .Moving(gravity: -7f, drag: 2.5f)
                    .From(Fountain(1f, 45f), (8f, 15f))
                    .Once(10),
                Sparks(Gold, (0.3f, 0.5f), (0.5f, 0.9f)).From(Dome(0.5f), (18f, 34f)).Once(22),
                Rings(Color.Hex(0xFFE9A8), 17f, 0.45f, Facing.Level).Once(1)
            )
            .PlayingOnWake();

    private static ParticleSystem HitSparks() => Template(Sparks(Gold, (0.14f, 0.26f), (0.25f, 0.55f)).UpTo(240));

    private static ParticleSystem PaintChips() =>
        Template(
            Debris(ParticleShapes.Shard, Color.White, (0.3f, 0.6f), (0.5f, 0.9f))
                .Moving(gravity: 24f, drag: 3.5f)
                .UpTo(140)
        );

    /// <summary>
    /// Negative gravity makes the smoke rise. Its drift is even on x and z, but runs from 0.2 to
    /// 1.6 on y, so it has no downward part.
    /// </summary>
    private static ParticleSystem TyreSmoke()
    {
        ParticleSystem smoke = Puffs(Steam, (0.3f, 0.85f), (0.4f, 0.7f)).Moving(gravity: -4f, drag: 1.5f).UpTo(120);
        smoke.InheritVelocity = 0.75f;
        (smoke.DriftMin, smoke.DriftMax) = (new(-1.8f, 0.2f, -1.8f), new(1.8f, 1.6f, 1.8f));
        return Template(smoke);
    }

    /// <summary>
    /// Returns the component and not its new object, because the emitters' effectSystem fields take
    /// a ParticleSystem. The "Particles" object is not put under "Effects" here.
    /// </summary>
    private static ParticleSystem Template(ParticleSystem system) => new SceneObject("Particles").AddComponent(system);
}
