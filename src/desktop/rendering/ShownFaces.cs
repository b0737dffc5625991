using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>
/// Picks out the faces that a device would draw: not culled, not wholly beyond a side of the view, and not fallen
/// between the pixels' centres. Eight faces are judged at once.
/// </summary>
internal static unsafe class ShownFaces
{
    /// <summary>How far beyond a side of the view, as a share of w, a corner must lie: the device rounds its own way.</summary>
    private const float BeyondMargin = 1e-4f;

    /// <summary>
    /// How near to a face or its bounds, in pixels, a pixel's centre may lie and still be left for the device to judge.
    /// </summary>
    private const float CentreMargin = 1f / 32f;

    /// <summary>How many faces are judged at once. The last of a run may be fewer.</summary>
    private const int Lanes = 8;

    /// <summary>Picks the first two floats of each half of a row from the first source, then the same from the second.</summary>
    private const byte LowHalves = 0b01_00_01_00;

    private const byte HighHalves = 0b11_10_11_10;

    /// <summary>
    /// Writes the three indices of each face of the runs that stays. Where <paramref name="across"/> is given, the faces
    /// that reach past a side of the view go there instead, in their order: the device clips none of the rest.
    /// </summary>
    /// <param name="vertices">Each begins with its position.</param>
    /// <param name="culling">With the viewer in the mesh's own space.</param>
    /// <param name="toClip">From the mesh's own space.</param>
    /// <returns>How many indices were written to each.</returns>
    /// <remarks>
    /// Compiled at its best from the first call: left to the tiers, the first second of a drive judged its faces with
    /// the quick compiler's code, in which every vector is a call, and its frames took half as long again.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (int Within, int Across) Keep<TIndex>(
        TIndex* indices,
        ReadOnlySpan<int> runLengths,
        ReadOnlySpan<nint> runOffsets,
        byte* vertices,
        int stride,
        in Culling culling,
        in Matrix4x4 toClip,
        uint* into,
        uint* across = null
    )
        where TIndex : unmanaged, IBinaryInteger<TIndex>
    {
        var faces = new Faces(vertices, stride, culling, toClip);
        (int within, int beyond) = (0, 0);
        for (int run = 0; run < runLengths.Length; run++)
        {
            int first = (int)(runOffsets[run] / sizeof(TIndex));
            int end = first + runLengths[run];
            for (int i = first; i < end; i += 3 * Lanes)
            {
                uint shown = faces.ShownOf(indices + i, Math.Min(Lanes, (end - i) / 3), out uint inside);
                if (across is null)
                {
                    within += Write(indices + i, shown, into + within);
                    continue;
                }
                within += Write(indices + i, shown & inside, into + within);
                beyond += Write(indices + i, shown & ~inside, across + beyond);
            }
        }
        return (within, beyond);
    }

    /// <summary>Writes the indices of the faces of a row whose bits are set.</summary>
    /// <returns>How many were written.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Write<TIndex>(TIndex* row, uint faces, uint* into)
        where TIndex : unmanaged, IBinaryInteger<TIndex>
    {
        int written = 0;
        for (; faces != 0; faces &= faces - 1)
        {
            TIndex* face = row + 3 * BitOperations.TrailingZeroCount(faces);
            into[written++] = uint.CreateTruncating(face[0]);
            into[written++] = uint.CreateTruncating(face[1]);
            into[written++] = uint.CreateTruncating(face[2]);
        }
        return written;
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

        /// <summary>A bit for each of up to eight faces in a row that is shown.</summary>
        /// <param name="inside">A bit for each face whose corners all lie inside the view.</param>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public uint ShownOf<TIndex>(TIndex* face, int count, out uint inside)
            where TIndex : unmanaged, IBinaryInteger<TIndex>
        {
            Corners a = Gather(face, 0, count);
            Corners b = Gather(face, 1, count);
            Corners c = Gather(face, 2, count);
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
                const float margin = Mesh.EdgeOnCosine * Mesh.EdgeOnCosine;
                hidden =
                    Vector256.GreaterThan(turned, Vector256<float>.Zero)
                    & Vector256.GreaterThan(
                        turned * turned,
                        Vector256.Create(margin) * (nx * nx + ny * ny + nz * nz) * (sx * sx + sy * sy + sz * sz)
                    );
            }
            (Clip ca, Clip cb, Clip cc) = (a.InClip(toClip), b.InClip(toClip), c.InClip(toClip));
            hidden |= Unseen(ca, cb, cc);
            inside = Vector256.ExtractMostSignificantBits(Inside(ca) & Inside(cb) & Inside(cc));
            return ~Vector256.ExtractMostSignificantBits(hidden) & ((1u << count) - 1);
        }

        /// <summary>One corner of each face; past the last, the lanes repeat it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Corners Gather<TIndex>(TIndex* face, int corner, int count)
            where TIndex : unmanaged, IBinaryInteger<TIndex>
        {
            int last = count - 1;
            if (Avx.IsSupported)
            {
                // Each position is read whole, as four floats, and eight of them are turned into three rows. A gather
                // would read each float on its own, which some processors do one by one.
                Vector256<float> r0 = Pair(face, corner, 0, 4, last);
                Vector256<float> r1 = Pair(face, corner, 1, 5, last);
                Vector256<float> r2 = Pair(face, corner, 2, 6, last);
                Vector256<float> r3 = Pair(face, corner, 3, 7, last);
                (Vector256<float> xy01, Vector256<float> xy23) = (Avx.UnpackLow(r0, r1), Avx.UnpackLow(r2, r3));
                (Vector256<float> zw01, Vector256<float> zw23) = (Avx.UnpackHigh(r0, r1), Avx.UnpackHigh(r2, r3));
                return new Corners(
                    Avx.Shuffle(xy01, xy23, LowHalves),
                    Avx.Shuffle(xy01, xy23, HighHalves),
                    Avx.Shuffle(zw01, zw23, LowHalves)
                );
            }

            return new Corners(Part(face, corner, last, 0), Part(face, corner, last, 1), Part(face, corner, last, 2));
        }

        /// <summary>The positions of two faces' corners, four lanes apart.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<float> Pair<TIndex>(TIndex* face, int corner, int low, int high, int last)
            where TIndex : unmanaged, IBinaryInteger<TIndex> =>
            Vector256.Create(
                Vector128.Load((float*)Vertex(face, corner, Math.Min(low, last))),
                Vector128.Load((float*)Vertex(face, corner, Math.Min(high, last)))
            );

        /// <summary>One part of the corner's position, for each face.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<float> Part<TIndex>(TIndex* face, int corner, int last, int part)
            where TIndex : unmanaged, IBinaryInteger<TIndex>
        {
            Span<float> lanes = stackalloc float[Lanes];
            for (int lane = 0; lane < Lanes; lane++)
                lanes[lane] = ((float*)Vertex(face, corner, Math.Min(lane, last)))[part];
            return Vector256.Create<float>(lanes);
        }

        /// <summary>Where a corner's vertex begins: with its position, which is followed by more of the vertex.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private byte* Vertex<TIndex>(TIndex* face, int corner, int lane)
            where TIndex : unmanaged, IBinaryInteger<TIndex> =>
            vertices + (nint)int.CreateTruncating(face[corner + 3 * lane]) * stride;

        /// <summary>
        /// Where a face lies wholly beyond one side of the view, or covers no pixel's centre, so that it covers no
        /// pixel. The corners are in clip space, where the view runs from -w to w on each axis.
        /// </summary>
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
            Vector256<float> halfX = Vector256.Create(pixels.X / 2f);
            Vector256<float> halfY = Vector256.Create(pixels.Y / 2f);
            var corners = new OnScreen(
                (a.X / a.W + Vector256<float>.One) * halfX,
                (a.Y / a.W + Vector256<float>.One) * halfY,
                (b.X / b.W + Vector256<float>.One) * halfX,
                (b.Y / b.W + Vector256<float>.One) * halfY,
                (c.X / c.W + Vector256<float>.One) * halfX,
                (c.Y / c.W + Vector256<float>.One) * halfY
            );
            return beyond | (ahead & corners.CoversNoCentre());
        }

        /// <summary>Where a corner lies inside every side of the view, with a margin for the device's own rounding.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Inside(in Clip corner)
        {
            Vector256<float> edge = corner.W - Vector256.Create(BeyondMargin) * Vector256.Abs(corner.W);
            return Vector256.LessThanOrEqual(Vector256.Abs(corner.X), edge)
                & Vector256.LessThanOrEqual(Vector256.Abs(corner.Y), edge)
                & Vector256.LessThanOrEqual(Vector256.Abs(corner.Z), edge);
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
    }

    /// <summary>The corners of eight faces on the target, in pixels, with each pixel's centre half a pixel in.</summary>
    private readonly record struct OnScreen(
        Vector256<float> AX,
        Vector256<float> AY,
        Vector256<float> BX,
        Vector256<float> BY,
        Vector256<float> CX,
        Vector256<float> CY
    )
    {
        /// <summary>
        /// Where a face covers no pixel's centre: its bounds hold none, or they hold a single one that the face passes
        /// by. A small face's bounds often hold a centre that the face itself leaves out, and the device sets such a
        /// face up as fully as one it draws. Anything within a margin of a centre is left for the device to judge.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> CoversNoCentre()
        {
            (Vector256<float> column, Vector256<float> columns) = Centres(AX, BX, CX);
            (Vector256<float> row, Vector256<float> rows) = Centres(AY, BY, CY);
            Vector256<float> none =
                Vector256.LessThan(columns, Vector256<float>.One) | Vector256.LessThan(rows, Vector256<float>.One);
            Vector256<float> lone =
                Vector256.Equals(columns, Vector256<float>.One) & Vector256.Equals(rows, Vector256<float>.One);
            Vector256<float> turn = (BX - AX) * (CY - AY) - (BY - AY) * (CX - AX);
            Vector256<float> passed =
                Beside(AX, AY, BX, BY, column, row, turn)
                | Beside(BX, BY, CX, CY, column, row, turn)
                | Beside(CX, CY, AX, AY, column, row, turn);
            return none | (lone & passed);
        }

        /// <summary>The first centre that the bounds on one axis hold, and how many they hold.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (Vector256<float> First, Vector256<float> Count) Centres(
            Vector256<float> a,
            Vector256<float> b,
            Vector256<float> c
        )
        {
            Vector256<float> first = Vector256.Ceiling(
                Vector256.Min(a, Vector256.Min(b, c)) - Vector256.Create(0.5f + CentreMargin)
            );
            Vector256<float> last = Vector256.Floor(
                Vector256.Max(a, Vector256.Max(b, c)) - Vector256.Create(0.5f - CentreMargin)
            );
            return (first + Vector256.Create(0.5f), last - first + Vector256<float>.One);
        }

        /// <summary>
        /// Where the point lies more than the margin beyond the edge from p to q, on the side away from the face, whose
        /// corners turn the way given.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Beside(
            Vector256<float> px,
            Vector256<float> py,
            Vector256<float> qx,
            Vector256<float> qy,
            Vector256<float> x,
            Vector256<float> y,
            Vector256<float> turn
        )
        {
            (Vector256<float> ex, Vector256<float> ey) = (qx - px, qy - py);
            Vector256<float> across = ex * (y - py) - ey * (x - px);
            return Vector256.LessThan(across * turn, Vector256<float>.Zero)
                & Vector256.GreaterThan(
                    across * across,
                    Vector256.Create(CentreMargin * CentreMargin) * (ex * ex + ey * ey)
                );
        }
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
