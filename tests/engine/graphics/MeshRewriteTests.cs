/*
 * Covers the record a mesh keeps of the runs rewritten since its last upload, and the version
 * numbers that move with it. Runs go in as first and count and come out as first and end, joined
 * where they meet. They are listed only once Uploaded has been called, so most tests start from
 * the helper that does so.
 */
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Engine.Graphics;

public sealed class MeshRewriteTests
{
    /// <summary>
    /// The end is exclusive, so (8, 4) becomes (8, 12). In the third case 2 to 6 lies inside 0 to 8
    /// and vanishes into it.
    /// </summary>
    public static TheoryData<(int First, int Count)[], (int First, int End)[]> Runs =>
        new()
        {
            { [(0, 4), (4, 4)], [(0, 8)] },
            { [(0, 4), (8, 4)], [(0, 4), (8, 12)] },
            { [(2, 4), (0, 8)], [(0, 8)] },
            // The last joins the two before it into one.
            { [(8, 4), (0, 4), (4, 4)], [(0, 12)] },
            // More runs than are kept: the whole mesh goes.
            { [.. Enumerable.Range(0, 9).Select(i => (i * 10, 4))], [] },
        };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RunsRewrittenSinceTheUploadAreJoinedWhereTheyMeet(
        (int First, int Count)[] marked,
        (int First, int End)[] expected
    )
    {
        Mesh mesh = Uploaded();
        foreach ((int first, int count) in marked)
            mesh.MarkChanged(first, count);

        // Both sides are sorted, so the order in which runs are kept is left open.
        Assert.Equal(expected.Order(), mesh.Rewritten.ToArray().Order());
        // Holds for the nine runs too, where Rewritten is empty; an empty list alone does not tell
        // the two kinds of change apart.
        Assert.True(mesh.IsRewrittenInPlace);
    }

    [Fact]
    public void AnyOtherChangeSendsTheWholeMeshUntilTheNextUpload()
    {
        Mesh mesh = Uploaded();
        mesh.MarkChanged(0, 4);
        mesh.MarkMoved();
        // A run marked after a move of the whole mesh must not be listed, or an upload of that run
        // alone would miss the rest.
        mesh.MarkChanged(8, 4);
        Assert.True(mesh.Rewritten.IsEmpty);

        mesh.Uploaded();
        mesh.MarkChanged(8, 4);
        Assert.Equal([(8, 12)], mesh.Rewritten.ToArray());
    }

    [Fact]
    public void ANewMeshIsWholeAndVersionsMoveOnWithEachRun()
    {
        var mesh = new Mesh { Positions = new System.Numerics.Vector3[16] };
        mesh.MarkChanged(0, 4);
        Assert.True(mesh.Rewritten.IsEmpty);

        mesh.Uploaded();
        int version = mesh.Version;
        mesh.MarkChanged(0, 4);
        Assert.Equal((version + 1, version + 1), (mesh.Version, mesh.LayoutVersion));
    }

    [Fact]
    public void ARunThatOnlyMovedKeepsTheLayoutUntilAnyOtherChannelChanges()
    {
        Mesh mesh = Uploaded();
        int layout = mesh.LayoutVersion;
        mesh.MarkMoved(0, 4);
        mesh.MarkMoved(4, 4);
        // Moving a run raises no layout version; the change at 20 below brings it level with
        // Version again.
        Assert.Equal(layout, mesh.LayoutVersion);
        Assert.Equal([(0, 8)], mesh.Rewritten.ToArray());

        mesh.MarkChanged(20, 4);
        Assert.Equal(mesh.Version, mesh.LayoutVersion);
        Assert.Equal(2, mesh.Rewritten.Length);
    }

    private static Mesh Uploaded()
    {
        var mesh = new Mesh { Positions = new System.Numerics.Vector3[100] };
        mesh.Uploaded();
        return mesh;
    }
}
