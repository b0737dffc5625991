using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

/// <summary>
/// Models a mesh from shapes. Set the brush (<see cref="Paint(Coat)"/>, <see cref="Smooth"/>, <see cref="Bone"/>), add
/// shapes, then <see cref="Build"/>. Solid shapes face outwards whichever way their points run.
/// </summary>
/// <example><code>
/// new MeshBuilder("Barrel")
///     .Paint(Palette.Red, Finish.Paint).Cylinder(Vector3.Zero, Vector3.UnitY, 0.35f)
///     .Mirror(m => m.Paint(Palette.Steel).Box(new(0.36f, 0.7f, 0f), new(0.05f, 0.05f, 0.2f)))
///     .DarkenBelow(0.4f)
///     .Build();
/// </code></example>
public sealed partial class MeshBuilder(string name = "", int seed = 0)
{
    private const float DefaultTone = 0.025f;
    private const float LeastDoubleArea = 1e-9f;

    private readonly List<Corner> corners = [];
    private readonly List<Facet> facets = [];
    private readonly Random random = new(seed);
    private Brush brush = new(Color.White, Matrix4x4.Identity, DefaultTone, CreaseDegrees: 0f, Bone: 0);
    private bool hasBones;
    private bool hasUvs;
    private int shape;

    public int TriangleCount => corners.Count - 2 * facets.Count;

    public MeshBuilder Paint(Coat coat) => Use(brush with { Coat = coat });

    public MeshBuilder Paint(Color color, Finish finish) => Paint(new Coat(color, finish));

    /// <summary>How far each flat face's brightness strays at random, as a share. 0 gives an even colour.</summary>
    public MeshBuilder Tone(float variation) => Use(brush with { Tone = variation });

    /// <summary>Rounds the shading of the shapes that follow, across edges that bend less than the crease.</summary>
    public MeshBuilder Smooth(float creaseDegrees = 50f) => Use(brush with { CreaseDegrees = creaseDegrees });

    public MeshBuilder Flat() => Smooth(0f);

    /// <summary>Ties the shapes that follow to one bone.</summary>
    public MeshBuilder Bone(int index)
    {
        hasBones = true;
        return Use(brush with { Bone = index });
    }

    /// <summary>Builds in a moved space. As with every nested step, the brush is put back afterwards.</summary>
    public MeshBuilder At(Vector3 position, Action<MeshBuilder> build) =>
        At(Matrix4x4.CreateTranslation(position), build);

    public MeshBuilder At(Vector3 position, Vector3 eulerDegrees, Action<MeshBuilder> build) =>
        At(position, eulerDegrees, Vector3.One, build);

    public MeshBuilder At(Vector3 position, Vector3 eulerDegrees, Vector3 scale, Action<MeshBuilder> build) =>
        At(Matrices.Compose(position, Rotations.Euler(eulerDegrees), scale), build);

    public MeshBuilder At(Matrix4x4 matrix, Action<MeshBuilder> build)
    {
        Brush outer = brush;
        brush = brush with { Matrix = matrix * brush.Matrix };
        build(this);
        return Use(outer);
    }

    /// <summary>Builds twice: as given, and reflected in x.</summary>
    public MeshBuilder Mirror(Action<MeshBuilder> build) =>
        At(Matrix4x4.Identity, build).At(Matrix4x4.CreateScale(-1f, 1f, 1f), build);

