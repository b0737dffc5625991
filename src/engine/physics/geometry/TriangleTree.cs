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

    // Each face names its corners, so a corner that faces share is stored once.
    private readonly Vector3[] corners;
    private readonly Corners[] faces;
    private readonly Node[] nodes;

    /// <param name="vertices">At unit scale these are kept as they are, so they must not change afterwards.</param>
    public TriangleTree(Vector3[] vertices, ReadOnlySpan<int> indices, Vector3 scale)
    {
        Scale = scale;
        corners = scale == Vector3.One ? vertices : Array.ConvertAll(vertices, vertex => vertex * scale);

        List<Corners> kept = new(indices.Length / 3);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Corners face = new(indices[i], indices[i + 1], indices[i + 2]);
            Vector3 a = corners[face.A];
            if (Vector3.Cross(corners[face.B] - a, corners[face.C] - a).LengthSquared() > LeastAreaSquared)
                kept.Add(face);
        }

        faces = [.. kept];
        nodes = faces.Length > 0 ? new Node[NodesFor(faces.Length)] : [];
        if (faces.Length > 0)
            Build(0, 0, faces.Length, new float[faces.Length]);
    }

    public Vector3 Scale { get; }

    public Region Region => nodes.Length > 0 ? nodes[0].Region : default;

    public Triangle this[int index]
    {
        get
        {
            Corners face = faces[index];
            return new Triangle(corners[face.A], corners[face.B], corners[face.C]);
        }
    }

    /// <summary>Fills a list with the faces whose boxes overlap a region.</summary>
    public void Find(Region region, List<int> found)
    {
        found.Clear();
        for (int index = 0; index < nodes.Length; )
        {
            ref readonly Node node = ref nodes[index];
            if (!node.Region.Overlaps(region))
            {
                index = node.Next;
                continue;
            }

            for (int face = node.First; face < node.First + node.Count; face++)
            {
                if (this[face].Region.Overlaps(region))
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
        for (int index = 0; index < nodes.Length; )
        {
            ref readonly Node node = ref nodes[index];
            if (!node.Region.Meets(origin, direction, distance, out _))
            {
                index = node.Next;
                continue;
            }

            for (int face = node.First; face < node.First + node.Count; face++)
            {
                if (this[face].Raycast(origin, direction, distance, out float closer))
                    (nearest, distance) = (face, closer);
            }
            index++;
        }

        normal = nearest < 0 ? default : this[nearest].Normal;
        if (Vector3.Dot(normal, direction) > 0f)
            normal = -normal;
        return nearest >= 0;
    }

    // The tree that Build makes: a leaf for a few faces, otherwise a node over two halves.
    private static int NodesFor(int count) =>
        count <= LeafSize ? 1 : 1 + NodesFor(count / 2) + NodesFor(count - count / 2);

    /// <returns>Where the node after this one and its children goes.</returns>
    private int Build(int index, int first, int count, float[] keys)
    {
        Region region = this[first].Region;
        for (int face = first + 1; face < first + count; face++)
            region = region.Joined(this[face].Region);

        int next = index + 1;
        bool isLeaf = count <= LeafSize;
        if (!isLeaf)
        {
            SortAlongLongestSide(first, count, region.Half, keys);
            next = Build(next, first, count / 2, keys);
            next = Build(next, first + count / 2, count - count / 2, keys);
        }
        nodes[index] = new Node(region.Grown(BoxPadding), first, isLeaf ? count : 0, next);
        return next;
    }

    private void SortAlongLongestSide(int first, int count, Vector3 size, float[] keys)
    {
        int axis = size.X > size.Y ? 0 : 1;
        if (size.Z > size[axis])
            axis = 2;

        for (int face = first; face < first + count; face++)
            keys[face] = this[face].Region.Centre[axis];
        Array.Sort(keys, faces, first, count);
    }

    private readonly record struct Corners(int A, int B, int C);

    /// <summary>Nodes are stored depth first: children follow their parent, and <c>Next</c> skips them.</summary>
    private readonly record struct Node(Region Region, int First, int Count, int Next);
}
