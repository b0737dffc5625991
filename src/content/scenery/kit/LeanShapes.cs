using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>Shapes without the faces that nobody sees, for models that stand by the hundred.</summary>
internal static class LeanShapes
{
    /// <summary>An upright, open at both ends.</summary>
    public static MeshBuilder Post(this MeshBuilder mesh, Vector3 foot, float height, float radius, int sides = 4) =>
        mesh.Stem(foot, foot + Vectors.Up * height, radius, radius, sides);

    /// <summary>A tapering rod, open at both ends. With no end radius it is a spike.</summary>
    public static MeshBuilder Stem(
        this MeshBuilder mesh,
        Vector3 from,
        Vector3 to,
        float radius,
        float endRadius,
        int sides = 4
    )
    {
        Vector3[][] rings =
        [
            Outline.Circle(radius, sides).AtY(0f),
            Outline.Circle(endRadius, sides).AtY(Vector3.Distance(from, to)),
        ];
        return mesh.At(
            Matrices.Compose(from, Rotations.FromTo(Vectors.Up, to - from), Vector3.One),
            m => m.Loft(rings, caps: false)
        );
    }

    /// <summary>A box standing on a point.</summary>
    public static MeshBuilder Block(this MeshBuilder mesh, Vector3 foot, float width, float height, float depth) =>
        mesh.Box(foot + Vectors.Up * height / 2f, new Vector3(width, height, depth));

    /// <summary>An oblong that looks along -z.</summary>
    public static MeshBuilder Pane(this MeshBuilder mesh, Vector3 centre, float width, float height) =>
        mesh.At(centre, m => m.Face(Outline.Rectangle(width, height).AtZ(0f)));

    /// <summary>A flat figure that looks along -z, whichever way its points run.</summary>
    public static MeshBuilder Figure(this MeshBuilder mesh, float z, params Vector2[] outline)
    {
        float turning = outline
            .Select((p, i) => Vector3.Cross(new(p, 0f), new(outline[(i + 1) % outline.Length], 0f)).Z)
            .Sum();
        return mesh.Polygon((turning < 0f ? outline : [.. outline.Reverse()]).AtZ(z));
    }

    /// <summary>Builds on each of the four walls of a box about the origin, as if it were the one at z = 0 that looks along -z.</summary>
    /// <param name="build">Is given the wall's width.</param>
    public static MeshBuilder OnWalls(
        this MeshBuilder mesh,
        float width,
        float depth,
        Action<MeshBuilder, float> build
    ) =>
        mesh.Around(
            Vectors.Up,
            2,
            half =>
                half.At(Vectors.Back * depth / 2f, wall => build(wall, width))
                    .At(Vectors.Left * width / 2f, Vectors.Up * 90f, wall => build(wall, depth))
        );
}
