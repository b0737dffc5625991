using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

public sealed partial class Mesh
{
    /// <summary>
    /// The triangles and their positions with nothing else, which is all that a collider reads. Vertices that stand
    /// at exactly the same place become one, and the triangles keep their order and the order of their corners.
    /// </summary>
    public Mesh Shape()
    {
        Vector3[] source = Positions;
        var places = new Dictionary<Vector3, int>(SameBits.Instance);
        var kept = new Vector3[source.Length];
        var moved = new int[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, source[i], out bool known);
            if (!known)
                kept[place = places.Count - 1] = source[i];
            moved[i] = place;
        }

        return new Mesh(Name)
        {
            Positions = kept[..places.Count],
            SubMeshes = Array.ConvertAll(SubMeshes, indices => Array.ConvertAll(indices, index => moved[index])),
        };
    }

    /// <summary>
    /// How near edge-on a face may be, as the cosine of its angle to the line of sight, and still be left for the device
    /// to judge: its own rounding may see the face turned the other way.
    /// </summary>
    public const float EdgeOnCosine = 0.02f;

    /// <summary>
    /// Whether the triangles close round a space with no gap: along every edge another triangle runs the other way.
    /// Seen from outside such a mesh, each face turned away lies behind one turned towards the eye.
    /// </summary>
    public bool IsClosed => closed ??= EveryEdgeIsMet();

    private bool EveryEdgeIsMet()
    {
        // Corners at the same place are one, whichever vertex holds them; here -0 is 0.
        var places = new Dictionary<Vector3, int>();
        int[] place = Array.ConvertAll(
            Positions,
            position => places.TryAdd(position, places.Count) ? places.Count - 1 : places[position]
        );
        var edges = new Dictionary<(int From, int To), int>();
        foreach (int[] indices in SubMeshes)
            for (int i = 0; i < indices.Length; i += 3)
            for (int corner = 0; corner < 3; corner++)
            {
                (int from, int to) = (place[indices[i + corner]], place[indices[i + (corner + 1) % 3]]);
                if (from != to)
                    CollectionsMarshal.GetValueRefOrAddDefault(edges, (from, to), out _)++;
            }

        return edges.Count > 0
            && edges.All(edge => edges.GetValueOrDefault((edge.Key.To, edge.Key.From)) == edge.Value);
    }

    /// <summary>Equal only to the bit, so that 0 and -0 stay apart and no corner moves in its last digit.</summary>
    private sealed class SameBits : IEqualityComparer<Vector3>
    {
        public static readonly SameBits Instance = new();

        public bool Equals(Vector3 a, Vector3 b) => Bits(a) == Bits(b);

        public int GetHashCode(Vector3 position) => Bits(position).GetHashCode();

        private static (int, int, int) Bits(Vector3 position) =>
            (
                BitConverter.SingleToInt32Bits(position.X),
                BitConverter.SingleToInt32Bits(position.Y),
                BitConverter.SingleToInt32Bits(position.Z)
            );
    }
}
