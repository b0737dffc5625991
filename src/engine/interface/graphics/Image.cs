/*
 * Builds the mesh of a picture or colour block in one of three shapes: a rectangle, nine slices,
 * or a fan for a partial radial fill. PopulateMesh finds the drawn corners, wraps them with their
 * texture coordinates in an Area, and cuts that by the fill amount. Setters that change the shape
 * mark the mesh dirty, and the base class rebuilds it when it is next asked for.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

/// <summary>Shows a sprite, or a plain colour, whole or filled in part. A sprite with a border is sliced.</summary>
public class Image : Graphic, ILayoutSource
{
    /// <summary>
    /// Eighths of a turn put a fan vertex on each corner of the square, so its straight edges are
    /// followed exactly.
    /// </summary>
    private const int Octants = 8;

    public Sprite? Sprite
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public bool PreserveAspect
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public float FillAmount
    {
        get;
        // Math.Clamp lets NaN through, so it is replaced by 0, which draws nothing.
        set => SetAndRebuild(ref field, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    } = 1f;

    public FillMethod FillMethod
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public override Texture? MainTexture => Sprite?.Texture;

    public override Shading Shading => Sprite is { IsDistanceField: true } ? Shading.DistanceField : base.Shading;

    public LayoutSize Measure(int axis)
    {
        if (Sprite is { Overhang: > 0f })
            return new LayoutSize(0f, 0f);
        // A sliced sprite asks only for its borders, since its middle can stretch. Texels become
        // units here: 32 texels at 2 per unit give 16.
        var texels = IsSliced ? Sprite!.Border.Total : Sprite?.Size ?? Vector2.Zero;
        return new LayoutSize(0f, texels[axis] / (Sprite?.TexelsPerUnit ?? 1f));
    }

    private bool IsSliced => Sprite != null && Sprite.Border != default;

    /// <summary>The corners of what a whole, unsliced sprite covers, without its padding.</summary>
    protected (Vector2 Min, Vector2 Max) DrawnCorners(bool preserveAspect)
    {
        var size = RectTransform.Size;
        if (Sprite is not { Size: { X: > 0f, Y: > 0f } } sprite)
            return (-size * RectTransform.Pivot, size * (Vector2.One - RectTransform.Pivot));

        // The smaller ratio fits the sprite inside: 50 by 100 texels in a 200 by 100 rectangle
        // have ratios 4 and 1, and are drawn 50 by 100.
        if (preserveAspect)
            size = sprite.Size * MathF.Min(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        var origin = -size * RectTransform.Pivot;
        // The lower limit of one avoids dividing by zero. With 100 units over 50 texels, 5 texels
        // of left padding move the left side in by 10.
        var perTexel = size / Vector2.Max(Vector2.Round(sprite.Size), Vector2.One);
        return (origin + sprite.Padding.BottomLeft * perTexel, origin + size - sprite.Padding.TopRight * perTexel);
    }

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        if (FillAmount <= 0f)
            return;
        var (min, max) = DrawnCorners(PreserveAspect && !IsSliced);
        var corner = new InterfaceVertex(min, Color, Sprite?.UvMin ?? Vector2.Zero) { Uv1 = FieldBand(max - min) };
        var area = new Area(corner, max - min, (Sprite?.UvMax ?? Vector2.One) - corner.Uv0);

        // A full radial fill needs no fan and goes on as a whole rectangle, sliced or not.
        if (FillMethod == FillMethod.Radial && FillAmount < 1f)
        {
            AddFan(mesh, area);
            return;
        }
        // Position and texture coordinates are cut by the same share, so an unsliced picture is
        // cropped, not squeezed.
        var (from, to) = FilledShare();
        var (low, high) = (area.At(from), area.At(to));
        if (IsSliced)
            AddSlices(mesh, Sprite!, low, high.Position);
        else
            mesh.AddRectangle(low, high.Position, high.Uv0);
    }

    private Vector2 FieldBand(Vector2 drawnSize)
    {
        if (Sprite is not { IsDistanceField: true } sprite)
            return Vector2.Zero;
        // Slice borders keep the sprite's own scale, while a whole sprite is stretched, so its
        // scale comes from comparing diagonals.
        var texelsPerUnit = IsSliced ? sprite.TexelsPerUnit : sprite.Size.Length() / drawnSize.Length();
        // Texels per unit over pixels per unit gives texels per pixel, so the band is the field's
        // change over one pixel to each side of the edge. The cap keeps it within 0 to 1.
        var perPixel = MathF.Min(0.5f, Sprite.FieldPerTexel * texelsPerUnit / (Canvas?.ScaleFactor ?? 1f));
        return new Vector2(0.5f - perPixel, 0.5f + perPixel);
    }

    private (Vector2 From, Vector2 To) FilledShare()
    {
        var (from, to) = (Vector2.Zero, Vector2.One);
        var axis = FillMethod == FillMethod.Vertical ? 1 : 0;
        // An amount of 0.3 gives 0 to 0.3, or 0.7 to 1 when reversed.
        if (FillReversed)
            from[axis] = 1f - FillAmount;
        else
            to[axis] = FillAmount;
        return (from, to);
    }

    // A partly filled sliced image is a shorter one, so that a bar keeps both of its rounded ends.
    private static void AddSlices(GraphicMesh mesh, Sprite sprite, InterfaceVertex low, Vector2 max)
    {
        var (min, border) = (low.Position - new Vector2(sprite.Overhang), sprite.Border);
        max += new Vector2(sprite.Overhang);
        // Borders shrink, each axis by itself, when they do not fit: 20 texels of border in 10
        // units get a scale of at most 0.5. The tiny minimum avoids dividing by a zero border.
        var room = (max - min) / Vector2.Max(border.Total, new Vector2(float.Epsilon));
        var scale = Vector2.Min(room, new Vector2(1f / sprite.TexelsPerUnit));
        ReadOnlySpan<Vector2> cuts = [min, min + border.BottomLeft * scale, max - border.TopRight * scale, max];
        ReadOnlySpan<Vector2> uvs =
        [
            sprite.UvMin,
            sprite.UvAt(border.BottomLeft),
            sprite.UvAt(sprite.Size - border.TopRight),
            sprite.UvMax,
        ];
        for (var cell = 0; cell < 9; cell++)
        {
            // Cells run left to right from the bottom row: cell 5 is the right column of the
            // middle row.
            var (x, y) = (cell % 3, cell / 3);
            mesh.AddRectangle(
                low with
                {
                    Position = new Vector2(cuts[x].X, cuts[y].Y),
                    Uv0 = new Vector2(uvs[x].X, uvs[y].Y),
                },
                new Vector2(cuts[x + 1].X, cuts[y + 1].Y),
                new Vector2(uvs[x + 1].X, uvs[y + 1].Y)
            );
        }
    }

    private void AddFan(GraphicMesh mesh, Area area)
    {
        mesh.AddVertex(area.At(new Vector2(0.5f)));
        // An amount of 0.3 gives 2.4 eighths, so 3 steps, the last of which stops at 0.3.
        var steps = (int)MathF.Ceiling(FillAmount * Octants);
        for (var i = 0; i <= steps; i++)
        {
            var turns = MathF.Min(i / (float)Octants, FillAmount) * (FillReversed ? -1f : 1f);
            // Taking the sine as x starts the sweep at the top and turns it clockwise.
            var (x, y) = MathF.SinCos(turns * MathF.Tau);
            // Dividing by the longer component pushes the point from the circle out to the square:
            // an eighth of a turn, about (0.71, 0.71), becomes the corner (1, 1).
            var onSquare = new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y));
            mesh.AddVertex(area.At((onSquare + Vector2.One) / 2f));
            // The centre is vertex 0, so rim point i is vertex i + 1 and joins the one before it.
            // These indices rely on the mesh being empty at the start.
            if (i > 0)
                mesh.AddTriangle(0, i, i + 1);
        }
    }

    private readonly record struct Area(InterfaceVertex Corner, Vector2 Size, Vector2 UvSize)
    {
        public InterfaceVertex At(Vector2 share) =>
            Corner with
            {
                Position = Corner.Position + Size * share,
                Uv0 = Corner.Uv0 + UvSize * share,
            };
    }
}
