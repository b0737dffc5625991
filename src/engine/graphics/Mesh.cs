using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>
/// Triangles and their vertex data. A triangle's front is the side from which it runs clockwise, where
/// <c>Cross(b - a, c - a)</c> points. A channel that the mesh lacks is an empty array.
/// </summary>
/// <remarks>
/// A mesh marked <see cref="DeviceOnly"/> lets its data go once the graphics device holds a copy. Its counts, sub-mesh
/// count and bounds stay; reading or changing its data afterwards throws.
/// </remarks>
public sealed partial class Mesh : GraphicsResource
{
    private Bounds? measuredBounds;
    private bool? closed;
    private Bounds? fixedBounds;
    private (int Vertices, int Triangles, int SubMeshes) letGoCounts;

    // Room for a run for each wheel's trail or moving part; more than that and the device takes the whole mesh again.
    // Made at the first run, as most meshes never have one.
    private (int First, int End)[]? rewritten;
    private int rewrittenRuns;
    private bool wholeChanged = true;
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Color32[] colors = [];
    private Finish[] finishes = [];
    private Vector2[] uvs = [];
    private BoneWeight[] boneWeights = [];
    private Matrix4x4[] bindPoses = [];
    private int[][] subMeshes = [];

    public Mesh(string name = "") => Name = name;

    /// <summary>
    /// Set by whoever builds a mesh that is final and that nothing reads back, such as merged scenery: the copy that
    /// the device makes at the first draw is then the only one. Without a device everything is kept.
    /// </summary>
    public bool DeviceOnly { get; set; }

    /// <summary>Whether the data has gone to the device, and only what was measured of it is left here.</summary>
    public bool IsLetGo { get; private set; }

    public Vector3[] Positions
    {
        get => Held(positions);
        set => Change(out positions, value);
    }

    public Vector3[] Normals
    {
        get => Held(normals);
        set => Change(out normals, value);
    }

    /// <summary>Alpha is opacity under a see-through material, and scales the gloss under an opaque one.</summary>
    public Color32[] Colors
    {
        get => Held(colors);
        set => Change(out colors, value);
    }

    public Finish[] Finishes
    {
        get => Held(finishes);
        set => Change(out finishes, value);
    }

    public Vector2[] Uvs
    {
        get => Held(uvs);
        set => Change(out uvs, value);
    }

    public BoneWeight[] BoneWeights
    {
        get => Held(boneWeights);
        set => Change(out boneWeights, value);
    }

    /// <summary>For each bone, from the mesh's space to the bone's: <c>meshToWorld * bone.WorldToLocal</c>.</summary>
    public Matrix4x4[] BindPoses
    {
        get => Held(bindPoses);
        set => Change(out bindPoses, value);
    }

    /// <summary>A triangle list for each of the renderer's materials.</summary>
    public int[][] SubMeshes
    {
        get => Held(subMeshes);
        set => Change(out subMeshes, value);
    }

