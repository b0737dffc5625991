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
