/*
 * Checks that GeometryBatch drops the faces of closed meshes that are turned from the eye and
 * keeps open meshes whole. Batched runs one mesh through a batch and unrolls the result into
 * triangle corners. The main test then casts rays from the eye at both the whole mesh and the kept
 * faces with Nearest, and the two must agree, so a face dropped by mistake shows up as a hole or a
 * greater distance.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Tests.Graphics;

public sealed class GeometryBatchTests
{
    private static readonly Vector3 Eye = new(0f, 1f, -6f);

    public static TheoryData<string> Placings => [.. Placing.Keys];

    /// <summary>
    /// The negative scale in "mirrored" reverses the winding of the triangles, so a choice by
    /// winding alone would keep the far side.
    /// </summary>
    private static readonly Dictionary<string, Matrix4x4> Placing = new()
    {
        ["turned"] = Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 2.1f) * Matrix4x4.CreateTranslation(0.3f, 1.2f, 0f),
        ["mirrored"] = Matrix4x4.CreateScale(-1.5f, 1f, 1f) * Matrix4x4.CreateTranslation(-0.2f, 0.8f, 1f),
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void OfAClosedMeshOnlyTheFacesThatCanBeSeenAreKept(string placing)
    {
        Matrix4x4 toWorld = Placing[placing];
        Mesh puff = ParticleShapes.Puff;
        Assert.True(puff.IsClosed);

        (Vector3[] corners, int kept) = Batched(puff, toWorld);

        // About half the faces of a closed shape look towards an eye outside it; the range leaves
        // room for perspective and lumps.
        Assert.InRange(kept, puff.TriangleCount / 3, puff.TriangleCount * 2 / 3);
        // Every line of sight that meets the whole mesh meets a face that was kept, and at the same distance.
        int hits = 0;
        // Taken relative to Eye, as the batch's vertices are, because Nearest casts its rays from
        // the origin.
        Vector3[] whole = [.. puff.Triangles.Select(index => Vector3.Transform(puff.Positions[index], toWorld) - Eye)];
        for (float x = -0.6f; x <= 0.6f; x += 0.05f)
        for (float y = -0.6f; y <= 0.6f; y += 0.05f)
        {
            Vector3 sight = Vector3.Normalize(toWorld.Translation - Eye + new Vector3(x, y, 0f));
            float expected = Nearest(whole, sight);
            Assert.True(
                float.IsInfinity(expected)
                    ? float.IsInfinity(Nearest(corners, sight))
                    : MathF.Abs(expected - Nearest(corners, sight)) < 1e-4f,
                $"{x}, {y}"
            );
            hits += float.IsFinite(expected) ? 1 : 0;
        }
        // Of some 625 rays a fair share must hit and a fair share miss, or one of the two cases
        // above would go all but untested.
        Assert.InRange(hits, 100, 500);
    }

    [Fact]
    public void ParticlesThatAreSolidAreClosedAndFlatOnesAreNot()
    {
        Assert.All(
            [ParticleShapes.Puff, ParticleShapes.Chunk, ParticleShapes.Shard],
            shape => Assert.True(shape.IsClosed)
        );
        Assert.All(
            [ParticleShapes.Leaf, ParticleShapes.Disc, ParticleShapes.Ring, ParticleShapes.Star],
            shape => Assert.False(shape.IsClosed)
        );
    }

    [Fact]
    public void AnOpenMeshKeepsItsFacesFromEitherSide()
    {
        Mesh leaf = ParticleShapes.Leaf;
        Assert.False(leaf.IsClosed);

        // Shows the leaf's front and then its back. Either side of an open mesh may be in sight,
        // so no triangle may go.
        foreach (float turn in (float[])[0f, MathF.PI])
            Assert.Equal(leaf.TriangleCount, Batched(leaf, Matrix4x4.CreateRotationY(turn)).Kept);
    }

    private static (Vector3[] Corners, int Kept) Batched(Mesh mesh, Matrix4x4 toWorld)
    {
        var batch = new GeometryBatch();
        batch.Begin(Eye, Quaternion.Identity);
        batch.Mesh(mesh, toWorld, Color.White);
        Vector3[] vertices = [.. batch.Vertices.ToArray().Select(vertex => vertex.Position)];
        // Three corners in a row make one triangle, the layout Nearest steps through.
        return ([.. batch.Indices.ToArray().Select(index => vertices[index])], batch.Indices.Length / 3);
    }

    /// <summary>How far along the line of sight the nearest face lies, or infinity if it meets none.</summary>
    private static float Nearest(Vector3[] corners, Vector3 sight)
    {
        // Möller-Trumbore intersection with the ray starting at the origin, so -a is the way from
        // corner a to the eye. For a = (0,0,2), b = (1,0,2), c = (0,1,2) and sight (0,0,1), det is
        // -1, u and v are 0 and t is 2.
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < corners.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (corners[i], corners[i + 1], corners[i + 2]);
            (Vector3 ab, Vector3 ac) = (b - a, c - a);
            Vector3 p = Vector3.Cross(sight, ac);
            float det = Vector3.Dot(ab, p);
            // The ray runs along the face's plane, and dividing by det would blow up. Only the
            // size of det counts, so faces are met from either side.
            if (MathF.Abs(det) < 1e-9f)
                continue;
            float u = Vector3.Dot(-a, p) / det;
            Vector3 q = Vector3.Cross(-a, ab);
            float v = Vector3.Dot(sight, q) / det;
            float t = Vector3.Dot(ac, q) / det;
            // u, v and u + v place the hit inside the triangle, and t > 0 puts it ahead of the
            // eye. Sight has length 1, so t is the distance itself.
            if (u >= 0f && v >= 0f && u + v <= 1f && t > 0f)
                nearest = MathF.Min(nearest, t);
        }
        return nearest;
    }
}
