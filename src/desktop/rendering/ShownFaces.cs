using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Brantox.Desktop;

/// <summary>
/// Picks out the faces that a device would draw: not culled, not wholly beyond a side of the view, and not fallen
/// between the pixels' centres. Where the processor gathers, eight faces are judged at once.
/// </summary>
internal static unsafe class ShownFaces
{
    /// <summary>
    /// How near edge-on a face may be, as the cosine of its angle to the line of sight, and still be left for the device
    /// to judge: its own rounding may see the face turned the other way.
    /// </summary>
    private const float EdgeOnCosine = 0.02f;

    /// <summary>How far beyond a side of the view, as a share of w, a corner must lie: the device rounds its own way.</summary>
    private const float BeyondMargin = 1e-4f;

    /// <summary>How near to a face's bounds, in pixels, a pixel's centre may lie and still be left for the device to judge.</summary>
    private const float CentreMargin = 1f / 32f;

    private const int Lanes = 8;

    /// <summary>Writes the three indices of each face of the runs that stays.</summary>
    /// <param name="vertices">Each begins with its position.</param>
    /// <param name="culling">With the viewer in the mesh's own space.</param>
    /// <param name="toClip">From the mesh's own space.</param>
    /// <returns>How many indices were written.</returns>
    public static int Keep<TIndex>(
        TIndex* indices,
        ReadOnlySpan<int> runLengths,
        ReadOnlySpan<nint> runOffsets,
        byte* vertices,
        int stride,
        in Culling culling,
        in Matrix4x4 toClip,
        uint* into
    )
        where TIndex : unmanaged, IBinaryInteger<TIndex>
    {
        var faces = new Faces(vertices, stride, culling, toClip);
        bool gathers = Avx2.IsSupported;
        int kept = 0;
        for (int run = 0; run < runLengths.Length; run++)
        {
            int i = (int)(runOffsets[run] / sizeof(TIndex));
            int end = i + runLengths[run];
            if (gathers)
                for (; i + 3 * Lanes <= end; i += 3 * Lanes)
                {
                    uint shown = faces.ShownOfEight(indices + i);
                    for (; shown != 0; shown &= shown - 1)
                    {
                        TIndex* face = indices + i + 3 * BitOperations.TrailingZeroCount(shown);
                        into[kept++] = uint.CreateTruncating(face[0]);
                        into[kept++] = uint.CreateTruncating(face[1]);
                        into[kept++] = uint.CreateTruncating(face[2]);
                    }
                }
            for (; i < end; i += 3)
            {
                (uint a, uint b, uint c) = (
                    uint.CreateTruncating(indices[i]),
                    uint.CreateTruncating(indices[i + 1]),
                    uint.CreateTruncating(indices[i + 2])
                );
                if (!faces.Shown(a, b, c))
                    continue;

                into[kept++] = a;
                into[kept++] = b;
                into[kept++] = c;
            }
        }
        return kept;
    }