    /// <summary>Builds so many times, evenly turned about an axis through the origin.</summary>
    public MeshBuilder Around(Vector3 axis, int count, Action<MeshBuilder> build)
    {
        for (int i = 0; i < count; i++)
            At(Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Tau * i / count), build);
        return this;
    }

    /// <summary>Builds so many times, each a step further on.</summary>
    public MeshBuilder Repeat(int count, Vector3 step, Action<MeshBuilder> build)
    {
        for (int i = 0; i < count; i++)
            At(step * i, build);
        return this;
    }

    /// <summary>Builds apart, in its own space, so that a deformation or recolouring touches only that part.</summary>
    public MeshBuilder Part(Action<MeshBuilder> build)
    {
        var part = new MeshBuilder(name, random.Next()) { brush = brush with { Matrix = Matrix4x4.Identity } };
        build(part);
        return Add(part);
    }

    /// <summary>Copies in everything that another builder holds, with its own paint.</summary>
    public MeshBuilder Add(MeshBuilder other)
    {
        int firstShape = ++shape;
        foreach (Facet facet in other.facets)
            AddFacet(other.CornersOf(facet), firstShape + facet.Shape, facet.CreaseDegrees);
        shape += other.shape + 1;
        hasBones |= other.hasBones;
        hasUvs |= other.hasUvs;
        return this;
    }

    /// <summary>One convex face, seen from the side where its points run clockwise.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> points) => Face(brush.Coat, points);

    /// <summary>A convex face whose colour blends between its points.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> points, ReadOnlySpan<Color> colors)
    {
        Span<Corner> face = stackalloc Corner[points.Length];
        for (int i = 0; i < face.Length; i++)
            face[i] = NewCorner(points[i], brush.Coat with { Color = colors[i] });
        AddFacet(face, shape, brush.CreaseDegrees);
        return this;
    }

    /// <summary>A convex face that shows from both sides, such as a leaf or a flag.</summary>
    public MeshBuilder Sheet(params Vector3[] points) => Face(points).Face([.. points.Reverse()]);

    /// <summary>A face showing a whole texture, clockwise from its bottom left corner.</summary>
    public MeshBuilder Picture(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        Corner Mapped(Vector3 point, float u, float v) => NewCorner(point, brush.Coat) with { Uv = new Vector2(u, v) };

        hasUvs = true;
        AddFacet(
            [Mapped(bottomLeft, 0, 0), Mapped(topLeft, 0, 1), Mapped(topRight, 1, 1), Mapped(bottomRight, 1, 0)],
            shape,
            0f
        );
        return this;
    }

    /// <summary>Moves every point so far: a taper, a bend, a dent.</summary>
    public MeshBuilder Deform(Func<Vector3, Vector3> move) => Change(c => c with { Position = move(c.Position) });

    /// <summary>Shifts every point so far at random, by up to the distance along each axis, without opening cracks.</summary>
    public MeshBuilder Roughen(float distance)
    {
        var shifts = new Dictionary<Vector3, Vector3>();
        return Deform(point =>
        {
            if (!shifts.TryGetValue(Snapped(point), out Vector3 shift))
                shifts[Snapped(point)] = shift = new Vector3(Stray(), Stray(), Stray()) * distance;
            return point + shift;
        });
    }

    /// <summary>Recolours every point so far from its position and its present colour.</summary>
    public MeshBuilder Recolor(Func<Vector3, Color, Color> color) =>
        Change(c => c with { Color = color(c.Position, c.Color) });

    /// <summary>Darkens everything so far towards the ground, from the given height down.</summary>
    public MeshBuilder DarkenBelow(float height, float strength = 0.3f, float ground = 0f) =>
        Recolor((point, color) => color.Shaded(1f - strength * Maths.InverseLerp(height, ground, point.Y)));

    /// <summary>Reweighs every point so far from its position and present weight, for joints that bend softly.</summary>
    public MeshBuilder Weigh(Func<Vector3, BoneWeight, BoneWeight> weight)
    {
        hasBones = true;
        return Change(c => c with { Weight = weight(c.Position, c.Weight) });
    }

    private MeshBuilder Face(Coat coat, ReadOnlySpan<Vector3> points)
    {
        // A smooth surface would show its facets again if they differed in tone.
        if (brush.CreaseDegrees == 0f)
            coat = coat.Shaded(1f + Stray() * brush.Tone);

        Span<Corner> face = stackalloc Corner[points.Length];
        int count = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (points[i] != points[(i + 1) % points.Length])
                face[count++] = NewCorner(points[i], coat);
        }
        AddFacet(face[..count], shape, brush.CreaseDegrees);
        return this;
    }

    private void AddFacet(ReadOnlySpan<Corner> face, int ofShape, float creaseDegrees)
    {
        if (face.Length < 3 || DoubleArea(face).Length() < LeastDoubleArea)
            return;

        bool mirrored = Mesh.Mirrors(brush.Matrix);
        facets.Add(new Facet(corners.Count, face.Length, ofShape, creaseDegrees));
        for (int i = 0; i < face.Length; i++)
        {
            Corner corner = face[mirrored ? (face.Length - i) % face.Length : i];
            corners.Add(corner with { Position = Vector3.Transform(corner.Position, brush.Matrix) });
        }
    }

    private Corner NewCorner(Vector3 point, Coat coat) =>
        new(point, coat.Color, coat.Finish, Vector2.Zero, BoneWeight.Rigid(brush.Bone));

    private Span<Corner> CornersOf(Facet facet) => CollectionsMarshal.AsSpan(corners).Slice(facet.First, facet.Count);

    private MeshBuilder Change(Func<Corner, Corner> change)
    {
        foreach (ref Corner corner in CollectionsMarshal.AsSpan(corners))
            corner = change(corner);
        return this;
    }

    private MeshBuilder Use(Brush next)
    {
        brush = next;
        return this;
    }

    private float Stray() => random.NextSingle() * 2f - 1f;

    /// <summary>Points that differ only by rounding get the same key.</summary>
    private static Vector3 Snapped(Vector3 point) => Vector3.Round(point * 2048f + new Vector3(0.137f)) + Vector3.Zero;

    /// <summary>The face's normal, twice as long as the face is large.</summary>
    private static Vector3 DoubleArea(ReadOnlySpan<Corner> face)
    {
        Span<Vector3> points = stackalloc Vector3[face.Length];
        for (int i = 0; i < face.Length; i++)
            points[i] = face[i].Position;
        return DoubleArea(points);
    }

    private readonly record struct Brush(Coat Coat, Matrix4x4 Matrix, float Tone, float CreaseDegrees, int Bone);

    private readonly record struct Corner(
        Vector3 Position,
        Color32 Color,
        Finish Finish,
        Vector2 Uv,
        BoneWeight Weight
    );

    private readonly record struct Facet(int First, int Count, int Shape, float CreaseDegrees);
}
