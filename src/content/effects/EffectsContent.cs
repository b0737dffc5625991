/*
 * Puts seven pooled effects into Assets under FXManager.Folder, each as a function that builds its
 * ParticleFX when called, so Register itself makes no particles. Register has to run before
 * CarWashSuds is read, since that looks its effect up by path. Four of the effects come from
 * Collect and differ in their sign and colours. All the layers are single bursts made with Once.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;
using static Brantox.Content.Effects.EffectKit;
using static Brantox.Engine.Particles.EmitterShape;

namespace Brantox.Content.Effects;

/// <summary>Registers the pooled effects, under the ids by which the game asks for them or, for scenery, by name.</summary>
public static class EffectsContent
{
    private const string SudsName = "Suds";

    public static void Register()
    {
        Register("Impact", id: 1, poolSize: 10, Impact);
        // Wrapped in a lambda because Collect takes arguments; Impact and Ouch take none and are
        // passed as they stand.
        Register("Collect", id: 4, poolSize: 6, () => Collect(ParticleShapes.Star, Gold));
        Register("Ouch", id: 5, poolSize: 4, Ouch);
        Register("CollectShield", id: 7, poolSize: 2, () => Collect(ParticleShapes.Twinkle, Tones(0xD6F6FF, 0x35C4FF)));
        Register("CollectLauncher", id: 8, poolSize: 2, () => Collect(ParticleShapes.Bang, Tones(0xFFB199, 0xFF5252)));
        Register("CollectGuns", id: 9, poolSize: 2, () => Collect(ParticleShapes.Bang, Tones(0xFFE08A, 0xFF8A1F)));
        // CarWashSuds finds this one by its path, so both use SudsName and a new name cannot part
        // them.
        Register(SudsName, id: -1, poolSize: 6, Suds);
    }

    /// <summary>Foam and spray round a car that goes through a car wash, carried along by the car.</summary>
    public static ParticleFX CarWashSuds => Assets.Require<ParticleFX>($"{FXManager.Folder}/{SudsName}");

    /// <summary>
    /// build runs inside the lambda, so each call of it makes a new ParticleFX with a template of
    /// its own.
    /// </summary>
    private static void Register(string name, int id, int poolSize, Func<SceneObject> build) =>
        Assets.Register(
            $"{FXManager.Folder}/{name}",
            () =>
                new ParticleFX
                {
                    template = build(),
                    typeID = id,
                    poolSize = poolSize,
                }
        );

    private static SceneObject Impact() =>
        Effect(
            "Impact",
            Puffs(Dust, (0.3f, 0.65f), (0.3f, 0.55f)).From(Dome(0.2f), (4f, 8f)).Once(7),
            Debris(ParticleShapes.Chunk, Soot, (0.14f, 0.28f), (0.45f, 0.75f))
                .From(Fountain(0.2f, 50f), (4f, 8f))
                .Once(8)
        );

    private static SceneObject Ouch() =>
        Effect(
            "Ouch",
            Glints(ParticleShapes.Star, Gold, (0.3f, 0.5f), (0.5f, 0.8f)).From(Dome(0.2f), (4f, 7f)).Once(7),
            Glints(ParticleShapes.Bang, Color.White, 1.5f, 0.16f).Once(1),
            Rings(Color.White, 2.6f, 0.3f).Once(1)
        );

    /// <summary>
    /// The colours go to the signs and the ring, while the twinkles stay white. The object is named
    /// "Collect" for all four pickups, so they are told apart by asset path and typeID, not by this
    /// name.
    /// </summary>
    private static SceneObject Collect(Mesh sign, Gradient colors) =>
        Effect(
            "Collect",
            Glints(sign, colors, (0.5f, 0.95f), (0.4f, 0.65f)).From(Dome(0.4f), (5f, 10f)).Once(12),
            Glints(ParticleShapes.Twinkle, Color.White, (0.25f, 0.45f), (0.3f, 0.5f))
                .From(Sphere(0.5f), (3f, 12f))
                .Once(8),
            Rings(colors, 4.5f, 0.35f).Once(1)
        );

    /// <summary>
    /// Foam keeps the movement that Puffs gives it, while the smaller spray is flung out faster and
    /// pulled down by a gravity of 22.
    /// </summary>
    private static SceneObject Suds() =>
        Effect(
            SudsName,
            Puffs(Tones(0xFFFFFF, 0xE8F8FF, 0xBDEBFF), (0.6f, 1.2f), (0.7f, 1.2f)).From(Dome(1.4f), (2f, 5f)).Once(24),
            Puffs(Tones(0x4FBDEB, 0x9FDDF5, 0xFFFFFF), (0.2f, 0.4f), (0.5f, 0.8f))
                .Moving(gravity: 22f, drag: 2.2f)
                .From(Dome(1.2f), (5f, 10f))
                .Once(18),
            Glints(ParticleShapes.Twinkle, Color.White, (0.3f, 0.5f), (0.3f, 0.6f)).From(Sphere(1.4f), (1f, 4f)).Once(8)
        );
}