    private readonly struct Faces
    {
        private readonly byte* vertices;
        private readonly int stride;
        private readonly Vector3 viewer;
        private readonly float atViewer;
        private readonly bool facing;

        // A front face's corners turn clockwise as the viewer sees them, so the normal they make points back at it.
        private readonly float away;
        private readonly Vector2 pixels;
        private readonly Matrix4x4 toClip;

        public Faces(byte* vertices, int stride, in Culling culling, in Matrix4x4 toClip)
        {
            this.vertices = vertices;
            this.stride = stride;
            this.toClip = toClip;
            viewer = new Vector3(culling.Viewer.X, culling.Viewer.Y, culling.Viewer.Z);
            atViewer = culling.Viewer.W;
            facing = culling.Viewer != Vector4.Zero;
            away = culling.Front ? -1f : 1f;
            pixels = culling.Pixels;
        }

        public bool Shown(uint a, uint b, uint c)
        {
            Vector3 corner = Position(a);
            Vector3 second = Position(b);
            Vector3 third = Position(c);
            if (facing)
            {
                Vector3 normal = Vector3.Cross(second - corner, third - corner);
                Vector3 sight = corner * atViewer - viewer;
                float turned = away * Vector3.Dot(normal, sight);
                const float margin = EdgeOnCosine * EdgeOnCosine;
                if (turned > 0f && turned * turned > margin * normal.LengthSquared() * sight.LengthSquared())
                    return false;
            }
            return !Unseen(
                Vector4.Transform(corner, toClip),
                Vector4.Transform(second, toClip),
                Vector4.Transform(third, toClip)
            );
        }

        /// <summary>The same for eight faces in a row, a bit for each that is shown.</summary>
        public uint ShownOfEight<TIndex>(TIndex* face)
            where TIndex : unmanaged, IBinaryInteger<TIndex>
        {
            Corners a = Gather(face, 0);
            Corners b = Gather(face, 1);
            Corners c = Gather(face, 2);
            Vector256<float> hidden = Vector256<float>.Zero;
            if (facing)
            {
                (Vector256<float> ux, Vector256<float> uy, Vector256<float> uz) = (b.X - a.X, b.Y - a.Y, b.Z - a.Z);
                (Vector256<float> vx, Vector256<float> vy, Vector256<float> vz) = (c.X - a.X, c.Y - a.Y, c.Z - a.Z);
                Vector256<float> nx = uy * vz - uz * vy;
                Vector256<float> ny = uz * vx - ux * vz;
                Vector256<float> nz = ux * vy - uy * vx;
                Vector256<float> sx = a.X * atViewer - Vector256.Create(viewer.X);
                Vector256<float> sy = a.Y * atViewer - Vector256.Create(viewer.Y);
                Vector256<float> sz = a.Z * atViewer - Vector256.Create(viewer.Z);
                Vector256<float> turned = (nx * sx + ny * sy + nz * sz) * away;
                const float margin = EdgeOnCosine * EdgeOnCosine;
                hidden =
                    Vector256.GreaterThan(turned, Vector256<float>.Zero)
                    & Vector256.GreaterThan(
                        turned * turned,
                        Vector256.Create(margin) * (nx * nx + ny * ny + nz * nz) * (sx * sx + sy * sy + sz * sz)
                    );
            }
            hidden |= Unseen(a.InClip(toClip), b.InClip(toClip), c.InClip(toClip));
            return ~Vector256.ExtractMostSignificantBits(hidden) & 0xFF;
        }

        private Vector3 Position(uint vertex) => *(Vector3*)(vertices + vertex * (nint)stride);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Corners Gather<TIndex>(TIndex* face, int corner)
            where TIndex : unmanaged, IBinaryInteger<TIndex>
        {
            Vector256<int> at =
                Vector256.Create(
                    int.CreateTruncating(face[corner]),
                    int.CreateTruncating(face[corner + 3]),
                    int.CreateTruncating(face[corner + 6]),
                    int.CreateTruncating(face[corner + 9]),
                    int.CreateTruncating(face[corner + 12]),
                    int.CreateTruncating(face[corner + 15]),
                    int.CreateTruncating(face[corner + 18]),
                    int.CreateTruncating(face[corner + 21])
                ) * stride;
            var first = (float*)vertices;
            return new Corners(
                Avx2.GatherVector256(first, at, 1),
                Avx2.GatherVector256(first + 1, at, 1),
                Avx2.GatherVector256(first + 2, at, 1)
            );
        }

        /// <summary>
        /// Whether a face lies wholly beyond one side of the view, or its bounds hold no pixel's centre, so that it covers
        /// no pixel. The corners are in clip space, where the view runs from -w to w on each axis.
        /// </summary>
        private bool Unseen(Vector4 a, Vector4 b, Vector4 c)
        {
            if ((SidesBeyond(a) & SidesBeyond(b) & SidesBeyond(c)) != 0)
                return true;
            if (pixels == Vector2.Zero || a.W <= 0f || b.W <= 0f || c.W <= 0f)
                return false;

            Vector2 half = pixels / 2f;
            Vector2 first = (new Vector2(a.X, a.Y) / a.W + Vector2.One) * half;
            Vector2 second = (new Vector2(b.X, b.Y) / b.W + Vector2.One) * half;
            Vector2 third = (new Vector2(c.X, c.Y) / c.W + Vector2.One) * half;
            (Vector2 low, Vector2 high) = (
                Vector2.Min(first, Vector2.Min(second, third)),
                Vector2.Max(first, Vector2.Max(second, third))
            );
            return HoldsNoCentre(low.X, high.X) || HoldsNoCentre(low.Y, high.Y);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<float> Unseen(in Clip a, in Clip b, in Clip c)
        {
            Vector256<float> beyond = Beyond(a.X, a.W, b.X, b.W, c.X, c.W) | Beyond(a.Y, a.W, b.Y, b.W, c.Y, c.W);
            beyond |= Beyond(a.Z, a.W, b.Z, b.W, c.Z, c.W);
            if (pixels == Vector2.Zero)
                return beyond;

            Vector256<float> ahead =
                Vector256.GreaterThan(a.W, Vector256<float>.Zero)
                & Vector256.GreaterThan(b.W, Vector256<float>.Zero)
                & Vector256.GreaterThan(c.W, Vector256<float>.Zero);
            Vector256<float> between =
                NoCentre(a.X / a.W, b.X / b.W, c.X / c.W, pixels.X / 2f)
                | NoCentre(a.Y / a.W, b.Y / b.W, c.Y / c.W, pixels.Y / 2f);
            return beyond | (ahead & between);
        }

        /// <summary>Where all three corners lie beyond the same side, one way or the other along an axis.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Beyond(
            Vector256<float> a,
            Vector256<float> aw,
            Vector256<float> b,
            Vector256<float> bw,
            Vector256<float> c,
            Vector256<float> cw
        )
        {
            (Vector256<float> ae, Vector256<float> be, Vector256<float> ce) = (Edge(aw), Edge(bw), Edge(cw));
            Vector256<float> above =
                Vector256.GreaterThan(a, ae) & Vector256.GreaterThan(b, be) & Vector256.GreaterThan(c, ce);
            Vector256<float> below =
                Vector256.LessThan(a, -ae) & Vector256.LessThan(b, -be) & Vector256.LessThan(c, -ce);
            return above | below;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Edge(Vector256<float> w) =>
            w + Vector256.Create(BeyondMargin) * Vector256.Abs(w);

        /// <param name="a">A corner on one axis, from -1 to 1 across the view.</param>
        /// <param name="half">Half the pixels across the view on that axis.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> NoCentre(Vector256<float> a, Vector256<float> b, Vector256<float> c, float half)
        {
            (a, b, c) = (
                (a + Vector256<float>.One) * half,
                (b + Vector256<float>.One) * half,
                (c + Vector256<float>.One) * half
            );
            Vector256<float> low = Vector256.Min(a, Vector256.Min(b, c));
            Vector256<float> high = Vector256.Max(a, Vector256.Max(b, c));
            return Vector256.LessThan(
                Vector256.Floor(high - Vector256.Create(0.5f - CentreMargin)),
                Vector256.Ceiling(low - Vector256.Create(0.5f + CentreMargin))
            );
        }

        /// <summary>A bit for each side of the view that a corner lies beyond.</summary>
        private static int SidesBeyond(Vector4 corner)
        {
            float edge = corner.W + BeyondMargin * MathF.Abs(corner.W);
            return (corner.X > edge ? 1 : 0)
                | (corner.X < -edge ? 2 : 0)
                | (corner.Y > edge ? 4 : 0)
                | (corner.Y < -edge ? 8 : 0)
                | (corner.Z > edge ? 16 : 0)
                | (corner.Z < -edge ? 32 : 0);
        }

        /// <summary>Whether no pixel's centre, half a pixel past a whole number, lies from low to high on one axis.</summary>
        private static bool HoldsNoCentre(float low, float high) =>
            MathF.Floor(high - 0.5f + CentreMargin) < MathF.Ceiling(low - 0.5f - CentreMargin);
    }

    /// <summary>One corner of eight faces.</summary>
    private readonly record struct Corners(Vector256<float> X, Vector256<float> Y, Vector256<float> Z)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Clip InClip(in Matrix4x4 m) =>
            new(
                X * m.M11 + Y * m.M21 + Z * m.M31 + Vector256.Create(m.M41),
                X * m.M12 + Y * m.M22 + Z * m.M32 + Vector256.Create(m.M42),
                X * m.M13 + Y * m.M23 + Z * m.M33 + Vector256.Create(m.M43),
                X * m.M14 + Y * m.M24 + Z * m.M34 + Vector256.Create(m.M44)
            );
    }

    /// <summary>One corner of eight faces in clip space.</summary>
    private readonly record struct Clip(Vector256<float> X, Vector256<float> Y, Vector256<float> Z, Vector256<float> W);
}
