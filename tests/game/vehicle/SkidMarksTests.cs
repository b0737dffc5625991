/*
 * Adds skid marks by hand and reads the mesh's corners back. A test registers a segment and chains
 * marks by passing each returned index to the next call, with -1 to start a trail. All segments
 * share one vertex array, with four corners for each mark, and Quad cuts one mark out of it. A
 * mark's quad reaches from the previous mark to itself, so the first mark of a trail has an index
 * but no visible quad.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Tests.Vehicles;

public sealed class SkidMarksTests : EngineTest
{
    private const float Width = 0.4f;

    private readonly SkidMarks marks = new();

    public SkidMarksTests()
    {
        Scenes.Add(new SceneObject("SkidMarks").With(marks));
        Host.RunFrame();
    }

    private Vector3[] Corners => marks.Require<MeshRenderer>().Mesh!.Positions;

    [Fact]
    public void ATrailJoinsEachMarkToTheLastUnlessItJumped()
    {
        int segment = marks.RegisterSegment();
        int first = Mark(segment, -1, new(0f, 0f, 0f));
        int second = Mark(segment, first, new(0f, 0f, 0.5f));
        // Lies 1.5 m from the last mark, where the one before was 0.5 m away. That counts as a
        // jump: the mark takes index 2 but its quad stays empty.
        int third = Mark(segment, second, new(0f, 0f, 2f));

        Assert.Equal((0, 1, 2), (first, second, third));
        Assert.All(Quad(segment, first), corner => Assert.Equal(Vector3.Zero, corner));
        // The previous mark's corners come first, then the new one's. A width of 0.4 puts them 0.2
        // to each side, and they sit 0.02 above the given point.
        Assert.Equal(
            [new(-0.2f, 0.02f, 0f), new(0.2f, 0.02f, 0f), new(-0.2f, 0.02f, 0.5f), new(0.2f, 0.02f, 0.5f)],
            Quad(segment, second),
            new Close()
        );
        Assert.All(Quad(segment, third), corner => Assert.Equal(Vector3.Zero, corner));
    }

    [Fact]
    public void ASegmentWrapsAfterItsLastMark()
    {
        int segment = marks.RegisterSegment();
        int last = -1;
        for (int i = 0; i < SkidMarks.SEGMENT_LENGTH; i++)
            last = Mark(segment, last, new(0f, 0f, i * 0.5f));

        // The loop ends at z = 127.5. The next mark takes slot 0 again and still joins its
        // predecessor, so its quad runs from 127.5 to 128.
        Assert.Equal(0, Mark(segment, last, new(0f, 0f, 128f)));
        Assert.Equal(127.5f, Quad(segment, 0)[0].Z, 3);
        Assert.Equal(128f, Quad(segment, 0)[2].Z, 3);
    }

    [Fact]
    public void NothingIsAddedWithoutASegmentOrAnIntensity()
    {
        int segment = marks.RegisterSegment();
        // The first call has no segment and the second no intensity. Both answer -1, the value
        // that also means there is no mark to join.
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0.5f, -1, -1, Width, Color.Black));
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0f, segment, -1, Width, Color.Black));
    }

    [Fact]
    public void ASeventeenthTrailFreesEverySegment()
    {
        // Two more than fit: the first one too many gets -1 and frees them all, so the next starts
        // again at 0.
        int[] taken = [.. Enumerable.Range(0, SkidMarks.MAX_MARK_SEGMENTS + 2).Select(_ => marks.RegisterSegment())];
        Assert.Equal([.. Enumerable.Range(0, SkidMarks.MAX_MARK_SEGMENTS), -1, 0], taken);
    }

    [Fact]
    public void AWipeTakesEveryMarkAwayAndFreesEverySegmentInTheSameMesh()
    {
        Mesh mesh = marks.Require<MeshRenderer>().Mesh!;
        int segment = marks.RegisterSegment();
        Mark(segment, Mark(segment, -1, new(0f, 0f, 0f)), new(0f, 0f, 0.5f));
        Host.RunFrame();

        marks.Wipe();

        // The wipe must empty the mesh in place, so that whatever holds it goes on showing the
        // right one.
        Assert.Same(mesh, marks.Require<MeshRenderer>().Mesh);
        Assert.Equal(1, marks.Wipes);
        Assert.All(Corners, corner => Assert.Equal(Vector3.Zero, corner));
        Assert.Equal(segment, marks.RegisterSegment());
    }

    [Fact]
    public void ADeviceShortOfMemoryStillShowsTheLastMarksOfATrailWithinItsSpacing()
    {
        // Written before the relaunch so that the new start finds it. The test then makes its own
        // component, as the shared one was added before the relaunch.
        File.WriteAllText(Path.Combine(PlayerFiles.Data, Settings.FileName), """{ "device": { "memoryMb": 1024 } }""");
        Relaunch();
        var spaced = new SkidMarks();
        Scenes.Add(new SceneObject("SkidMarks").With(spaced));
        Host.RunFrame();
        Mesh mesh = spaced.Require<MeshRenderer>().Mesh!;
        int segment = spaced.RegisterSegment();
        int last = spaced.AddSkidMark(Vector3.Zero, Vector3.UnitY, 1f, segment, -1, Width, Color.Black);
        last = spaced.AddSkidMark(Vector3.UnitZ * 0.5f, Vector3.UnitY, 1f, segment, last, Width, Color.Black);
        Host.RunFrame();
        int sent = mesh.Version;

        // The trail ends with one more mark, inside the spacing between uploads.
        spaced.AddSkidMark(Vector3.UnitZ, Vector3.UnitY, 1f, segment, last, Width, Color.Black);
        // No further mark follows, so the frames alone must bring the upload about.
        for (int frame = 0; frame < 8; frame++)
            Host.RunFrame();

        Assert.True(mesh.Version > sent, "The trail's last mark was never sent.");
    }

    private int Mark(int segment, int last, Vector3 position) =>
        marks.AddSkidMark(position, Vector3.UnitY, 1.5f, segment, last, Width, Color.Black);

    /// <summary>
    /// With 256 marks to a segment, mark 2 of segment 1 starts at corner (256 + 2) * 4 = 1032 and
    /// takes four.
    /// </summary>
    private Vector3[] Quad(int segment, int local) =>
        Corners[((segment * SkidMarks.SEGMENT_LENGTH + local) * 4)..][..4];

    private sealed class Close : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Corners that are nearly equal could hash differently, so one hash for all leaves the
        /// decision to Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
