using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>
/// The device's copy of a mesh. Its triangles are culled in clusters, so that a whole roadside merged into one mesh
/// costs only what is in view, and is still one draw.
/// </summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    private const int IndicesPerCluster = 96 * 3;

    private static readonly List<int> Indices = [];
    private static readonly List<int> RunLengths = [];
    private static readonly List<nint> RunOffsets = [];

    private readonly uint array = Gl.New(Gl.GenVertexArrays);
    private readonly uint vertexBuffer = Gl.New(Gl.GenBuffers);
    private readonly uint indexBuffer = Gl.New(Gl.GenBuffers);
    private readonly List<Cluster> clusters = [];
    private int version = -1;

    public GpuMesh()
    {
        Bind();
        Gl.BindBuffer(Gl.ElementArrayBuffer, indexBuffer);
        Gl.Attribute<Vertex>(0, 3, Gl.Float, offset: 0);
        Gl.Attribute<Vertex>(1, 3, Gl.Float, offset: 12);
        Gl.Attribute<Vertex>(2, 4, Gl.UnsignedByte, offset: 24);
        Gl.Attribute<Vertex>(3, 4, Gl.UnsignedByte, offset: 28);
        Gl.Attribute<Vertex>(4, 2, Gl.Float, offset: 32);
    }

    public bool HasGloss { get; private set; }

    public static GpuMesh Of(Mesh mesh)
    {
        var copy = (GpuMesh)(mesh.DeviceCopy ??= new GpuMesh());
        if (copy.version != mesh.Version)
            copy.Refresh(mesh);
        return copy;
    }

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int usage)
    {
        Bind();
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementArrayBuffer, indices, usage);
    }

    public void DrawRange(int firstIndex, int indexCount)
    {
        Gl.BindVertexArray(array);
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, firstIndex * sizeof(int));
        GraphicsDevice.CountDraw(indexCount);
    }

    /// <summary>Draws those parts of a sub-mesh that the matrix brings into view.</summary>
    public void DrawVisible(int subMesh, in Matrix4x4 toClip)
    {
        int indexCount = FindVisibleRuns(subMesh, Frustum.Of(toClip));
        if (indexCount == 0)
            return;

        Gl.BindVertexArray(array);
        fixed (int* lengths = CollectionsMarshal.AsSpan(RunLengths))
        fixed (nint* offsets = CollectionsMarshal.AsSpan(RunOffsets))
            Gl.MultiDrawElements(Gl.Triangles, lengths, Gl.UnsignedInt, offsets, RunLengths.Count);
        GraphicsDevice.CountDraw(indexCount);
    }

    protected override void Free()
    {
        Gl.Delete(Gl.DeleteVertexArrays, array);
        Gl.Delete(Gl.DeleteBuffers, vertexBuffer);
        Gl.Delete(Gl.DeleteBuffers, indexBuffer);
    }

    private int FindVisibleRuns(int subMesh, in Frustum frustum)
    {
        RunLengths.Clear();
        RunOffsets.Clear();
        (int total, int endOfRun) = (0, -1);
        foreach (ref readonly Cluster cluster in CollectionsMarshal.AsSpan(clusters))
        {
            if (cluster.SubMesh != subMesh || !frustum.Touches(cluster.Bounds))
                continue;

            if (cluster.First != endOfRun)
            {
                RunOffsets.Add(cluster.First * sizeof(int));
                RunLengths.Add(0);
            }
            RunLengths[^1] += cluster.Count;
            total += cluster.Count;
            endOfRun = cluster.First + cluster.Count;
        }
        return total;
    }

    private void Refresh(Mesh mesh)
    {
        Vertex[] vertices = ArrayPool<Vertex>.Shared.Rent(mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
            vertices[i] = mesh.VertexAt(i);
        HasGloss = Array.Exists(mesh.Finishes, static finish => finish.Gloss > 0);

        clusters.Clear();
        Indices.Clear();
        for (int subMesh = 0; subMesh < mesh.SubMeshes.Length; subMesh++)
            Gather(subMesh, mesh.SubMeshes[subMesh], mesh.Positions);

        Upload(
            vertices.AsSpan(0, mesh.VertexCount),
            CollectionsMarshal.AsSpan(Indices),
            version < 0 ? Gl.StaticDraw : Gl.StreamDraw
        );
        ArrayPool<Vertex>.Shared.Return(vertices);
        version = mesh.Version;
        mesh.Uploaded();
    }

    private void Gather(int subMesh, int[] triangles, Vector3[] positions)
    {
        for (int next = 0; next < triangles.Length; )
        {
            int first = Indices.Count;
            (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (; next < triangles.Length && Indices.Count - first < IndicesPerCluster; next += 3)
            {
                (Vector3 a, Vector3 b, Vector3 c) = (
                    positions[triangles[next]],
                    positions[triangles[next + 1]],
                    positions[triangles[next + 2]]
                );

                // Unused slots of a ring buffer, and pieces hidden by scaling their bone to nothing.
                if (a == b)
                    continue;

                Indices.AddRange(triangles.AsSpan(next, 3));
                min = Vector3.MinNative(Vector3.MinNative(min, a), Vector3.MinNative(b, c));
                max = Vector3.MaxNative(Vector3.MaxNative(max, a), Vector3.MaxNative(b, c));
            }
            if (Indices.Count > first)
                clusters.Add(new Cluster(subMesh, first, Indices.Count - first, Bounds.FromMinMax(min, max)));
        }
    }

    private void Bind()
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
    }

    private readonly record struct Cluster(int SubMesh, int First, int Count, Bounds Bounds);
}
