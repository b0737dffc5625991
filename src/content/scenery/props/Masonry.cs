using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>The walls, roofs and windows that buildings are made of.</summary>
internal static class Masonry
{
    /// <summary>Walls reach this far into the ground, so that none floats on a slope.</summary>
    public const float Footing = 2f;

    public const float Storey = 3.8f;

    private const float Bay = 3.4f;
    private const float Eaves = 0.7f;

    public static MeshBuilder Walls(this MeshBuilder mesh, Color color, float width, float height, float depth) =>
        mesh.Part(walls =>
            walls.Paint(color).Block(Vectors.Down * Footing, width, height + Footing, depth).DarkenBelow(height, 0.16f)
        );

    /// <summary>A roof whose gable looks along -z, over the gable's triangle of wall.</summary>
    public static MeshBuilder Gable(
        this MeshBuilder mesh,
        Color wall,
        Color tiles,
        float width,
        float from,
        float rise,
        float depth
    )
    {
        float half = width / 2f;
        float drop = Eaves * rise / half;
        Vector2[] roof = Outline.Mirrored(
            new(0f, from + rise),
            new(-half - Eaves, from - drop),
            new(-half - Eaves, from - drop + 0.5f),
            new(0f, from + rise + 0.5f)
        );
        return mesh.Paint(wall)
            .Prism([new(-half, from), new(0f, from + rise), new(half, from)], -depth / 2f, depth / 2f)
            .Paint(tiles)
            .Mirror(slope => slope.Prism(roof[..4], -depth / 2f - Eaves, depth / 2f + Eaves));
    }

    /// <summary>A row of windows across a wall that looks along -z.</summary>
    public static MeshBuilder Windows(this MeshBuilder mesh, float wallWidth, float y)
    {
        int count = Math.Max(1, (int)(wallWidth / Bay));
        for (int i = 0; i < count; i++)
            mesh.Window(
                new(((i + 0.5f) / count - 0.5f) * wallWidth, y, 0f),
                1.4f,
                1.8f,
                lit: Ease.Scatter(i, (int)y, mesh.TriangleCount) < 0.7f
            );
        return mesh;
    }

    /// <summary>A framed pane, which may be lit by night.</summary>
    public static MeshBuilder Window(
        this MeshBuilder mesh,
        Vector3 centre,
        float width,
        float height,
        bool lit = true
    ) =>
        mesh.Paint(Palette.White)
            .Pane(centre + Vectors.Back * 0.05f, width + 0.5f, height + 0.5f)
            .Paint(Palette.Glass.Shaded(1.5f), lit ? Finish.Window : Finish.Glass)
            .Pane(centre + Vectors.Back * 0.1f, width, height);

    /// <summary>A building that stops cars, and wants fairly level ground.</summary>
    public static Prop AsBuilding(this MeshBuilder mesh, float width, float height, float depth) =>
        new(mesh.Build(), Math.Max(width, depth) / 2f)
        {
            Bulk = new(width, height, depth),
            Screen = sight => sight.Box(Vectors.Up * height / 2f, new(width, height, depth)),
            SteepestGround = 0.3f,
        };
}
