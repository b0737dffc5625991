using Brantox.Engine;
using Brantox.Engine.Particles;
using static Brantox.Content.Effects.EffectKit;
using static Brantox.Engine.Particles.EmitterShape;

namespace Brantox.Content.Effects;

/// <summary>Particle systems for other templates and scenes to carry. None plays until it is told to.</summary>
public static class Emitters
{
    /// <summary>Rings on water, emitted one at a time.</summary>
    public static SceneObject Ripples() =>
        Effect("Ripples", Rings(Color.White, (4f, 6f), (1f, 1.4f), Facing.Level).UpTo(24));

    /// <summary>Drops of water, emitted one at a time.</summary>
    public static SceneObject Splash() =>
        Effect(
            "Splash",
            Puffs(Tones(0x4FBDEB, 0xBDEBFF, 0xFFFFFF), (0.35f, 0.95f), (0.7f, 1.2f))
                .Moving(gravity: 22f, drag: 2.2f)
                .UpTo(160)
        );

    public static SceneObject DamageSmoke() => Effect("Smoke", Smoke(Tones(0x6B707C, 0xC4C9D2)));

    public static SceneObject Fire() =>
        Effect(
            "Fire",
            Fireballs((0.45f, 0.8f), (0.3f, 0.5f))
                .Moving(gravity: -6f, drag: 0.3f)
                .From(Fountain(0.25f, 15f), (1.5f, 3f))
                .Stream(36f, dragged: 1f),
            Smoke(Soot).From(Fountain(0.2f, 20f), (3f, 4f))
        );

    /// <summary>Clods thrown up by a missile, emitted by count.</summary>
    public static SceneObject MissileDebris() =>
        Effect(
            "Debris",
            Debris(ParticleShapes.Chunk, Tones(0x454A54, 0x9A8F86), (0.2f, 0.55f), (0.8f, 1.3f))
                .From(Dome(0.8f), (7f, 18f))
                .UpTo(100)
        );

    public static SceneObject Confetti() =>
        Effect(
            "Confetti",
            Glints(ParticleShapes.Star, Gold, (0.25f, 0.45f), (0.9f, 1.4f)).From(Sphere(0.5f), (5f, 13f)).Once(18),
            Paper().From(Dome(0.5f), (5f, 16f)).Once(110)
        );

    /// <summary>A cloud round a car on its stand; set the start colour to the paint.</summary>
    public static SceneObject PaintSpray() =>
        Effect("PaintSpray", Puffs(Color.White, (0.4f, 0.95f), (0.35f, 0.65f)).From(Dome(1.5f), (2f, 6f)).Once(48));

    /// <summary>Stars that shoot up round a car on its stand.</summary>
    public static SceneObject Upgrade() =>
        Effect(
            "Upgrade",
            Glints(ParticleShapes.Star, Gold, (0.2f, 0.45f), (0.6f, 1.1f))
                .Moving(gravity: -7f, drag: 2f)
                .From(Ring(2.2f), (0f, 2f))
                .Once(26),
            Glints(ParticleShapes.Twinkle, Color.White, (0.2f, 0.4f), (0.4f, 0.9f)).From(Dome(1.8f), (1f, 4f)).Once(20),
            Rings(Gold, 9f, 0.6f, Facing.Level).Once(1)
        );

    private static ParticleSystem Smoke(Gradient colors) =>
        Puffs(colors, (0.3f, 0.6f), (0.5f, 0.8f))
            .Moving(gravity: -2f, drag: 0.5f)
            .From(Fountain(0.2f, 20f), (1.2f, 2.2f))
            .Stream(18f, dragged: 0.92f);

    private static ParticleSystem Paper()
    {
        ParticleSystem paper = Debris(ParticleShapes.Diamond, Party, (0.24f, 0.4f), (1.8f, 2.8f));
        paper.Material = Bright;
        return paper.Moving(gravity: 5f, drag: 2.6f);
    }
}
