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

    /// <summary>The most vertices that 16-bit indices reach; more take 32-bit ones.</summary>
    private const int MostNarrowVertices = 1 << 16;

    /// <summary>Fewer triangles than this go to the device as they are: looking costs more than it spares them.</summary>
    private const int FewestToLookAt = 64;

    private static readonly List<int> RunLengths = [];
    private static readonly List<nint> RunOffsets = [];
    private static bool[] usedScratch = [];
    private static uint facingBuffer;
    private static int facingRoom;

    private readonly uint array = Gl.New(Gl.GenVertexArrays);
    private readonly DeviceBuffer vertices = new();
    private readonly DeviceBuffer indices = new();
    private readonly List<Cluster> clusters = [];

    /// <summary>The clusters and the runs of hidden triangles between them, in the order of the mesh's indices.</summary>
    private readonly List<Piece> pieces = [];
    private int version = -1;
    private int layoutVersion = -1;

    /// <summary>How many vertices were last written whole, hidden ones too; or -1.</summary>
    private int wholeVertices = -1;
    private int vertexCount;
    private int indexCount;
    private bool wideIndices;
    private bool textured;

    public GpuMesh()
    {
        Bind();
        Gl.BindBuffer(Gl.ElementArrayBuffer, indices.Name);
        Describe<DeviceVertex>(textured = true);
    }

    public bool HasGloss { get; private set; }

    private int IndexType => wideIndices ? Gl.UnsignedInt : Gl.UnsignedShort;

    private int IndexBytes => wideIndices ? sizeof(uint) : sizeof(ushort);

    private int Stride => textured ? sizeof(DeviceVertex) : sizeof(UntexturedVertex);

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
        uint described = this.vertices.Name;
        do
        {
            Span<DeviceVertex> into = this.vertices.Fresh<DeviceVertex>(Gl.ArrayBuffer, vertices.Length, usage);
            for (int i = 0; i < vertices.Length; i++)
                into[i] = new DeviceVertex(vertices[i]);
        } while (!this.vertices.GiveBack(Gl.ArrayBuffer));
        if (!textured || this.vertices.Name != described)
            Describe<DeviceVertex>(textured = true);

        wideIndices = vertices.Length > MostNarrowVertices;
        do
        {
            if (wideIndices)
                Copy(indices, this.indices.Fresh<uint>(Gl.ElementArrayBuffer, indices.Length, usage));
            else
                Copy(indices, this.indices.Fresh<ushort>(Gl.ElementArrayBuffer, indices.Length, usage));
        } while (!this.indices.GiveBack(Gl.ElementArrayBuffer));
    }

    public void DrawRange(int firstIndex, int indexCount)
    {
        Gl.BindVertexArray(array);
        Gl.DrawElements(Gl.Triangles, indexCount, IndexType, firstIndex * IndexBytes);
        GraphicsDevice.CountDraw(indexCount);
    }

    /// <summary>Draws those parts of a sub-mesh that the matrix brings into view.</summary>
    /// <param name="culling">What the device will cull, seen from where the mesh is placed.</param>
    /// <param name="placing">From the mesh to where it is placed.</param>
    /// <param name="hidden">Runs of the mesh's indices to leave out, in order, or null.</param>
    /// <param name="inAnyOrder">
    /// Its faces may be drawn in another order, as those of an opaque draw may: only where two of them lie over one
    /// another in one plane could the other show.
    /// </param>
    public void DrawVisible(
        int subMesh,
        in Matrix4x4 toClip,
        Culling culling = default,
        in Matrix4x4 placing = default,
        IReadOnlyList<IndexRun>? hidden = null,
        bool inAnyOrder = false
    )
    {
        int shown = FindVisibleRuns(subMesh, Frustum.Of(toClip), hidden);
        if (shown == 0)
            return;

        Gl.BindVertexArray(array);
        if (FacesToJudge(culling, placing, shown) is { } seen)
            DrawShown(seen, toClip, shown, inAnyOrder);
        else
            DrawRuns(shown);
    }

    /// <summary>
    /// Books the faces of those parts of a sub-mesh that the matrix brings into view for judging, as
    /// <see cref="DrawShown"/> judges them, with a pass's other draws. The parameters are those of
    /// <see cref="DrawVisible"/>.
    /// </summary>
    /// <returns>
    /// The draw's ticket for <see cref="DrawJudged"/>, which draws its runs whole where its faces are not worth
    /// judging; or -1 if nothing of it is in view.
    /// </returns>
    public int Book(
        FaceJudge judge,
        int subMesh,
        in Matrix4x4 toClip,
        Culling culling,
        in Matrix4x4 placing,
        IReadOnlyList<IndexRun>? hidden,
        bool inAnyOrder
    )
    {
        int shown = FindVisibleRuns(subMesh, Frustum.Of(toClip), hidden);
        if (shown == 0)
            return -1;

        // Judged on other threads while this one draws, which only buffers lent out for good allow.
        return judge.Book(
            this,
            CollectionsMarshal.AsSpan(RunLengths),
            CollectionsMarshal.AsSpan(RunOffsets),
            shown,
            GraphicsDevice.KeepsBuffersLent ? FacesToJudge(culling, placing, shown) : null,
            toClip,
            inAnyOrder
        );
    }

    /// <summary>
    /// Books a run of the indices last uploaded, of vertices already placed where they are drawn, for judging with a
    /// pass's other draws.
    /// </summary>
    /// <returns>The draw's ticket for <see cref="DrawJudged"/>.</returns>
    public int Book(
        FaceJudge judge,
        int firstIndex,
        int indexCount,
        in Matrix4x4 toClip,
        Culling culling,
        bool inAnyOrder
    )
    {
        ReadOnlySpan<int> lengths = [indexCount];
        ReadOnlySpan<nint> offsets = [(nint)firstIndex * IndexBytes];
        return judge.Book(
            this,
            lengths,
            offsets,
            indexCount,
            GraphicsDevice.KeepsBuffersLent ? FacesToJudge(culling, Matrix4x4.Identity, indexCount) : null,
            toClip,
            inAnyOrder
        );
    }

    /// <summary>Books a pass's draw of a mesh, placed by its matrix, as the pass culls its faces.</summary>
    /// <param name="toClip">The pass's, from the space that draws are placed in.</param>
    /// <returns>The draw's ticket; -1 for a draw with no mesh, or with nothing of it in view.</returns>
    public static int Book(FaceJudge judge, in Draw draw, in Matrix4x4 toClip, Culling pass, bool inAnyOrder) =>
        draw.Mesh is { } mesh
            ? Of(mesh)
                .Book(
                    judge,
                    draw.SubMesh,
                    draw.Matrix * toClip,
                    SurfaceShaders.Culled(draw, pass),
                    draw.Matrix,
                    draw.Hidden,
                    inAnyOrder
                )
            : -1;

    /// <summary>Draws the faces that the judge kept of a booked draw, once they are judged.</summary>
    public void DrawJudged(FaceJudge judge, int ticket)
    {
        ref readonly FaceJudge.Job job = ref judge.Judged(ticket);
        Gl.BindVertexArray(array);
        if (job.Within < 0)
        {
            DrawRuns(judge.RunLengths(job), judge.RunOffsets(job), job.Shown);
            return;
        }
        if (job.Within + job.Across == 0)
            return;

        Gl.BindBuffer(Gl.ElementArrayBuffer, judge.Buffer);
        if (job.Within > 0)
            DrawFacing(job.Within, job.Into);
        if (job.Across > 0)
            DrawFacing(job.Across, job.Into + job.Shown);
        Gl.BindBuffer(Gl.ElementArrayBuffer, indices.Name);
    }

    /// <summary>
    /// Writes the faces of the runs that the device would draw, from its copy lent out for good, on any thread. Nothing
    /// writes the copy while a pass is judged.
    /// </summary>
    /// <returns>How many indices were written to each; -1 within if the copy is not lent out.</returns>
    internal (int Within, int Across) Keep(
        ReadOnlySpan<int> lengths,
        ReadOnlySpan<nint> offsets,
        in Culling culling,
        in Matrix4x4 toClip,
        uint* into,
        uint* across
    )
    {
        byte* readVertices = vertices.Contents;
        byte* readIndices = indices.Contents;
        if (readVertices is null || readIndices is null)
            return (-1, 0);

        return wideIndices
            ? ShownFaces.Keep((uint*)readIndices, lengths, offsets, readVertices, Stride, culling, toClip, into, across)
            : ShownFaces.Keep(
                (ushort*)readIndices,
                lengths,
                offsets,
                readVertices,
                Stride,
                culling,
                toClip,
                into,
                across
            );
    }

    /// <summary>
    /// The culling seen from the mesh's own space, where the processor is to judge which faces the device would draw:
    /// on the software device, for enough faces to be worth it. Otherwise null.
    /// </summary>
    private static Culling? FacesToJudge(Culling culling, in Matrix4x4 placing, int shown)
    {
        if (
            !culling.LooksAtFaces
            || !GraphicsDevice.IsSoftware
            || shown < FewestToLookAt * 3
            || !Matrix4x4.Invert(placing, out Matrix4x4 fromPlace)
        )
            return null;

        return culling with
        {
            Viewer = Vector4.Transform(culling.Viewer, fromPlace),
        };
    }

    /// <summary>
    /// Sends only the faces of the visible runs that the device would draw: not culled, not wholly beyond a side of the
    /// view, and not fallen between the pixels' centres. The software device shades every vertex it is sent and sets up
    /// every triangle before it finds which way the triangle faces or which pixels it covers; a flat-shaded face has
    /// vertices of its own, so one left undrawn costs nearly what a drawn one does. It reads the device's own copy of
    /// the mesh, which lies in our memory and is the same for a mesh whose data has gone and for one that bends.
    /// </summary>
    /// <param name="culling">With the viewer in the mesh's own space.</param>
    /// <param name="toClip">From the mesh's own space.</param>
    /// <param name="shown">How many indices the visible runs hold.</param>
    /// <param name="split">
    /// The faces reaching past a side of the view are drawn after the rest. The device shades a draw in batches of
    /// vertices, and sends every face of a batch in which any vertex lies outside the view through its clipping, face
    /// by face, a slower path than the one a batch wholly inside takes.
    /// </param>
    private void DrawShown(Culling culling, in Matrix4x4 toClip, int shown, bool split)
    {
        int stride = Stride;
        if (facingBuffer == 0)
            facingBuffer = Gl.New(Gl.GenBuffers);
        Gl.BindBuffer(Gl.CopyWriteBuffer, facingBuffer);
        // Room for the visible runs whole, twice over when split, which is far less than the largest mesh.
        int room = split ? 2 * shown : shown;
        if (facingRoom < room)
        {
            facingRoom = Math.Max(room, facingRoom * 2);
            Gl.BufferData(Gl.CopyWriteBuffer, (nint)facingRoom * sizeof(uint), null, Gl.StreamDraw);
        }

        byte* vertices = this.vertices.Read(Gl.ArrayBuffer, (nint)vertexCount * stride);
        byte* indices = this.indices.Read(Gl.ElementArrayBuffer, (nint)indexCount * IndexBytes);
        // The device read the indices of the last draw at that draw, so this one may write over them at once.
        var into = (uint*)
            Gl.MapBufferRange(Gl.CopyWriteBuffer, 0, (nint)room * sizeof(uint), Gl.MapWrite | Gl.MapUnsynchronized);
        (int within, int across) = (-1, 0);
        ReadOnlySpan<int> lengths = CollectionsMarshal.AsSpan(RunLengths);
        ReadOnlySpan<nint> offsets = CollectionsMarshal.AsSpan(RunOffsets);
        uint* beyond = split ? into + shown : null;
        if (vertices is not null && indices is not null && into is not null)
            (within, across) = wideIndices
                ? ShownFaces.Keep((uint*)indices, lengths, offsets, vertices, stride, culling, toClip, into, beyond)
                : ShownFaces.Keep((ushort*)indices, lengths, offsets, vertices, stride, culling, toClip, into, beyond);
        if (vertices is not null)
            this.vertices.GiveBack(Gl.ArrayBuffer);
        if (indices is not null)
            this.indices.GiveBack(Gl.ElementArrayBuffer);
        if (into is not null && !Gl.Unmap(Gl.CopyWriteBuffer))
            within = -1;

        if (within < 0)
        {
            DrawRuns(shown);
            return;
        }
        if (within + across == 0)
            return;

        Gl.BindBuffer(Gl.ElementArrayBuffer, facingBuffer);
        // Two draws rather than one of two parts, which on the software device lost faces of the second.
        if (within > 0)
            DrawFacing(within, 0);
        if (across > 0)
            DrawFacing(across, shown);
        Gl.BindBuffer(Gl.ElementArrayBuffer, this.indices.Name);
    }

    private static void DrawFacing(int count, int first)
    {
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, (nint)first * sizeof(uint));
        GraphicsDevice.CountDraw(count);
    }

    private void DrawRuns(int shown) =>
        DrawRuns(CollectionsMarshal.AsSpan(RunLengths), CollectionsMarshal.AsSpan(RunOffsets), shown);

    private void DrawRuns(ReadOnlySpan<int> runLengths, ReadOnlySpan<nint> runOffsets, int shown)
    {
        fixed (int* lengths = runLengths)
        fixed (nint* offsets = runOffsets)
            Gl.MultiDrawElements(Gl.Triangles, lengths, IndexType, offsets, runLengths.Length);
        GraphicsDevice.CountDraw(shown);
    }

    protected override void Free()
    {
        Gl.Delete(Gl.DeleteVertexArrays, array);
        vertices.Free();
        indices.Free();
    }

    /// <summary>Sets out the bound buffer's vertices. Without a uv the shaders read one of nothing.</summary>
    private static void Describe<TVertex>(bool withUv)
        where TVertex : unmanaged
    {
        Gl.Attribute<TVertex>(0, 3, Gl.Float, offset: 0);
        Gl.Attribute<TVertex>(1, 4, Gl.SignedTenTenTenTwo, offset: 12);
        Gl.Attribute<TVertex>(2, 4, Gl.UnsignedByte, offset: 16);
        Gl.Attribute<TVertex>(3, 4, Gl.UnsignedByte, offset: 20);
        if (withUv)
            Gl.Attribute<TVertex>(4, 2, Gl.Float, offset: 24);
        else
            Gl.DisableVertexAttribArray(4);
    }

    private static void Copy<TIndex>(ReadOnlySpan<int> indices, Span<TIndex> into)
        where TIndex : unmanaged, IBinaryInteger<TIndex>
    {
        for (int i = 0; i < indices.Length; i++)
            into[i] = TIndex.CreateTruncating(indices[i]);
    }

    /// <summary>Unused slots of a ring buffer, and pieces hidden by scaling their bone to nothing.</summary>
    private static bool IsHidden(int[] triangles, int first, Vector3[] positions) =>
        positions[triangles[first]] == positions[triangles[first + 1]];

    private int FindVisibleRuns(int subMesh, in Frustum frustum, IReadOnlyList<IndexRun>? hidden)
    {
        RunLengths.Clear();
        RunOffsets.Clear();
        (int total, int endOfRun) = (0, -1);
        foreach (ref readonly Cluster cluster in CollectionsMarshal.AsSpan(clusters))
        {
            if (cluster.SubMesh != subMesh || !frustum.Touches(cluster.Bounds))
                continue;

            if (hidden is null)
            {
                total += AddRun(cluster.First, cluster.Count, ref endOfRun);
                continue;
            }

            // A cluster holds consecutive indices of the mesh, so a hidden run falls at the same place within it.
            (int at, int end) = (cluster.MeshFirst, cluster.MeshFirst + cluster.Count);
            foreach (IndexRun run in hidden)
            {
                if (run.SubMesh != subMesh || run.End <= at || run.First >= end)
                    continue;
                if (run.First > at)
                    total += AddRun(cluster.First + at - cluster.MeshFirst, run.First - at, ref endOfRun);
                at = run.End;
            }
            if (at < end)
                total += AddRun(cluster.First + at - cluster.MeshFirst, end - at, ref endOfRun);
        }
        return total;
    }

    /// <summary>Adds indices of the device's buffer to the runs to draw, joining them to the last run where they follow it.</summary>
    /// <param name="endOfRun">Where the last run ends, in indices of the device's buffer, or -1.</param>
    private int AddRun(int first, int count, ref int endOfRun)
    {
        if (first != endOfRun)
        {
            RunOffsets.Add(first * IndexBytes);
            RunLengths.Add(0);
        }
        RunLengths[^1] += count;
        endOfRun = first + count;
        return count;
    }

    /// <summary>Writes straight into the device's buffers, so that no copy of a large mesh is left behind.</summary>
    private void Refresh(Mesh mesh)
    {
        int usage = version < 0 ? Gl.StaticDraw : Gl.StreamDraw;
        int vertexCount = mesh.VertexCount;
        Bind();
        (int[][] subMeshes, Vector3[] positions) = (mesh.SubMeshes, mesh.Positions);
        bool inPlace = GraphicsDevice.IsSoftware && vertexCount == wholeVertices && vertexCount > 0;
        bool runsWritten = inPlace && mesh.Rewritten.Length > 0 && WriteRuns(mesh);
        if (runsWritten && FollowRuns(mesh.Rewritten, subMeshes, positions))
        {
            Refreshed(mesh);
            return;
        }

        bool[]? used = MarkUsed(subMeshes, positions, vertexCount, out int shown);
        bool written =
            runsWritten
            || inPlace && mesh.Rewritten.Length == 0 && mesh.LayoutVersion == layoutVersion && WriteShapes(mesh, used);
        if (!written)
        {
            // A mesh that bends or is rewritten will be written in place from now on, so it needs every vertex, hidden or
            // not.
            bool whole =
                used is null
                || (GraphicsDevice.IsSoftware && (mesh.Version != mesh.LayoutVersion || mesh.IsRewrittenInPlace));
            WriteVertices(mesh, whole ? null : used, usage);
            wholeVertices = whole ? vertexCount : -1;
        }

        (this.vertexCount, indexCount) = (vertexCount, shown);
        wideIndices = vertexCount > MostNarrowVertices;
        do
        {
            clusters.Clear();
            pieces.Clear();
            if (wideIndices)
                Gather(subMeshes, positions, indices.Fresh<uint>(Gl.ElementArrayBuffer, shown, usage));
            else
                Gather(subMeshes, positions, indices.Fresh<ushort>(Gl.ElementArrayBuffer, shown, usage));
        } while (!indices.GiveBack(Gl.ElementArrayBuffer));
        Refreshed(mesh);
    }

    private void Refreshed(Mesh mesh)
    {
        (version, layoutVersion) = (mesh.Version, mesh.LayoutVersion);
        mesh.Uploaded();
    }

    /// <summary>
    /// Keeps the indices on the device when the rewritten vertices hid or showed no triangle, as when a car's wheels
    /// turn and its dented panels stay hidden: only the bounds of the clusters that hold those vertices move.
    /// </summary>
    /// <returns>False if a triangle was hidden or shown, and the indices must be gathered again.</returns>
    private bool FollowRuns(ReadOnlySpan<(int First, int End)> runs, int[][] subMeshes, Vector3[] positions)
    {
        foreach (ref readonly Piece piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (!Meets(piece, runs))
                continue;

            int[] triangles = subMeshes[piece.SubMesh];
            (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (int next = piece.MeshFirst; next < piece.MeshEnd; next += 3)
            {
                if (IsHidden(triangles, next, positions) != piece.IsHidden)
                    return false;
                (min, max) = Grown(min, max, triangles, next, positions);
            }
            if (!piece.IsHidden)
                clusters[piece.Cluster] = clusters[piece.Cluster] with { Bounds = Bounds.FromMinMax(min, max) };
        }
        return true;
    }

    private static bool Meets(in Piece piece, ReadOnlySpan<(int First, int End)> runs)
    {
        foreach ((int first, int end) in runs)
            if (first <= piece.LastVertex && end > piece.FirstVertex)
                return true;
        return false;
    }

    private static (Vector3 Min, Vector3 Max) Grown(
        Vector3 min,
        Vector3 max,
        int[] triangles,
        int first,
        Vector3[] positions
    )
    {
        (Vector3 a, Vector3 b, Vector3 c) = (
            positions[triangles[first]],
            positions[triangles[first + 1]],
            positions[triangles[first + 2]]
        );
        return (
            Vector3.MinNative(Vector3.MinNative(min, a), Vector3.MinNative(b, c)),
            Vector3.MaxNative(Vector3.MaxNative(max, a), Vector3.MaxNative(b, c))
        );
    }

    /// <param name="used">The vertices to write; the rest are left as they fall. Null writes them all.</param>
    private void WriteVertices(Mesh mesh, bool[]? used, int usage)
    {
        int vertexCount = mesh.VertexCount;
        HasGloss = Array.Exists(mesh.Finishes, static finish => finish.Gloss > 0);
        bool hasUvs = mesh.Uvs.Length > 0;
        uint described = vertices.Name;
        do
        {
            if (hasUvs)
            {
                Span<DeviceVertex> into = vertices.Fresh<DeviceVertex>(Gl.ArrayBuffer, vertexCount, usage);
                for (int i = 0; i < vertexCount; i++)
                    if (used?[i] != false)
                        into[i] = new DeviceVertex(mesh.VertexAt(i));
            }
            else
            {
                Span<UntexturedVertex> into = vertices.Fresh<UntexturedVertex>(Gl.ArrayBuffer, vertexCount, usage);
                for (int i = 0; i < vertexCount; i++)
                    if (used?[i] != false)
                        into[i] = new UntexturedVertex(mesh.VertexAt(i));
            }
        } while (!vertices.GiveBack(Gl.ArrayBuffer));

        // A buffer made anew must be described again.
        if (hasUvs != textured || vertices.Name != described)
        {
            if (hasUvs)
                Describe<DeviceVertex>(textured = true);
            else
                Describe<UntexturedVertex>(textured = false);
        }
    }

    /// <summary>
    /// Writes only the positions and normals of a bent mesh, over the vertices already there. The software device
    /// reads vertices at the draw and never later, so this waits for nothing, and it writes half the bytes or less.
    /// A graphics card could still be drawing from them, and gets fresh room each time.
    /// Every vertex was written whole before, so a panel that shows only now already has its colours.
    /// </summary>
    /// <returns>False if what was there was lost meanwhile, and all must be written again.</returns>
    private bool WriteShapes(Mesh mesh, bool[]? used)
    {
        int stride = textured ? sizeof(DeviceVertex) : sizeof(UntexturedVertex);
        (Vector3[] positions, Vector3[] normals) = (mesh.Positions, mesh.Normals);
        byte* room = vertices.Existing(Gl.ArrayBuffer, (nint)positions.Length * stride);
        if (room is null)
            return false;

        for (int i = 0; i < positions.Length; i++)
            if (used?[i] != false)
                *(VertexShape*)(room + (nint)i * stride) = new VertexShape(
                    positions[i],
                    i < normals.Length ? normals[i] : Vector3.UnitY
                );
        return vertices.GiveBack(Gl.ArrayBuffer);
    }

    /// <summary>
    /// Writes only the runs of vertices that were rewritten over what is there: a trail that grows by a mark sends that
    /// mark alone, and a car's turning wheels their positions and normals alone. As with <see cref="WriteShapes"/>,
    /// only the software device gets this.
    /// </summary>
    /// <returns>False if what was there was lost meanwhile, and all must be written again.</returns>
    private bool WriteRuns(Mesh mesh)
    {
        int stride = textured ? sizeof(DeviceVertex) : sizeof(UntexturedVertex);
        byte* room = vertices.Existing(Gl.ArrayBuffer, (nint)mesh.VertexCount * stride);
        if (room is null)
            return false;

        if (mesh.LayoutVersion == layoutVersion)
            WriteRunShapes(mesh, room, stride);
        else
            WriteRunVertices(mesh, room, stride);
        return vertices.GiveBack(Gl.ArrayBuffer);
    }

    private static void WriteRunShapes(Mesh mesh, byte* room, int stride)
    {
        (Vector3[] positions, Vector3[] normals) = (mesh.Positions, mesh.Normals);
        foreach ((int first, int end) in mesh.Rewritten)
            for (int i = first; i < end; i++)
                *(VertexShape*)(room + (nint)i * stride) = new VertexShape(
                    positions[i],
                    i < normals.Length ? normals[i] : Vector3.UnitY
                );
    }

    private void WriteRunVertices(Mesh mesh, byte* room, int stride)
    {
        Finish[] finishes = mesh.Finishes;
        foreach ((int first, int end) in mesh.Rewritten)
            for (int i = first; i < end; i++)
            {
                Vertex vertex = mesh.VertexAt(i);
                if (textured)
                    *(DeviceVertex*)(room + (nint)i * stride) = new DeviceVertex(vertex);
                else
                    *(UntexturedVertex*)(room + (nint)i * stride) = new UntexturedVertex(vertex);
                HasGloss |= i < finishes.Length && finishes[i].Gloss > 0;
            }
    }

    /// <summary>
    /// The vertices that shown triangles use, or null when no triangle is hidden. A car carries a dented copy of each
    /// panel beside the whole one, hidden by scaling its bone to nothing: about half of its vertices, which no draw reads
    /// and so need not be sent each frame.
    /// </summary>
    /// <param name="shown">The indices of the shown triangles.</param>
    private static bool[]? MarkUsed(int[][] subMeshes, Vector3[] positions, int vertexCount, out int shown)
    {
        if (usedScratch.Length < vertexCount)
            usedScratch = new bool[vertexCount];
        Array.Clear(usedScratch, 0, vertexCount);
        (shown, int total) = (0, 0);
        foreach (int[] triangles in subMeshes)
        {
            total += triangles.Length;
            for (int next = 0; next < triangles.Length; next += 3)
            {
                if (IsHidden(triangles, next, positions))
                    continue;

                usedScratch[triangles[next]] =
                    usedScratch[triangles[next + 1]] =
                    usedScratch[triangles[next + 2]] =
                        true;
                shown += 3;
            }
        }
        return shown < total ? usedScratch : null;
    }

    /// <summary>
    /// Writes the indices of the shown triangles in clusters, each of consecutive indices of the mesh: a cluster ends
    /// before a hidden triangle. Notes each cluster and each run of hidden triangles as a piece, with the vertices it
    /// reads.
    /// </summary>
    private void Gather<TIndex>(int[][] subMeshes, Vector3[] positions, Span<TIndex> into)
        where TIndex : unmanaged, IBinaryInteger<TIndex>
    {
        int written = 0;
        for (int subMesh = 0; subMesh < subMeshes.Length; subMesh++)
        {
            int[] triangles = subMeshes[subMesh];
            for (int next = 0; next < triangles.Length; )
            {
                (int meshFirst, int first) = (next, written);
                bool hidden = IsHidden(triangles, next, positions);
                (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
                (int lowest, int highest) = (int.MaxValue, -1);
                for (; next < triangles.Length && IsHidden(triangles, next, positions) == hidden; next += 3)
                {
                    // Hidden triangles are cut into pieces as long as a cluster too, so that a part that moves has
                    // only its own looked at again.
                    if (next - meshFirst == IndicesPerCluster)
                        break;

                    for (int corner = next; corner < next + 3; corner++)
                        (lowest, highest) = (Math.Min(lowest, triangles[corner]), Math.Max(highest, triangles[corner]));
                    if (hidden)
                        continue;

                    into[written++] = TIndex.CreateTruncating(triangles[next]);
                    into[written++] = TIndex.CreateTruncating(triangles[next + 1]);
                    into[written++] = TIndex.CreateTruncating(triangles[next + 2]);
                    (min, max) = Grown(min, max, triangles, next, positions);
                }

                int cluster = hidden ? -1 : clusters.Count;
                if (!hidden)
                    clusters.Add(new Cluster(subMesh, first, meshFirst, written - first, Bounds.FromMinMax(min, max)));
                pieces.Add(new Piece(subMesh, meshFirst, next, lowest, highest, cluster));
            }
        }
    }

    private void Bind()
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertices.Name);
    }

    /// <param name="First">Where its indices begin in the device's buffer.</param>
    /// <param name="MeshFirst">Where they begin in the mesh's sub-mesh, which may hold hidden triangles before them.</param>
    private readonly record struct Cluster(int SubMesh, int First, int MeshFirst, int Count, Bounds Bounds);

    /// <summary>A cluster, or a run of hidden triangles, and the lowest and highest of the vertices that it reads.</summary>
    /// <param name="MeshFirst">Where its triangles begin in the mesh's sub-mesh.</param>
    /// <param name="MeshEnd">Where they end.</param>
    /// <param name="Cluster">Which cluster it is, or -1 for hidden triangles.</param>
    private readonly record struct Piece(
        int SubMesh,
        int MeshFirst,
        int MeshEnd,
        int FirstVertex,
        int LastVertex,
        int Cluster
    )
    {
        public bool IsHidden => Cluster < 0;
    }
}

/// <summary>The faces that a draw's device culls, the viewer they are turned towards or away from, and its pixels.</summary>
/// <param name="Viewer">
/// A point, or with a W of nothing the direction towards a viewer at infinity. Nothing culls no face for the way it
/// turns.
/// </param>
/// <param name="Front">The faces turned towards the viewer are culled, rather than those turned away.</param>
/// <param name="Pixels">
/// The size of a target sampled once a pixel, at each pixel's centre. Nothing for one sampled more often, or elsewhere.
/// </param>
internal readonly record struct Culling(Vector4 Viewer, bool Front, Vector2 Pixels = default)
{
    /// <summary>Whether a face could be found that the device would not draw, from the way it turns or where it falls.</summary>
    public bool LooksAtFaces => Viewer != Vector4.Zero || Pixels != Vector2.Zero;
}
