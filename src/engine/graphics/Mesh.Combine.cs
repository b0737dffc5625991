/*
 * Joins many placed meshes into one with a single sub-mesh. Combine first sizes every array from
 * the pieces' totals, then PlaceVertices and PlaceTriangles fill them in place, piece by piece.
 * Both must be given the same first vertex, since each index is shifted by it to reach its piece's
 * vertices.
 */
using System.Numerics;

namespace Brantox.Engine.Graphics;

public sealed partial class Mesh
{
    /// <summary>
    /// Merges pieces, in order, into one triangle list with their matrices applied. A channel is kept when any
    /// piece has it; bones are left to the caller.
    /// </summary>
    public static Mesh Combine(IEnumerable<MeshPiece> pieces, string name = "")
    {
        MeshPiece[] all = [.. pieces];
        int vertexCount = all.Sum(piece => piece.Mesh.VertexCount);
        // One piece with the channel gives it full length for all vertices, so the other pieces
        // need defaults in their stretch.
        T[] Channel<T>(Func<Mesh, T[]> of) => all.Any(piece => of(piece.Mesh).Length > 0) ? new T[vertexCount] : [];

        var combined = new Mesh(name)
        {
            Positions = new Vector3[vertexCount],
            Normals = Channel(mesh => mesh.Normals),
            Colors = Channel(mesh => mesh.Colors),
            Finishes = Channel(mesh => mesh.Finishes),
            Uvs = Channel(mesh => mesh.Uvs),
            Triangles = new int[all.Sum(piece => piece.Mesh.TriangleCount) * 3],
        };
        // Pieces without normals or colours keep these values, which match what VertexAt gives for
        // a missing channel. An empty array is left as it is.
        Array.Fill(combined.Normals, Vector3.UnitY);
        Array.Fill(combined.Colors, new Color32(255, 255, 255, 255));

        int firstVertex = 0;
        int firstIndex = 0;
        foreach (MeshPiece piece in all)
        {
            combined.PlaceVertices(piece, firstVertex);
            firstIndex = combined.PlaceTriangles(piece, firstVertex, firstIndex);
            firstVertex += piece.Mesh.VertexCount;
        }
        return combined;
    }

    /// <summary>The matrix that keeps normals square to their faces under uneven scale. It does not keep their length.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 matrix)
    {
        var x = new Vector3(matrix.M11, matrix.M12, matrix.M13);
        var y = new Vector3(matrix.M21, matrix.M22, matrix.M23);
        var z = new Vector3(matrix.M31, matrix.M32, matrix.M33);
        float sign = Mirrors(matrix) ? -1f : 1f;
        // The cross products are the inverse transpose times the determinant's size, so a
        // flattening matrix needs no inverse. Scaling x by 2 gives a diagonal of 1, 2, 2: normal
        // (1, 1, 0) becomes (1, 2, 0), still square to edge (1, -1, 0), which becomes (2, -1, 0).
        return Matrix4x4.Create(
            new Vector4(Vector3.Cross(y, z) * sign, 0f),
            new Vector4(Vector3.Cross(z, x) * sign, 0f),
            new Vector4(Vector3.Cross(x, y) * sign, 0f),
            Vector4.UnitW
        );
    }

    /// <summary>Whether the matrix turns triangles inside out.</summary>
    public static bool Mirrors(in Matrix4x4 matrix) => matrix.GetDeterminant() < 0f;

    private void PlaceVertices(MeshPiece piece, int first)
    {
        Mesh source = piece.Mesh;
        Matrix4x4 normalMatrix = NormalMatrix(piece.Matrix);
        for (int i = 0; i < source.VertexCount; i++)
            Positions[first + i] = Vector3.Transform(source.Positions[i], piece.Matrix);
        for (int i = 0; i < source.Normals.Length; i++)
            Normals[first + i] = UnitOrUp(Vector3.TransformNormal(source.Normals[i], normalMatrix));

        CopyChannel(source.Colors, Colors, first);
        CopyChannel(source.Finishes, Finishes, first);
        CopyChannel(source.Uvs, Uvs, first);
    }

    /// <summary>
    /// Returns the next free index slot. Mirroring reverses the winding, so two corners are swapped
    /// back: 0, 1, 2 placed at vertex 10 becomes 10, 12, 11.
    /// </summary>
    private int PlaceTriangles(MeshPiece piece, int firstVertex, int next)
    {
        (int second, int third) = Mirrors(piece.Matrix) ? (2, 1) : (1, 2);
        int[] target = SubMeshes[0];
        foreach (int[] indices in piece.Mesh.SubMeshes)
        {
            for (int i = 0; i < indices.Length; i += 3)
            {
                target[next++] = indices[i] + firstVertex;
                target[next++] = indices[i + second] + firstVertex;
                target[next++] = indices[i + third] + firstVertex;
            }
        }
        return next;
    }

    private static void CopyChannel<T>(T[] source, T[] target, int first)
    {
        // When no piece has the channel the target is empty, and copying even nothing to a later
        // start would throw.
        if (source.Length > 0)
            source.CopyTo(target, first);
    }
}
