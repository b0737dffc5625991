using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>
/// Triangles and their vertex data. A triangle's front is the side from which it runs clockwise, where
/// <c>Cross(b - a, c - a)</c> points. A channel that the mesh lacks is an empty array.
/// </summary>
public sealed partial class Mesh : GraphicsResource
{
    private Bounds? measuredBounds;
    private Bounds? fixedBounds;

    public Mesh(string name = "") => Name = name;

    public Vector3[] Positions
    {
        get;
        set => Change(out field, value);
    } = [];

    public Vector3[] Normals
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>Alpha is opacity under a see-through material, and scales the gloss under an opaque one.</summary>
    public Color32[] Colors
    {
        get;
        set => Change(out field, value);
    } = [];

    public Finish[] Finishes
    {
        get;
        set => Change(out field, value);
    } = [];

    public Vector2[] Uvs
    {
        get;
        set => Change(out field, value);
    } = [];

    public BoneWeight[] BoneWeights
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>For each bone, from the mesh's space to the bone's: <c>meshToWorld * bone.WorldToLocal</c>.</summary>
    public Matrix4x4[] BindPoses
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>A triangle list for each of the renderer's materials.</summary>
    public int[][] SubMeshes
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>All triangles as one list. Setting it leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => SubMeshes.Length == 1 ? SubMeshes[0] : [.. SubMeshes.SelectMany(indices => indices)];
        set => SubMeshes = [value];
    }

    public int VertexCount => Positions.Length;

    public int TriangleCount => SubMeshes.Sum(indices => indices.Length) / 3;

    /// <summary>Follows the positions, unless it has been set.</summary>
    public Bounds Bounds
    {
        get => fixedBounds ?? (measuredBounds ??= Bounds.Around(Positions));
        set => fixedBounds = value;
    }

    public override void MarkChanged()
    {
        base.MarkChanged();
        measuredBounds = null;
    }

    /// <summary>All channels of one vertex. Those the mesh lacks read as facing up, white and matte.</summary>
    public Vertex VertexAt(int index) =>
        new(
            Positions[index],
            index < Normals.Length ? Normals[index] : Vector3.UnitY,
            index < Colors.Length ? Colors[index] : new Color32(255, 255, 255, 255),
            index < Finishes.Length ? Finishes[index] : Finish.Matte,
            index < Uvs.Length ? Uvs[index] : Vector2.Zero
        );

    public Mesh Copy() =>
        new(Name)
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            Colors = [.. Colors],
            Finishes = [.. Finishes],
            Uvs = [.. Uvs],
            BoneWeights = [.. BoneWeights],
            BindPoses = [.. BindPoses],
            SubMeshes = Array.ConvertAll(SubMeshes, indices => indices.ToArray()),
            fixedBounds = fixedBounds,
        };

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[VertexCount];
        int[] indices = Triangles;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 first = Positions[indices[i]];
            Vector3 normal = Vector3.Cross(Positions[indices[i + 1]] - first, Positions[indices[i + 2]] - first);
            foreach (int index in indices.AsSpan(i, 3))
                sums[index] += normal;
        }
        Normals = Array.ConvertAll(sums, UnitOrUp);
    }

    public static Vector3 UnitOrUp(Vector3 direction) =>
        direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : Vector3.UnitY;

    private void Change<T>(out T channel, T value)
    {
        channel = value;
        MarkChanged();
    }
}
