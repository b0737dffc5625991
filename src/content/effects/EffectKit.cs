using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;

namespace Brantox.Content.Effects;

/// <summary>
/// The kinds of particle that effects are put together from. They are solid and shrink away instead of fading, which
/// suits the toy look and costs a software rasteriser far less than layers of haze.
/// </summary>
public static class EffectKit
{
    public static readonly Material Solid = new("Solid particles") { LightLevel = 0.75f };
    public static readonly Material Cloudy = new("Cloudy particles") { LightLevel = 0.8f };
    public static readonly Material Bright = Material.Unlit("Bright particles");
    public static readonly Material Fading = Material.Unlit("Fading particles", Blend.Alpha);

    public static readonly Gradient Gold = Tones(0xFFF3B0, 0xFFC93C, 0xFFA51F);
    public static readonly Gradient Flames = Tones(0xFFF7C2, 0xFFD23C, 0xFF8A1F, 0xF2481F, 0x8A2A1F);
    public static readonly Gradient Soot = Tones(0x3B3F4A, 0x6B707C);
    public static readonly Gradient Steam = Tones(0xD9DEE6, 0xFFFFFF);
    public static readonly Gradient Dust = Tones(0xD8C39A, 0xF5EBD2);
    public static readonly Gradient Party = Tones(0xFF5252, 0xFFC93C, 0x3DDC84, 0x2FA7D9, 0xB26BFF);

    private static readonly Curve Swell = Curve.Smooth((0f, 0.35f), (0.25f, 0.95f), (0.6f, 0.8f), (1f, 0f));
    private static readonly Curve Dwindle = Curve.Lines((0f, 1f), (0.65f, 0.9f), (1f, 0f));
    private static readonly Curve Pop = Curve.Lines((0f, 0.3f), (0.15f, 1f), (0.6f, 0.8f), (1f, 0f));
    private static readonly Curve Widen = Curve.Smooth((0f, 0.15f), (0.35f, 0.75f), (1f, 1f));
    private static readonly Gradient FadeOut = new((0.3f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public static Gradient Tones(params uint[] colors) => Gradient.Of([.. colors.Select(Color.Hex)]);

    /// <summary>Balls of smoke, dust or foam that billow, slow down and rise.</summary>
    public static ParticleSystem Puffs(ParticleColor color, Spread size, Spread life) =>
        Particles(ParticleShapes.Puff, Cloudy, Facing.Tumbling, color, size, life, Swell)
            .Moving(gravity: -2f, drag: 3f, spin: 120f);

    /// <summary>Glowing balls that cool from white through orange.</summary>
    public static ParticleSystem Fireballs(Spread size, Spread life)
    {
        ParticleSystem fire = Particles(
            ParticleShapes.Puff,
            Bright,
            Facing.Tumbling,
            Tones(0xFFFFFF, 0xFFD0A0),
            size,
            life,
            Swell
        );
        fire.ColorOverLife = Flames;
        return fire.Moving(gravity: -6f, drag: 4f, spin: 200f);
    }

    /// <summary>Pieces that tumble and fall.</summary>
    public static ParticleSystem Debris(Mesh shape, ParticleColor color, Spread size, Spread life) =>
        Particles(shape, Solid, Facing.Tumbling, color, size, life, Dwindle)
            .Moving(gravity: 18f, drag: 0.8f, spin: 720f);

    /// <summary>Flat bright signs, such as stars, that pop up facing the camera.</summary>
    public static ParticleSystem Glints(Mesh shape, ParticleColor color, Spread size, Spread life) =>
        Particles(shape, Bright, Facing.Camera, color, size, life, Pop).Moving(gravity: 0f, drag: 3.5f, spin: 240f);

    /// <summary>Streaks along their flight.</summary>
    public static ParticleSystem Sparks(ParticleColor color, Spread size, Spread life) =>
        Particles(ParticleShapes.Diamond, Bright, Facing.Flight, color, size, life, Dwindle)
            .Moving(gravity: 16f, drag: 3f);

    /// <summary>Rings that widen and fade.</summary>
    public static ParticleSystem Rings(ParticleColor color, Spread size, Spread life, Facing facing = Facing.Camera)
    {
        ParticleSystem rings = Particles(ParticleShapes.Ring, Fading, facing, color, size, life, Widen);
        rings.ColorOverLife = FadeOut;
        return rings;
    }

    public static ParticleSystem Moving(this ParticleSystem system, float gravity, float drag, float? spin = null)
    {
        (system.Gravity, system.Drag, system.Spin) = (gravity, drag, spin ?? system.Spin);
        return system;
    }

    public static ParticleSystem From(this ParticleSystem system, EmitterShape shape, Spread speed)
    {
        (system.Shape, system.StartSpeed) = (shape, speed);
        return system;
    }

    /// <summary>So many at once whenever it is played.</summary>
    public static ParticleSystem Once(this ParticleSystem system, int count)
    {
        system.Burst = count;
        return system.UpTo(count * 2);
    }

    /// <summary>A stream for as long as it plays, dragged along by a share of its emitter's speed.</summary>
    public static ParticleSystem Stream(this ParticleSystem system, float perSecond, float dragged = 0f)
    {
        (system.Rate, system.Loop, system.InheritVelocity) = (perSecond, true, dragged);
        return system.UpTo((int)(perSecond * system.Lifetime.Max) + 2);
    }

    public static ParticleSystem UpTo(this ParticleSystem system, int particles)
    {
        system.MaxParticles = particles;
        return system;
    }

    /// <summary>An object with the first system, and the others on children that play with it.</summary>
    public static SceneObject Effect(string name, ParticleSystem main, params ParticleSystem[] others) =>
        new SceneObject(name)
            .With(main)
            .With([.. others.Select((other, i) => new SceneObject($"Layer{i + 1}").With(other))]);

    /// <summary>Makes an effect play whenever its object is switched on.</summary>
    public static SceneObject PlayingOnWake(this SceneObject effect)
    {
        foreach (ParticleSystem system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.PlayOnWake = true;
        return effect;
    }

    private static ParticleSystem Particles(
        Mesh shape,
        Material material,
        Facing facing,
        ParticleColor color,
        Spread size,
        Spread life,
        Curve sizeOverLife
    ) =>
        new()
        {
            Mesh = shape,
            Material = material,
            Facing = facing,
            StartColor = color,
            StartSize = size,
            Lifetime = life,
            SizeOverLife = sizeOverLife,
        };
}
