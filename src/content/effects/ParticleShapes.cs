/*
 * Builds the particle meshes once, in static fields, so all the effects share the same instances.
 * Begin starts each one in white. Solid shapes such as Puff and Chunk go straight through the
 * MeshBuilder, while Fan turns a flat outline into triangles round its middle. Loop closes an
 * outline for both Fan and Ring.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Effects;

/// <summary>The little white meshes that particles are made of, each about one unit across.</summary>
public static class ParticleShapes
{
    private const float RimTone = 0.88f;
    private const int RingSegments = 24;

    public static readonly Mesh Puff = Begin("Puff")
        .Smooth(90f)
        .Sphere(Vector3.Zero, 0.52f)
        .DarkenBelow(0.5f, 0.14f, ground: -0.5f)
        .Build();
    public static readonly Mesh Chunk = Begin("Chunk")
        .Taper(new(0f, -0.3f, 0f), new(0.8f, 0.7f), new(0.4f, 0.5f), 0.6f, new(0.1f, 0f))
        .Build();
    public static readonly Mesh Splinter = Begin("Splinter")
        .Taper(new(0f, -0.6f, 0f), new(0.28f, 0.12f), new(0.12f, 0.08f), 1.2f)
        .Build();
    public static readonly Mesh Shard = Begin("Shard")
        .Prism([new(-0.5f, -0.3f), new(0.1f, 0.45f), new(0.5f, -0.2f)], -0.05f, 0.05f)
        .Build();
    public static readonly Mesh Leaf = Begin("Leaf")
        .Face([new(0f, -0.5f, 0f), new(-0.3f, 0f, 0f), new(0f, 0.5f, 0f), new(0.3f, 0f, 0f)])
        .Build();
    public static readonly Mesh Diamond = Fan("Diamond", Outline.Star(2, 0.5f, 0.5f));
    public static readonly Mesh Disc = Fan("Disc", Outline.Circle(0.5f, 9));
    public static readonly Mesh Star = Fan("Star", Outline.Star(5, 0.5f, 0.23f));
    public static readonly Mesh Twinkle = Fan("Twinkle", Outline.Star(4, 0.5f, 0.13f));
    /// <summary>
    /// The factor goes 1, 0.88, 0.76 and round again along the outline's points, which makes the
    /// burst uneven.
    /// </summary>
    public static readonly Mesh Bang = Fan(
        "Bang",
        [.. Outline.Star(9, 0.5f, 0.28f).Select((p, i) => p * (1f - i % 3 * 0.12f))]
    );

    /// <summary>
    /// Both loops need the same number of points, as the surface is stretched between them. The
    /// band is 0.06 wide, from 0.44 to 0.5.
    /// </summary>
    public static readonly Mesh Ring = Begin("Ring")
        .Surface([Loop(Outline.Circle(0.5f, RingSegments)), Loop(Outline.Circle(0.44f, RingSegments))])
        .Build();

    private static MeshBuilder Begin(string name) => new MeshBuilder(name).Paint(Color.White);

    /// <summary>
    /// Repeats the first point at the end, so n points give n + 1. An empty outline would throw.
    /// </summary>
    private static Vector3[] Loop(Vector2[] outline) => [.. outline.AtZ(0f), outline[0].WithZ(0f)];

    /// <summary>A flat shape round the origin, brightest in the middle.</summary>
    private static Mesh Fan(string name, Vector2[] outline)
    {
        MeshBuilder mesh = Begin(name).Tone(0f);
        Vector3[] rim = Loop(outline);
        Color edge = Color.White with { B = RimTone };
        // The closed rim lets i + 1 run past the last point without wrapping: with nine points,
        // the last triangle joins rim[8] to rim[9], which equals rim[0].
        for (int i = 0; i < outline.Length; i++)
            mesh.Face([Vector3.Zero, rim[i], rim[i + 1]], [Color.White, edge, edge]);
        return mesh.Build();
    }
}
