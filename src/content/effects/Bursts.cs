/*
 * Describes the pieces that fly when something breaks. Four particle systems, one for each shape
 * of piece, are made once and shared; a burst picks one of them and overrides its colour, size,
 * speed and emitting shape. LeavesOf and Of make a new burst at each call but still use the shared
 * systems. Static fields are set in the order they are written, so the systems must stay above the
 * bursts that refer to them.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Vehicles;
using static Brantox.Content.Effects.EffectKit;

namespace Brantox.Content.Effects;

/// <summary>What things break into. A burst fills a box, ball or disc the size of its part's scale.</summary>
public static class Bursts
{
    /// <summary>
    /// The limit holds for a system, not a burst: Wood and Hay together share the 220 pieces of
    /// Splinters.
    /// </summary>
    private const int MostPieces = 220;

    private static readonly ParticleSystem Chunks = Layer(ParticleShapes.Chunk, gravity: 20f, drag: 0.6f);
    private static readonly ParticleSystem Splinters = Layer(ParticleShapes.Splinter, gravity: 18f, drag: 0.8f);
    private static readonly ParticleSystem Shards = Layer(ParticleShapes.Shard, gravity: 18f, drag: 0.7f);
    /// <summary>
    /// Light pull and strong drag let leaves and grass sink more slowly than the solid pieces.
    /// </summary>
    private static readonly ParticleSystem Foliage = Layer(ParticleShapes.Leaf, gravity: 7f, drag: 1.4f);

    public static readonly ParticleBurst Wood = Burst(Splinters, Tones(0x8A5A34, 0xE0B57A), 0.45f, 1f);
    public static readonly ParticleBurst Hay = Burst(Splinters, Tones(0xD9A93C, 0xF7E08A), 0.3f, 0.6f);
    public static readonly ParticleBurst Rock = Burst(
        Chunks,
        Tones(0x7C726A, 0xB8AEA4),
        0.3f,
        0.85f,
        ParticleBurst.Shape.Sphere
    );
    public static readonly ParticleBurst Leaves = Burst(
        Foliage,
        Tones(0x2E7D4F, 0x3FA45B, 0x8FD14F),
        0.6f,
        1.15f,
        ParticleBurst.Shape.Sphere
    );
    public static readonly ParticleBurst Grass = Burst(
        Foliage,
        Tones(0x4E9F3D, 0x9BDB5A),
        0.25f,
        0.5f,
        ParticleBurst.Shape.Fountain
    );
    public static readonly ParticleBurst Metal = Burst(Shards, Tones(0x7F8896, 0xDDE3EA), 0.3f, 0.7f);
    public static readonly ParticleBurst Wreck = Burst(Shards, Tones(0x23262E, 0x59606E, 0xC9D0D9), 0.45f, 1.1f);

    /// <summary>Leaves in shades of one colour.</summary>
    public static ParticleBurst LeavesOf(Color color) =>
        Burst(Foliage, Gradient.Of(color.Shaded(0.75f), color), 0.6f, 1.15f, ParticleBurst.Shape.Sphere);

    /// <summary>Chunks in shades of one colour.</summary>
    public static ParticleBurst Of(Color color) => Burst(Chunks, Gradient.Of(color.Shaded(0.75f), color), 0.25f, 0.6f);

    /// <summary>
    /// Moving replaces the gravity and drag that Debris sets, but with no spin given it keeps the
    /// 720 from there. The white and the size of 1 give way to each burst's overrides, while the
    /// life of 0.8 to 1.4 holds for all bursts.
    /// </summary>
    private static ParticleSystem Layer(Mesh shape, float gravity, float drag) =>
        new SceneObject(shape.Name).AddComponent(
            Debris(shape, Color.White, 1f, (0.8f, 1.4f)).Moving(gravity, drag).UpTo(MostPieces)
        );

    /// <summary>
    /// Sizes and colours differ by burst, but the starting speed of 2 to 7 and the noise are common
    /// to all, so a change here alters everything that breaks.
    /// </summary>
    private static ParticleBurst Burst(
        ParticleSystem layer,
        Gradient colors,
        float minSize,
        float maxSize,
        ParticleBurst.Shape shape = ParticleBurst.Shape.Cube
    ) =>
        new()
        {
            layer = layer,
            overrideColor = true,
            color = colors,
            overrideSize = true,
            minSize = minSize,
            maxSize = maxSize,
            overrideStartSpeed = true,
            minStartSpeed = 2f,
            maxStartSpeed = 7f,
            overrideShape = true,
            shape = shape,

            // A little faster than the car that broke it, so that the pieces fly where the player can see them.
            inheritForceScale = 1.1f,
            enableForceNoise = true,
            noiseForceLift = 45f,
            noiseForceBias = 0.13f,
        };
}
