/*
 * Builds the particle effect of a trail from its name. Design picks the particles with their
 * colours, sizes and lifetimes, and passes them through Blown, which gives every trail the same
 * backward cone and the same share of the car's speed. Build then sets the effect to play on
 * waking.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Engine;
using Brantox.Engine.Particles;
using static Brantox.Content.Effects.EffectKit;

namespace Brantox.Content.Vehicles;

/// <summary>What blows from the exhausts: low and short, so that it never hides the car or the road.</summary>
public static class Trails
{
    /// <summary>The share of the car's speed that particles keep, which sets how long a trail is at speed.</summary>
    private const float Dragged = 0.88f;

    /// <summary>
    /// TrailIcons reads this too, for its rainbow and its confetti, so the order and number of
    /// colours change the pictures as well as the stream.
    /// </summary>
    internal static readonly Color[] Spectrum =
    [
        Palette.Red,
        Palette.Orange,
        Palette.Yellow,
        Palette.Green,
        Palette.Blue,
        Palette.Violet,
    ];

    public static SceneObject Build(string name) => Design(name).PlayingOnWake();

    /// <summary>
    /// Smoke, bubbles and fire take a negative gravity, sparks and confetti a positive one. An
    /// unknown name throws.
    /// </summary>
    private static SceneObject Design(string name) =>
        name switch
        {
            "Trail_Smoke" => Effect(
                name,
                Puffs(Tones(0x8A919E, 0xC4C9D2), (0.1f, 0.2f), (0.16f, 0.32f)).Blown(45f, 16f, gravity: -2f)
            ),
            "Trail_Bubbles" => Effect(
                name,
                Glints(ParticleShapes.Ring, Tones(0x8FE3FF, 0xFFFFFF, 0xFFB3E6), (0.2f, 0.45f), (0.5f, 0.8f))
                    .Blown(30f, 26f, gravity: -1.5f)
            ),
            "Trail_Sparks" => Effect(name, Sparks(Gold, (0.08f, 0.16f), (0.25f, 0.5f)).Blown(70f, 28f, gravity: 2f)),
            "Trail_Confetti" => Effect(
                name,
                Glints(ParticleShapes.Diamond, Party, (0.12f, 0.2f), (0.45f, 0.75f)).Blown(55f, 30f, gravity: 0.3f)
            ),
            "Trail_Fire" => Effect(name, Fireballs((0.22f, 0.38f), (0.25f, 0.4f)).Blown(55f, 7f, gravity: -2f)),
            "Trail_Rainbow" => Rainbow(name),
            _ => throw new ArgumentException($"There is no trail called \"{name}\".", nameof(name)),
        };

    private static SceneObject Rainbow(string name)
    {
        // Colour follows age here, so particles must keep in step for the bands to show: the
        // spread is a mere 2 degrees and the speed is a single value. That speed is set after
        // Blown, which would otherwise overwrite it with its own range.
        ParticleSystem stream = Puffs(Color.White, 0.26f, 0.55f).Blown(70f, 2f, gravity: -0.5f);
        (stream.Material, stream.ColorOverLife, stream.StartSpeed) = (Bright, Gradient.Of(Spectrum), 2.6f);
        return Effect(
            name,
            stream,
            Glints(ParticleShapes.Twinkle, Color.White, (0.14f, 0.26f), (0.4f, 0.6f)).Blown(12f, 25f, gravity: -1f)
        );
    }

    /// <summary>
    /// Turns the cone half round so that it blows backwards, and sets the starting speed, so
    /// anything that differs for one trail must be set afterwards.
    /// </summary>
    private static ParticleSystem Blown(
        this ParticleSystem system,
        float perSecond,
        float spreadDegrees,
        float gravity
    ) =>
        system
            .Moving(gravity, drag: 0f)
            .From(EmitterShape.Cone(0.03f, spreadDegrees) with { Rotation = Vector3.UnitY * 180f }, (1.6f, 2.8f))
            .Stream(perSecond, Dragged);
}
