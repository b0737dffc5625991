using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

/// <summary>
/// A rounded shape about the y axis, such as a head or a torso, that things can be laid on. Degrees run round it from
/// the front, and a lift is the distance above its surface.
/// </summary>
/// <param name="profile">From the bottom up: the share of the radii, and the height.</param>
internal sealed class Form(float width, float depth, Vector2[] profile)
{
    private const float DegreesPerSide = 22.5f;

    public static Form Head { get; } =
        new(0.315f, 0.29f, [.. Enumerable.Range(0, 13).Select(i => OnSkull(i * MathF.PI / 12f))]);

    public static Form TinHead { get; } =
        new(
            0.32f,
            0.27f,
            [new(0f, -0.27f), new(0.88f, -0.26f), new(1f, -0.22f), new(1f, 0.22f), new(0.88f, 0.26f), new(0f, 0.27f)]
        );

    public static Form Torso { get; } =
        new(
            0.24f,
            0.185f,
            [
                new(0f, -0.15f),
                new(0.65f, -0.12f),
                new(0.95f, -0.04f),
                new(1.02f, 0.06f),
                new(1.04f, 0.16f),
                new(1f, 0.27f),
                new(0.95f, 0.38f),
                new(0.78f, 0.47f),
                new(0f, 0.54f),
            ]
        );

    public float Bottom => profile[0].Y;

    public float Top => profile[^1].Y;

    public Vector3 Round(float degrees, float y, float lift)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
        var point = new Vector3(-sin * width * ShareAt(y), y, cos * depth * ShareAt(y));
        return point + (point - Vector3.UnitY * ((Top + Bottom) / 2f)).Normalized() * lift;
    }

    /// <summary>The point of the front that is seen there from straight ahead.</summary>
    public Vector3 Front(Vector2 seen, float lift)
    {
        float sine = Math.Clamp(-seen.X / (width * ShareAt(seen.Y)), -1f, 1f);
        return Round(MathF.Asin(sine) / Maths.DegToRad, seen.Y, 0f) + Vector3.UnitZ * lift;
    }

    /// <summary>The part of the surface between two heights and two bearings.</summary>
    public void Panel(MeshBuilder mesh, float fromY, float toY, float fromDegrees, float toDegrees, float lift)
    {
        float[] heights = [fromY, .. profile.Select(ring => ring.Y).Where(y => y > fromY && y < toY), toY];
        mesh.Surface([.. heights.Select(y => Row(fromDegrees, toDegrees, degrees => Round(degrees, y, lift)))]);
    }

    /// <summary>A thick cover from the top down to a hem, whose height is given for each bearing from 0 to 180.</summary>
    public void Cover(MeshBuilder mesh, Func<float, float> hem, float lift)
    {
        const int Rings = 6;
        Vector3[] Ring(float share, float raised) =>
            Row(
                -180f,
                180f,
                degrees =>
                    Round(degrees, float.Lerp(hem(MathF.Abs(degrees)), Top, MathF.Sin(share * MathF.PI / 2f)), raised)
            );

        mesh.Surface([Ring(0f, -0.01f), .. Enumerable.Range(0, Rings + 1).Select(i => Ring((float)i / Rings, lift))]);
    }

    /// <summary>Paints a shape on the front. All of its edge must be in sight of its middle.</summary>
    public void Patch(MeshBuilder mesh, Vector2 at, Vector2[] outline, float lift)
    {
        Vector2 middle = at + outline.Aggregate(Vector2.Add) / outline.Length;
        for (int i = 0; i < outline.Length; i++)
            Triangle(mesh, middle, at + outline[i], at + outline[(i + 1) % outline.Length], lift);
    }

    /// <summary>Paints a line on the front.</summary>
    public void Stroke(MeshBuilder mesh, Vector2[] path, float thickness, float lift)
    {
        Vector2 Across(int i)
        {
            Vector2 along = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized();
            return new Vector2(-along.Y, along.X) * (thickness / 2f);
        }

        for (int i = 1; i < path.Length; i++)
        {
            Triangle(mesh, path[i - 1] - Across(i - 1), path[i - 1] + Across(i - 1), path[i] + Across(i), lift);
            Triangle(mesh, path[i - 1] - Across(i - 1), path[i] + Across(i), path[i] - Across(i), lift);
        }
    }

    private void Triangle(MeshBuilder mesh, Vector2 a, Vector2 b, Vector2 c, float lift)
    {
        bool facesFront = (b - a).X * (c - a).Y > (b - a).Y * (c - a).X;
        mesh.Face(Front(a, lift), Front(facesFront ? b : c, lift), Front(facesFront ? c : b, lift));
    }

    private float ShareAt(float y)
    {
        int above = Math.Max(1, Array.FindIndex(profile, ring => ring.Y >= MathF.Min(y, Top)));
        (Vector2 low, Vector2 high) = (profile[above - 1], profile[above]);
        return y <= Bottom || y >= Top ? 0f : float.Lerp(low.X, high.X, Maths.InverseLerp(low.Y, high.Y, y));
    }

    private static Vector3[] Row(float fromDegrees, float toDegrees, Func<float, Vector3> point)
    {
        int sides = (int)MathF.Ceiling((toDegrees - fromDegrees) / DegreesPerSide);
        return
        [
            .. Enumerable.Range(0, sides + 1).Select(i => point(float.Lerp(fromDegrees, toDegrees, (float)i / sides))),
        ];
    }

    // A little squarer than a ball, which leaves room for cheeks.
    private static Vector2 OnSkull(float radians) =>
        new(MathF.Pow(MathF.Abs(MathF.Sin(radians)), 0.8f), -0.28f * MathF.Cos(radians));
}