    /// <summary>All triangles as one list. Setting it leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => SubMeshes.Length == 1 ? SubMeshes[0] : [.. SubMeshes.SelectMany(indices => indices)];
        set => SubMeshes = [value];
    }

    public int VertexCount => IsLetGo ? letGoCounts.Vertices : positions.Length;

    public int TriangleCount => IsLetGo ? letGoCounts.Triangles : subMeshes.Sum(indices => indices.Length) / 3;

    public int SubMeshCount => IsLetGo ? letGoCounts.SubMeshes : subMeshes.Length;

    /// <summary>Follows the positions, unless it has been set.</summary>
    public Bounds Bounds
    {
        get => fixedBounds ?? (measuredBounds ??= Bounds.Around(Positions));
        set => fixedBounds = value;
    }

    /// <summary>
    /// The <see cref="GraphicsResource.Version"/> at which more than the positions and normals last changed. Until it
    /// moves on, a device copy may take only those two again.
    /// </summary>
    public int LayoutVersion { get; private set; }

    /// <summary>
    /// The runs of vertices rewritten in place since the device last took a copy, as first and end, when nothing else
    /// has changed since; otherwise empty. A device copy may then take those alone again, and only their positions and
    /// normals while the <see cref="LayoutVersion"/> stands.
    /// </summary>
    public ReadOnlySpan<(int First, int End)> Rewritten => wholeChanged ? [] : rewritten.AsSpan(0, rewrittenRuns);

    /// <summary>Whether runs of this mesh are rewritten in place, so that a device copy should hold every vertex.</summary>
    public bool IsRewrittenInPlace { get; private set; }

    public override void MarkChanged()
    {
        MarkMoved();
        LayoutVersion = Version;
    }

    /// <summary>Call after writing new positions or normals in place, and nothing else.</summary>
    public void MarkMoved()
    {
        Touch();
        wholeChanged = true;
    }

    /// <summary>Call after writing any channel of a run of vertices in place, and nothing else.</summary>
    public void MarkChanged(int firstVertex, int vertexCount)
    {
        MarkMoved(firstVertex, vertexCount);
        LayoutVersion = Version;
    }

    /// <summary>
    /// Call after writing new positions or normals of a run of vertices in place, and nothing else: a device copy may
    /// then take only those two of that run again.
    /// </summary>
    public void MarkMoved(int firstVertex, int vertexCount)
    {
        Touch();
        IsRewrittenInPlace = true;
        if (!wholeChanged)
            AddRewritten(firstVertex, firstVertex + vertexCount);
    }

    /// <summary>All channels of one vertex. Those the mesh lacks read as facing up, white and matte.</summary>
    /// <remarks>The device reads every vertex of a bent mesh through this each frame, so it checks only once.</remarks>
    public Vertex VertexAt(int index)
    {
        ThrowIfLetGo();
        return new(
            positions[index],
            index < normals.Length ? normals[index] : Vector3.UnitY,
            index < colors.Length ? colors[index] : new Color32(255, 255, 255, 255),
            index < finishes.Length ? finishes[index] : Finish.Matte,
            index < uvs.Length ? uvs[index] : Vector2.Zero
        );
    }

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

    /// <summary>For the device, once its copy is up to date: lets the data go if the mesh is <see cref="DeviceOnly"/>.</summary>
    public void Uploaded()
    {
        (wholeChanged, rewrittenRuns) = (false, 0);
        if (!DeviceOnly || IsLetGo)
            return;

        fixedBounds ??= Bounds;
        letGoCounts = (VertexCount, TriangleCount, SubMeshCount);
        positions = normals = [];
        (colors, finishes, uvs, boneWeights, bindPoses, subMeshes) = ([], [], [], [], [], []);
        IsLetGo = true;
    }

    private void Touch()
    {
        ThrowIfLetGo();
        base.MarkChanged();
        (measuredBounds, closed) = (null, null);
    }

    // Runs that overlap or meet are joined, so that a trail drawn mark by mark stays one run.
    private void AddRewritten(int first, int end)
    {
        rewritten ??= new (int, int)[8];
        for (int i = 0; i < rewrittenRuns; )
        {
            (int First, int End) run = rewritten[i];
            if (first > run.End || end < run.First)
            {
                i++;
                continue;
            }

            (first, end) = (Math.Min(first, run.First), Math.Max(end, run.End));
            rewritten[i] = rewritten[--rewrittenRuns];
            // The joined run may now meet one that was passed over.
            i = 0;
        }
        if (rewrittenRuns == rewritten.Length)
            wholeChanged = true;
        else
            rewritten[rewrittenRuns++] = (first, end);
    }

    private T Held<T>(T channel)
    {
        ThrowIfLetGo();
        return channel;
    }

    private void ThrowIfLetGo()
    {
        if (IsLetGo)
            throw new InvalidOperationException(
                $"Mesh '{Name}' was given to the device, and its data is no longer here."
            );
    }

    private void Change<T>(out T channel, T value)
    {
        ThrowIfLetGo();
        channel = value;
        MarkChanged();
    }
}
