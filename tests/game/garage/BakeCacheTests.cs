/*
 * Checks how baked meshes are written, read back and cached, and how several meshes are combined
 * into one. Records are built in memory from Triangle and compared byte by byte or read again. The
 * cache test saves through one VertexBakeConfig and reads through a second one of the same name
 * and version, so that only the file can link them.
 */
using System.Numerics;
using System.Text;
using Brantox.Engine.Graphics;
using Brantox.Garage;
using static Brantox.Tests.FileBytes;

namespace Brantox.Tests.Garage;

public sealed class BakeCacheTests
{
    /// <summary>
    /// The first colour has an alpha of 9 so that the round trip can show alpha being dropped and
    /// read back as 255.
    /// </summary>
    private static VertexFilteredMeshInfo Triangle(string name = "m") =>
        new()
        {
            name = name,
            indicies = [0, 1, 2],
            positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            colors = [new(255, 0, 0, 9), new(0, 128, 0), new(1, 2, 3)],
        };

    [Fact]
    public void ARecordIsWrittenInItsPinnedLayoutAndReadsBackOpaque()
    {
        // The bytes between the name and the trailer: 10 of counts, 6 of indices, 36 of positions
        // and 9 of colours make 61. A change to the layout or to the triangle changes this number.
        uint trailer = 61 ^ VertexFilteredMeshInfo.MAGIC_NONCE1;
        string expected = string.Join(
            " ",
            "A890ECF8 016D", // tag, name
            "03000000 03000000 0200", // counts, colours only
            "0000 0100 0200",
            "00000000 00000000 00000000 0000803F 00000000 00000000 00000000 00000000 0000803F",
            "FF0000 008000 010203", // no alpha
            Convert.ToHexString(BitConverter.GetBytes(trailer))
        );
        byte[] written = Written(Triangle().Write);
        Assert.Equal(Bytes(expected), written);

        var read = new VertexFilteredMeshInfo();
        Assert.True(read.Read(Reader(written)));
        Assert.Equal([new(255, 0, 0, 255), new(0, 128, 0, 255), new(1, 2, 3, 255)], read.colors!);
        Assert.Equal((null, null), (read.normals, read.uvs));
    }

    /// <summary>
    /// Offset 22 is the first byte of the positions, after 6 of tag and name, 10 of counts and 6 of
    /// indices. Taking 1 from its 0 wraps to 255, which leaves the length as it was, so the record
    /// still reads. Offset 6 starts the counts, where 3 becomes 4 and the lengths no longer agree.
    /// </summary>
    [Theory]
    [InlineData(22, -1, true)] // a changed position
    [InlineData(6, 1, false)] // one more index than there is
    [InlineData(-1, 0, false)] // cut short
    public void ARecordIsCheckedByItsLengthAndNotItsContent(int at, int change, bool reads)
    {
        byte[] record = Written(Triangle().Write);
        // Drops half of the four-byte trailer.
        if (at < 0)
            record = record[..^2];
        else
            record[at] = (byte)(record[at] + change);

        Assert.Equal(reads, new VertexFilteredMeshInfo().Read(Reader(record)));
    }

    [Fact]
    public void AnEntryOfMoreSlotsThanTheFileCanCountStaysInMemoryOnly() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            VertexBakeConfig config = Config();
            config.Load("farm");
            // 256 is one more than a single byte can hold.
            List<VertexFilteredMeshInfo?> many = [.. Enumerable.Range(0, 256).Select(i => Triangle($"m{i}"))];
            config.AddMeshes("farm", "many", many, [.. many.Select(info => info!.ToMesh())]);
            // The empty slot must come back as null in its own place, and the entry must be saved
            // although its larger neighbour is not.
            config.AddMeshes("farm", "pair", [Triangle(), null], [Triangle().ToMesh(), null]);
            config.Save();
            Assert.True(config.TryGetMeshes("farm", "many", out List<Mesh?>? kept) && kept!.Count == 256);

            // A fresh instance holds nothing in memory, so what it finds was read from the file.
            VertexBakeConfig later = Config();
            Assert.False(later.TryGetMeshes("farm", "many", out _));
            Assert.True(later.TryGetMeshes("farm", "pair", out List<Mesh?>? pair));
            Assert.Equal(("m", null), (pair![0]!.Name, pair[1]));
            Assert.Equal([0, 1, 2], pair[0]!.Triangles);
        });

    [Fact]
    public void AMirroredMeshTurnsItsTrianglesAndTooManyVerticesBakeNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Mesh mesh = Triangle().ToMesh();
            VertexBakeConfig.BakeSource[] sources = [new()];
            // Bakes the one mesh at each given place and returns the combined indices.
            int[] Baked(params Matrix4x4[] places) =>
                [
                    .. VertexFilter
                        .BakeMesh(
                            [.. places.Select(place => new CombineInstance(mesh, place, 0))],
                            sources,
                            0,
                            0,
                            null
                        )!
                        .indicies,
                ];

            // The second copy's indices move up by the three vertices of the first. Scaling by 2
            // doesn't mirror, so the order within the triangle stays.
            Assert.Equal([0, 1, 2, 3, 4, 5], Baked(Matrix4x4.Identity, Matrix4x4.CreateScale(2f)));
            // A negative scale on one axis mirrors the mesh, and swapping the last two indices
            // keeps the triangle facing the same way.
            Assert.Equal([0, 2, 1], Baked(Matrix4x4.CreateScale(-1f, 1f, 1f)));

            // Exactly the limit still bakes; three vertices more give null. The length of the
            // positions counts, although the triangle uses only three of them.
            var big = new Mesh { Positions = new Vector3[VertexFilter.MaxBakedVertices], Triangles = [0, 1, 2] };
            Assert.NotNull(VertexFilter.BakeMesh([new(big, Matrix4x4.Identity, 0)], sources, 0, 0, null));
            CombineInstance[] over = [new(big, Matrix4x4.Identity, 0), new(mesh, Matrix4x4.Identity, 0)];
            Assert.Null(VertexFilter.BakeMesh(over, sources, 0, 0, null));
        });

    /// <summary>
    /// Name and version are the same on each call, which lets a second config find the file that
    /// the first one saved.
    /// </summary>
    private static VertexBakeConfig Config()
    {
        var config = new VertexBakeConfig { name = "BakeTest", cacheVersion = "1" };
        config.Enable();
        return config;
    }

    private static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes), Encoding.UTF8);
}
