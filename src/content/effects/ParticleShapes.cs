using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Effects;

/// <summary>The little white meshes that particles are made of, each about one unit across.</summary>
public static class ParticleShapes
{
    private const float RimTone = 0.85f;

    public static readonly Mesh Puff = Gem("Puff", 5, [new(0.45f, -0.22f), new(0.45f, 0.22f)], new Vector3(1f));
    public static readonly Mesh Chunk = Gem(
        "Chunk",
        3,
        [new(0.5f, -0.25f), new(0.42f, 0.28f)],
        new Vector3(1f, 0.7f, 0.85f)
    );
    public static readonly Mesh Splinter = Gem("Splinter", 4, [new(0.5f, 0.25f)], new Vector3(0.3f, 1.3f, 0.14f));
    public static readonly Mesh Shard = Gem("Shard", 3, [new(0.6f, 0f)], new Vector3(1f, 0.22f, 0.75f));
    public static readonly Mesh Leaf = Fan("Leaf", 4, corner => corner % 2 == 0 ? 0.5f : 0.28f);
    public static readonly Mesh Diamond = Fan("Diamond", 4, _ => 0.5f);
    public static readonly Mesh Disc = Fan("Disc", 9, _ => 0.5f);
    public static readonly Mesh Star = Fan("Star", 10, corner => corner % 2 == 0 ? 0.5f : 0.23f);
    public static readonly Mesh Twinkle = Fan("Twinkle", 8, corner => corner % 2 == 0 ? 0.5f : 0.13f);
    public static readonly Mesh Bang = Fan("Bang", 18, corner => corner % 2 == 0 ? 0.5f - corner % 3 * 0.06f : 0.24f);
    public static readonly Mesh Ring = Hoop("Ring", 20, 0.43f);

    /// <summary>A flat shape round the origin, brightest in the middle.</summary>
    private static Mesh Fan(string name, int corners, Func<int, float> radius)
    {
        Mesh mesh = Faceted(
            name,
            Enumerable
                .Range(0, corners)
                .SelectMany(i =>
                    (Vector3[])
                        [Vector3.Zero, Spoke(i + 1, corners) * radius((i + 1) % corners), Spoke(i, corners) * radius(i)]
                )
        );
        mesh.Colors =
        [
            .. mesh.Positions.Select(point => (Color32)Color.White.Shaded(point == Vector3.Zero ? 1f : RimTone)),
        ];
        return mesh;
    }

    private static Mesh Hoop(string name, int segments, float innerRadius) =>
        Faceted(
            name,
            Enumerable
                .Range(0, segments)
                .Select(i => (From: Spoke(i, segments), To: Spoke(i + 1, segments)))
                .SelectMany(arc =>
                    (Vector3[])
                        [
                            arc.From * innerRadius,
                            arc.To / 2f,
                            arc.From / 2f,
                            arc.From * innerRadius,
                            arc.To * innerRadius,
                            arc.To / 2f,
                        ]
                )
        );

    /// <summary>A solid with a point at each end and rings of (radius, height) between, each turned half a side on.</summary>
    private static Mesh Gem(string name, int sides, Vector2[] rings, Vector3 scale)
    {
        Vector2[] profile = [new(0f, -0.5f), .. rings, new(0f, 0.5f)];
        Vector3 Corner(int ring, int side)
        {
            Vector3 spoke = Spoke(side + ring / 2f, sides) * profile[ring].X;
            return new Vector3(spoke.X, profile[ring].Y, spoke.Y) * scale;
        }

        List<Vector3> corners = [];
        for (int ring = 0; ring <= rings.Length; ring++)
        for (int side = 0; side < sides; side++)
        {
            if (ring > 0)
                corners.AddRange(Corner(ring, side), Corner(ring + 1, side), Corner(ring, side + 1));
            if (ring < rings.Length)
                corners.AddRange(Corner(ring, side + 1), Corner(ring + 1, side), Corner(ring + 1, side + 1));
        }

        return Faceted(name, corners);
    }

    private static Vector3 Spoke(float index, int count) =>
        new(MathF.Cos(MathF.Tau * index / count), MathF.Sin(MathF.Tau * index / count), 0f);

    private static Mesh Faceted(string name, IEnumerable<Vector3> corners)
    {
        var mesh = new Mesh(name) { Positions = [.. corners] };
        mesh.Triangles = [.. Enumerable.Range(0, mesh.VertexCount)];
        mesh.RecalculateNormals();
        return mesh;
    }
}
