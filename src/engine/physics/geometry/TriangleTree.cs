using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// A mesh's faces in a tree of boxes, in the mesh's own space. It is built once, so moving, enabling or disabling a
/// mesh collider costs the same however many faces it has.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    private const float LeastAreaSquared = 1e-10f;

    // Flat boxes get a thickness, or a ray along their boundary could miss both neighbours.
    private const float BoxPadding = 0.005f;

    private readonly Triangle[] triangles;
    private readonly List<Node> nodes = [];

    public TriangleTree(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Vector3 scale)
    {
        List<Triangle> faces = new(indices.Length / 3);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Triangle face = new(
                vertices[indices[i]] * scale,
                vertices[indices[i + 1]] * scale,
                vertices[indices[i + 2]] * scale
            );
            if (Vector3.Cross(face.B - face.A, face.C - face.A).LengthSquared() > LeastAreaSquared)
                faces.Add(face);
        }

        Scale = scale;
        triangles = [.. faces];
        if (triangles.Length > 0)
            Build(0, triangles.Length, new float[triangles.Length]);
    }

    public Vector3 Scale { get; }

    public Region Region => nodes.Count > 0 ? nodes[0].Region : default;

    public ref readonly Triangle this[int index] => ref triangles[index];

    /// <summary>Fills a list with the faces whose boxes overlap a region.</summary>
    public void Find(Region region, List<int> found)
    {
        found.Clear();
        for (int index = 0; index < nodes.Count; )
        {
            Node node = nodes[index];
            if (!node.Region.Overlaps(region))
            {
                index = node.Next;
                continue;
            }

            for (int face = node.First; face < node.First + node.Count; face++)
            {
                if (triangles[face].Region.Overlaps(region))
                    found.Add(face);
            }
            index++;
        }
    }

    /// <summary>Finds the nearest face along a ray; the normal faces the ray's origin.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        int nearest = -1;
        distance = length;
        for (int index = 0; index < nodes.Count; )
        {
            Node node = nodes[index];
            if (!node.Region.Meets(origin, direction, distance, out _))
            {
                index = node.Next;
                continue;
            }

            for (int face = node.First; face < node.First + node.Count; face++)
            {
                if (triangles[face].Raycast(origin, direction, distance, out float closer))
                    (nearest, distance) = (face, closer);
            }
            index++;
        }

        normal = nearest < 0 ? default : triangles[nearest].Normal;
        if (Vector3.Dot(normal, direction) > 0f)
            normal = -normal;
        return nearest >= 0;
    }

    private void Build(int first, int count, float[] keys)
    {
        Region region = triangles[first].Region;
        for (int face = first + 1; face < first + count; face++)
            region = region.Joined(triangles[face].Region);

        int index = nodes.Count;
        nodes.Add(default);
        bool isLeaf = count <= LeafSize;
        if (!isLeaf)
        {
            SortAlongLongestSide(first, count, region.Half, keys);
            Build(first, count / 2, keys);
            Build(first + count / 2, count - count / 2, keys);
        }
        nodes[index] = new Node(region.Grown(BoxPadding), first, isLeaf ? count : 0, nodes.Count);
    }

    private void SortAlongLongestSide(int first, int count, Vector3 size, float[] keys)
    {
        int axis = size.X > size.Y ? 0 : 1;
        if (size.Z > size[axis])
            axis = 2;

        for (int face = first; face < first + count; face++)
            keys[face] = triangles[face].Region.Centre[axis];
        Array.Sort(keys, triangles, first, count);
    }

    /// <summary>Nodes are stored depth first: children follow their parent, and <c>Next</c> skips them.</summary>
    private readonly record struct Node(Region Region, int First, int Count, int Next);
}
