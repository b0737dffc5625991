using System.Numerics;

namespace Brantox.Engine.Graphics;

public sealed partial class MeshBuilder
{
    /// <summary>Skins a solid over closed cross-sections that all have the same number of points.</summary>
    /// <param name="coat">For the face after section i and after point j, a coat, or null for the brush's.</param>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> sections, Func<int, int, Coat?>? coat = null, bool caps = true)
    {
        bool flip = EnclosedVolume(sections) < 0f;
        Cover(sections, sections[0].Length, flip, coat);
        if (caps)
        {
            Cap(sections[0], flip);
            Cap(sections[^1], !flip);
        }
        shape++;
        return this;
    }

    /// <summary>An open sheet, such as a road or land. It faces up when each row runs to the right and the rows go forward.</summary>
    /// <param name="coat">For the face after row i and after point j, a coat, or null for the brush's.</param>
    public MeshBuilder Surface(IReadOnlyList<Vector3[]> rows, Func<int, int, Coat?>? coat = null)
    {
        Cover(rows, rows[0].Length - 1, flip: false, coat);
        shape++;
        return this;
    }

    /// <summary>Carries a closed outline (x right, y up) along a path, making a solid.</summary>
    /// <param name="scale">The outline's size at each share of the way, for horns and tails.</param>
    public MeshBuilder Sweep(
        IReadOnlyList<Vector3> path,
        Vector2[] outline,
        Func<float, float>? scale = null,
        Func<int, int, Coat?>? coat = null
    ) => Loft(SectionsAlong(path, outline, scale), coat);

    /// <summary>Carries an open profile along a path. Running from left to right, it faces up.</summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector3> path, Vector2[] profile, Func<int, int, Coat?>? coat = null) =>
        Surface(SectionsAlong(path, profile, scale: null), coat);

    /// <summary>One flat face that may be concave, seen from the side where its points run clockwise.</summary>
    public MeshBuilder Polygon(params Vector3[] points)
    {
        Quaternion toPlane = Quaternion.Conjugate(Rotations.Look(Mesh.UnitOrUp(DoubleArea(points))));
        Vector3[] distinct = [.. points.Where((point, i) => point != points[(i + 1) % points.Length])];
        Vector2[] flat = Array.ConvertAll(distinct, point => (toPlane * point).XY());
        if (IsConvex(flat))
            return Face(distinct);

        Brush outer = brush;
        Paint(brush.Coat.Shaded(1f + Stray() * brush.Tone)).Tone(0f);
        foreach (int[] triangle in Outline.Triangulate(flat).Chunk(3))
            Face(distinct[triangle[0]], distinct[triangle[1]], distinct[triangle[2]]);
        return Use(outer);
    }

    private void Cover(IReadOnlyList<Vector3[]> rows, int facesPerRow, bool flip, Func<int, int, Coat?>? coat)
    {
        shape++;
        for (int i = 0; i < rows.Count - 1; i++)
        {
            (Vector3[] near, Vector3[] far) = flip ? (rows[i + 1], rows[i]) : (rows[i], rows[i + 1]);
            for (int j = 0; j < facesPerRow; j++)
            {
                int next = (j + 1) % near.Length;
                Face(coat?.Invoke(i, j) ?? brush.Coat, [near[j], far[j], far[next], near[next]]);
            }
        }
    }

    private void Cap(Vector3[] section, bool reversed) => Polygon(reversed ? [.. section.Reverse()] : section);

    private static Vector3[][] SectionsAlong(IReadOnlyList<Vector3> path, Vector2[] outline, Func<float, float>? scale)
    {
        const float Steep = 0.7f;
        var sections = new Vector3[path.Count][];
        Vector3 up = Vector3.UnitY;
        bool staysLevel = true;
        for (int i = 0; i < path.Count; i++)
        {
            Vector3 before = (path[i] - path[Math.Max(0, i - 1)]).Normalized();
            Vector3 after = (path[Math.Min(path.Count - 1, i + 1)] - path[i]).Normalized();
            Vector3 forward = (before + after).Normalized();

            // Upright is what a rail wants, but means nothing once the path climbs: from then on, avoid twisting.
            staysLevel &= MathF.Abs(forward.Y) < Steep;
            Quaternion turn = Rotations.Look(forward, staysLevel ? Vector3.UnitY : up);
            up = turn * Vector3.UnitY;

            float size = scale?.Invoke((float)i / (path.Count - 1)) ?? 1f;
            sections[i] = [.. outline.Select(point => path[i] + turn * new Vector3(point * size, 0f))];
        }
        return sections;
    }

    /// <summary>Six times the volume, negative when the faces as <see cref="Cover"/> lays them would look inwards.</summary>
    private static float EnclosedVolume(IReadOnlyList<Vector3[]> sections)
    {
        Vector3 origin = sections[0][0];
        float volume = -Vector3.Dot(sections[^1][0] - origin, DoubleArea(sections[^1]));
        for (int i = 0; i < sections.Count - 1; i++)
        {
            (Vector3[] near, Vector3[] far) = (sections[i], sections[i + 1]);
            for (int j = 0; j < near.Length; j++)
            {
                int next = (j + 1) % near.Length;
                volume += Vector3.Dot(near[j] - origin, DoubleArea([near[j], far[j], far[next], near[next]]));
            }
        }
        return volume;
    }

    private static Vector3 DoubleArea(ReadOnlySpan<Vector3> face)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < face.Length; i++)
            sum += Vector3.Cross(face[i - 1] - face[0], face[i] - face[0]);
        return sum;
    }

    private static bool IsConvex(Vector2[] outline)
    {
        int n = outline.Length;
        return Enumerable
            .Range(0, n)
            .All(i => Outline.SignedArea([outline[i], outline[(i + 1) % n], outline[(i + 2) % n]]) >= -1e-7f);
    }
}
