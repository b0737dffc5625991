using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

/// <summary>Collects the geometry of batched renderers for one camera. It takes world positions.</summary>
public sealed class GeometryBatch
{
    private readonly List<Vertex> vertices = new(8192);
    private readonly List<int> indices = new(16384);

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>What has been added, measured from the eye.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Empties the batch for a camera at this pose.</summary>
    public void Begin(Vector3 eye, Quaternion rotation)
    {
        vertices.Clear();
        indices.Clear();
        Eye = eye;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>Adds a vertex and returns its index. A lit material lights it as if it faced up.</summary>
    public int Vertex(Vector3 position, Color32 color, Vector2 uv = default) =>
        Add(position - Eye, Vector3.UnitY, color, uv);

    public void Triangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>Joins four vertices given in order round the edge.</summary>
    public void Quad(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);

    /// <summary>A quad showing the whole texture, reaching from its centre by each half axis.</summary>
    public void Quad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color32 color)
    {
        Vector3 middle = centre - Eye;
        Quad(
            Add(middle - halfRight - halfUp, Vector3.UnitY, color, Vector2.Zero),
            Add(middle - halfRight + halfUp, Vector3.UnitY, color, Vector2.UnitY),
            Add(middle + halfRight + halfUp, Vector3.UnitY, color, Vector2.One),
            Add(middle + halfRight - halfUp, Vector3.UnitY, color, Vector2.UnitX)
        );
    }

    /// <summary>A square that faces the camera, <paramref name="size"/> metres across.</summary>
    public void Billboard(Vector3 centre, float size, Color32 color, float rollDegrees = 0f)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(rollDegrees));
        Quad(centre, (Right * cos - Up * sin) * (size / 2f), (Up * cos + Right * sin) * (size / 2f), color);
    }

    /// <summary>
    /// A copy of a small mesh, such as a chip or a puff. The batch is drawn from both sides, so of a closed mesh the
    /// faces turned away from the eye are left out: they would be set up and filled only to be hidden.
    /// </summary>
    public void Mesh(Mesh mesh, Matrix4x4 toWorld, Color tint)
    {
        int first = vertices.Count;
        toWorld.Translation -= Eye;
        Place(mesh, toWorld, tint);

        ReadOnlySpan<Vertex> placed = CollectionsMarshal.AsSpan(vertices)[first..];
        // Mirrored, a face runs the other way round as seen.
        float away = Graphics.Mesh.Mirrors(toWorld) ? -1f : 1f;
        bool closed = mesh.IsClosed;
        foreach (int[] triangles in mesh.SubMeshes)
            for (int i = 0; i < triangles.Length; i += 3)
            {
                (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                if (!closed || !TurnedAway(placed[a].Position, placed[b].Position, placed[c].Position, away))
                    indices.AddRange(first + a, first + b, first + c);
            }
    }

    /// <summary>
    /// Adds the mesh's vertices, placed and tinted. A small mesh is painted in few colours, so a colour is tinted once
    /// for the vertices that follow with the same one.
    /// </summary>
    private void Place(Mesh mesh, in Matrix4x4 toWorld, Color tint)
    {
        int first = vertices.Count;
        CollectionsMarshal.SetCount(vertices, first + mesh.VertexCount);
        Span<Vertex> into = CollectionsMarshal.AsSpan(vertices)[first..];
        (Color32 painted, Color32 tinted) = (default, (Color)default(Color32) * tint);
        for (int i = 0; i < into.Length; i++)
        {
            Vertex source = mesh.VertexAt(i);
            if (source.Color != painted)
                (painted, tinted) = (source.Color, (Color)source.Color * tint);
            into[i] = source with
            {
                Position = Vector3.Transform(source.Position, toWorld),
                Normal = Vector3.TransformNormal(source.Normal, toWorld),
                Color = tinted,
            };
        }
    }

    /// <summary>
    /// Whether a face, given from the eye, is turned away from it by more than the device's rounding could undo. A face
    /// nearly edge-on is kept.
    /// </summary>
    private static bool TurnedAway(Vector3 a, Vector3 b, Vector3 c, float away)
    {
        const float EdgeOn = Graphics.Mesh.EdgeOnCosine;
        Vector3 normal = Vector3.Cross(b - a, c - a);
        float turned = Vector3.Dot(normal, a) * away;
        return turned > 0f && turned * turned > EdgeOn * EdgeOn * normal.LengthSquared() * a.LengthSquared();
    }

    private int Add(Vector3 fromEye, Vector3 normal, Color32 color, Vector2 uv)
    {
        vertices.Add(new Vertex(fromEye, normal, color, Finish.Matte, uv));
        return vertices.Count - 1;
    }
}
