/*
 * Checks that the shapes a mesh builder makes are closed, wound outwards and of the right volume,
 * and that joining or reducing meshes keeps their faces. A table pairs each shape's recipe with
 * its expected volume; the theory takes a name, runs that recipe on a fresh builder and hands the
 * mesh to AssertSolid, which reads positions, normals and triangles. The combining test ends in
 * the same check, while the test of reduced shapes compares corners bit by bit.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Graphics;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Its area is 2 × 2 less the missing 1 × 1 corner, so 3, and a prism from 1 to 2 along its
    /// axis has volume 3. The points run clockwise; the backwards case reverses them and must still
    /// face outwards.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];
    /// <summary>
    /// Keeps shapes off the origin, because a face whose plane passes through the origin adds
    /// nothing to the summed volume, and its loss would not show there.
    /// </summary>
    private static readonly Vector3 Away = new(3, -2, 5);

    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(Away, new(1, 2, 3)), 6f),
        ["chamfered box"] = (m => m.Box(Away, new(2, 2, 2), 0.2f), 7.563f),
        ["wedge"] = (m => m.Taper(Away, new(2, 2), new(2, 0), 1f), 2f),
        ["cylinder pointing down"] = (m => m.Cylinder(Away, Away - Vector3.UnitY, 1f, 64), MathF.PI),
        ["cone"] = (m => m.Cone(Away, Away + Vector3.UnitX * 3f, 1f, sides: 64), MathF.PI),
        ["smooth sphere"] = (m => m.Smooth().Sphere(Away, 1f, 64), 4.189f),
        ["capsule"] = (m => m.Capsule(Away, Away + Vector3.UnitZ, 1f, sides: 64), 7.33f),
        ["torus"] = (m => m.Torus(Away, Vector3.UnitX, 2f, 0.5f, 64, 64), 9.87f),
        ["blob"] = (m => m.Blob(Away, Vector3.One, roughness: 0f), 2.536f),
        ["concave prism"] = (m => m.Prism(LShape, 1f, 2f), 3f),
        ["concave prism, backwards"] = (m => m.PrismX([.. LShape.Reverse()], 1f, 2f), 3f),
        ["upright beam"] = (m => m.Beam(Away, Away + Vector3.UnitY * 2f, 1f, 0.5f), 1f),
        ["mirrored pair"] = (m => m.Mirror(half => half.Part(part => part.Box(Away, Vector3.One))), 2f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var builder = new MeshBuilder();
        Solids[name].Build(builder);

        AssertSolid(builder.Build(), Solids[name].Volume);
    }

    [Fact]
    public void CombiningKeepsMirroredPiecesRightSideOut()
    {
        Mesh box = new MeshBuilder().Paint(Color.Red, Finish.Glass).Box(Away, Vector3.One).Build();
        // Leaves out colours and finishes, so that Combine has to fill them in beside a mesh that
        // has both.
        var bare = new Mesh
        {
            Positions = box.Positions,
            Normals = box.Normals,
            Triangles = box.Triangles,
        };

        // The scale doubles the unit box and mirrors it, which turns its winding inside out.
        // Unless Combine turns the triangles back, the volumes give 1 - 2 instead of 1 + 2.
        Mesh both = Mesh.Combine([new(bare, Matrix4x4.Identity), new(box, Matrix4x4.CreateScale(-2f, 1f, 1f))]);

        AssertSolid(both, 3f);
        Assert.Equal((new Color32(255, 255, 255), Finish.Matte), (both.Colors[0], both.Finishes[0]));
        Assert.Equal(Finish.Glass, both.Finishes[^1]);
    }

    [Fact]
    public void AShapeKeepsEachPlaceOnceAndEveryCornerToTheBit()
    {
        // Two faces that meet along an edge, each with vertices of its own, and one at -0, which must not become 0.
        var mesh = new Mesh
        {
            Positions =
            [
                new(0, 0, 0),
                new(1, 0, 0),
                new(0, 1, 0),
                new(1, 0, 0),
                new(1, 1, 0),
                new(0, 1, 0),
                new(-0f, 0, 0),
            ],
            Normals = [.. Enumerable.Repeat(Vector3.UnitZ, 7)],
            SubMeshes =
            [
                [0, 1, 2, 3, 4, 5],
                [6, 2, 1],
            ],
        };

        Mesh shape = mesh.Shape();

        // Seven vertices stand at five places: (1, 0, 0) and (0, 1, 0) occur twice, and -0 counts
        // apart from 0.
        Assert.Equal(5, shape.Positions.Length);
        Assert.Empty(shape.Normals);
        Assert.Equal(Corners(mesh), Corners(shape));

        // Follows each index to its position, since the indices themselves change when vertices
        // merge. Bits are compared because 0f == -0f is true for floats.
        static (int, int, int)[][] Corners(Mesh of) =>
            Array.ConvertAll(
                of.SubMeshes,
                indices =>
                    Array.ConvertAll(
                        indices,
                        index =>
                            (
                                BitConverter.SingleToInt32Bits(of.Positions[index].X),
                                BitConverter.SingleToInt32Bits(of.Positions[index].Y),
                                BitConverter.SingleToInt32Bits(of.Positions[index].Z)
                            )
                    )
            );
    }

    private static void AssertSolid(Mesh mesh, float expectedVolume)
    {
        float volume = 0f;
        Vector3 openings = Vector3.Zero;
        foreach (int[] triangle in mesh.Triangles.Chunk(3))
        {
            Vector3[] p = Array.ConvertAll(triangle, index => mesh.Positions[index]);
            Vector3 area = Vector3.Cross(p[1] - p[0], p[2] - p[0]);
            // Triangles without area pass, as their cross product is zero.
            Assert.True(Vector3.Dot(area, mesh.Normals[triangle[0]]) >= -1e-6f);
            // Adds the signed volume of the tetrahedron between the origin and the triangle; the
            // parts outside a closed mesh cancel out.
            volume += Vector3.Dot(p[0], area) / 6f;
            openings += area;
        }

        // Cross products over a closed surface sum to zero. A missing unit square would leave a
        // length of 2, as each product is twice its triangle's area.
        Assert.InRange(openings.Length(), 0f, 1e-3f);
        // One percent leaves room for flat sides: a 64-sided cylinder holds about 3.137 rather
        // than 3.142.
        Assert.Equal(expectedVolume, volume, expectedVolume * 0.01f);
    }
}
