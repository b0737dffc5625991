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

    // The mesh's own corners and triangles, and for each face where its three corners start among them.
    private readonly Vector3[] corners;
    private readonly int[] indices;
    private readonly int[] faces;
    private readonly Node[] nodes;

    /// <param name="vertices">Kept as they are at unit scale, so they must not change afterwards.</param>
    /// <param name="indices">Kept as they are, so they must not change afterwards.</param>
    public TriangleTree(Vector3[] vertices, int[] indices, Vector3 scale)
    {
        Scale = scale;
        corners = scale == Vector3.One ? vertices : Array.ConvertAll(vertices, vertex => vertex * scale);
        this.indices = indices;

        List<int> kept = new(indices.Length / 3);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Triangle face = new(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
            if (Vector3.Cross(face.B - face.A, face.C - face.A).LengthSquared() > LeastAreaSquared)
                kept.Add(i);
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
            int first = faces[index];
            return new Triangle(corners[indices[first]], corners[indices[first + 1]], corners[indices[first + 2]]);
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

            for (int face = node.First, end = OwnFacesEnd(index, node); face < end; face++)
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

            for (int face = node.First, end = OwnFacesEnd(index, node); face < end; face++)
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

    // A leaf's faces run up to the first of the node after it; a parent holds none of its own.
    private int OwnFacesEnd(int index, in Node node) =>
        node.Next != index + 1 ? node.First
        : node.Next < nodes.Length ? nodes[node.Next].First
        : faces.Length;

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
        nodes[index] = new Node(region.Grown(BoxPadding), first, next);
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

    /// <summary>
    /// Nodes are stored depth first: children follow their parent, and <c>Next</c> skips them. A node's faces start at
    /// <c>First</c>. A leaf is a node whose <c>Next</c> is the node right after it.
    /// </summary>
    private readonly record struct Node(Region Region, int First, int Next);
}
