using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;

namespace Brantox.Vehicles;

/// <summary>The one mesh into which every wheel draws its skid marks: a ring of marks for each wheel's trail.</summary>
public sealed class SkidMarks : Component
{
    public const int MAX_MARK_SEGMENTS = 16;
    public const int SEGMENT_LENGTH = 256;
    public const int MAX_MARKS = MAX_MARK_SEGMENTS * SEGMENT_LENGTH;

    private const float GROUND_OFFSET = 0.02f;

    /// <summary>A mark further than this from the one before it starts a new strip.</summary>
    private const float MIN_SQR_DISTANCE = 1f;

    // Wider than the longest run, so that the marks are never culled.
    private const float BoundsMetres = 1e6f;
    private const int None = -1;

    /// <summary>More marks than this between two uploads, and the whole mesh goes again.</summary>
    private const int MostMarksAnUpload = 64;

    public static SkidMarks? instance;

    // After a versus result the component is replaced with a bare one, which takes its material from here.
    private static Material? skidmarksMaterialReference;

    public Material? skidmarksMaterial;

    private readonly bool[] activeSegments = new bool[MAX_MARK_SEGMENTS];

    // The marks drawn since the last upload, which are all that it has to send.
    private readonly int[] newMarks = new int[MostMarksAnUpload];
    private int newMarkCount;
    private MarkSection[] skidmarks = null!;
    private Vector3[] vertices = null!;
    private Color32[] colors = null!;
    private Mesh marksMesh = null!;
    private int framesTillUpdate;
    private int framesBetweenUploads;

    /// <summary>Counts the wipes, so that a wheel knows its segment was taken from it.</summary>
    public int Wipes { get; private set; }

    /// <summary>Claims a trail's segment. When all are taken it frees them all and answers -1: ask again.</summary>
    public int RegisterSegment()
    {
        int free = Array.IndexOf(activeSegments, false);
        if (free == None)
            Array.Clear(activeSegments);
        else
            activeSegments[free] = true;
        return free;
    }

    public void ReleaseSegment(int segmentIndex) => activeSegments[segmentIndex] = false;

    /// <summary>Continues a trail from its last mark, and returns the new mark's place in the segment, or -1 for none.</summary>
    public int AddSkidMark(
        Vector3 pos,
        Vector3 normal,
        float intensity,
        int segment,
        int lastSegmentIndex,
        float width,
        Color32 tint
    )
    {
        if (segment == None || intensity <= 0f)
            return None;

        int previous = lastSegmentIndex == None ? None : segment * SEGMENT_LENGTH + lastSegmentIndex;
        if (previous != None && Vector3.DistanceSquared(pos, skidmarks[previous].Pos) > MIN_SQR_DISTANCE)
            previous = None;

        int local = (lastSegmentIndex + 1) % SEGMENT_LENGTH;
        int index = segment * SEGMENT_LENGTH + local;
        ref MarkSection mark = ref skidmarks[index];
        mark.Pos = pos + normal * GROUND_OFFSET;
        mark.Tint = tint with { A = (byte)(MathF.Min(intensity, 1f) * byte.MaxValue) };
        mark.LastIndex = previous;
        if (previous != None)
            Join(index, normal, width);
        return local;
    }

    /// <summary>Takes every mark away and frees every segment, keeping the arrays and the mesh for the next run.</summary>
    public void Wipe()
    {
        Array.Clear(skidmarks);
        Array.Clear(vertices);
        Array.Clear(colors);
        Array.Clear(activeSegments);
        (framesTillUpdate, newMarkCount) = (0, 0);
        Wipes++;
        marksMesh.MarkChanged();
    }

    protected override void Wake()
    {
        instance = this;
        skidmarksMaterialReference = skidmarksMaterial ??= skidmarksMaterialReference;
        framesBetweenUploads =
            Global.systemMemorySize <= Global.lowMemoryThreshold ? 6
            : Global.systemMemorySize <= Global.lowMemoryThreshold * 2 ? 3
            : 1;

        skidmarks = new MarkSection[MAX_MARKS];
        vertices = new Vector3[MAX_MARKS * 4];
        colors = new Color32[MAX_MARKS * 4];
        marksMesh = CreateMesh(vertices, colors);
        Owner.AddComponent(
            new MeshRenderer
            {
                Mesh = marksMesh,
                Material = skidmarksMaterial ?? Material.Default,
                CastShadows = false,
                ReceiveShadows = false,
            }
        );
    }

    protected override void LateUpdate()
    {
        // Marks left waiting by a slow device's spacing go with the next upload, whether or not more come.
        if (newMarkCount == 0 || --framesTillUpdate > 0)
            return;

        Upload();
        framesTillUpdate = framesBetweenUploads;
    }

    protected override void OnDestroy() => marksMesh.Release();

    // Every mark owns one quad. Those not drawn yet have all their corners in one place.
    private static Mesh CreateMesh(Vector3[] vertices, Color32[] colors)
    {
        var uvs = new Vector2[MAX_MARKS * 4];
        var triangles = new int[MAX_MARKS * 6];
        for (int mark = 0; mark < MAX_MARKS; mark++)
        {
            int v = mark * 4;
            ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
            ReadOnlySpan<int> quad = [v, v + 2, v + 1, v + 2, v + 3, v + 1];
            corners.CopyTo(uvs.AsSpan(v));
            quad.CopyTo(triangles.AsSpan(mark * 6));
        }

        return new Mesh
        {
            Positions = vertices,
            Colors = colors,
            Uvs = uvs,
            Triangles = triangles,
            Bounds = new Bounds(Vector3.Zero, new Vector3(BoundsMetres)),
        };
    }

    private void Join(int index, Vector3 normal, float width)
    {
        ref MarkSection mark = ref skidmarks[index];
        ref MarkSection previous = ref skidmarks[mark.LastIndex];
        mark.HalfWidth = Vector3.Cross(mark.Pos - previous.Pos, normal).Normalized() * (width * 0.5f);
        if (previous.LastIndex == None)
            previous.HalfWidth = mark.HalfWidth;

        WriteEdge(index * 4, previous);
        WriteEdge(index * 4 + 2, mark);
        if (newMarkCount < MostMarksAnUpload)
            newMarks[newMarkCount] = index;
        newMarkCount++;
    }

    private void WriteEdge(int vertex, in MarkSection mark)
    {
        vertices[vertex] = mark.Pos + mark.HalfWidth;
        vertices[vertex + 1] = mark.Pos - mark.HalfWidth;
        colors[vertex] = colors[vertex + 1] = mark.Tint;
    }

    private void Upload()
    {
        if (newMarkCount > MostMarksAnUpload)
            marksMesh.MarkChanged();
        else
            foreach (int mark in newMarks.AsSpan(0, newMarkCount))
                marksMesh.MarkChanged(mark * 4, 4);
        newMarkCount = 0;
    }

    /// <summary>One cross-section of a trail; the tint's alpha is its intensity.</summary>
    private struct MarkSection
    {
        public Vector3 Pos;
        public Vector3 HalfWidth;
        public Color32 Tint;
        public int LastIndex;
    }
}
