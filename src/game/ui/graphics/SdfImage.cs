using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>
/// Draws a distance-field sprite sharply at any size, with an optional gradient, outline and shadow. A list of exactly
/// four colours (top left, top right, bottom right, bottom left) is a gradient.
/// </summary>
public sealed class SdfImage : Image
{
    public const float softness = 0.125f;
    public const float edge = 0.5f;
    public const float aaMax = 0.49f;

    private const int Corners = 4;

    public static readonly Vector4 s_DefaultTangent = new(1f, 0f, 0f, -1f);
    public static readonly Vector3 s_DefaultNormal = new(0f, 0f, -1f);

    // The places of the vertices as shares of the drawn rectangle: the centre, then clockwise from the bottom left.
    private static readonly Vector2[] Places = [new(0.5f), new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    /// <summary>Above 1 narrows the smoothed band.</summary>
    public float antiAliasScale
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 1f;

    public IReadOnlyList<Color> colors
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = [];

    /// <summary>The outline's width in local units.</summary>
    public float outlineScale
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public Color outlineColor
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public IReadOnlyList<Color> outlineColors
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = [];

    public Vector2 shadowOffset
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public Color shadowColor
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public IReadOnlyList<Color> shadowColors
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = [];

    /// <summary>How much of the field's range the shadow's edge is blurred over.</summary>
    public float shadowSpread
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public override Shading Shading => Sprite == null ? base.Shading : Shading.DistanceField;

    public bool UsingGradient() =>
        colors.Count == Corners || outlineColors.Count == Corners || shadowColors.Count == Corners;

    /// <summary>The drawn rectangle in local space, without the sprite's padding.</summary>
    public Rect GetDrawingDimensions(bool preserveAspect)
    {
        var (min, max) = DrawnCorners(preserveAspect);
        return Rect.FromMinMax(min, max);
    }

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        if (Sprite is not { } sprite)
        {
            base.PopulateMesh(mesh);
            return;
        }

        var drawn = GetDrawingDimensions(PreserveAspect);
        var pixels = (Canvas?.ScaleFactor ?? 1f) * drawn.Size.Length() * antiAliasScale;
        // A rectangle of no size draws nothing: its smoothed band would be a division by zero.
        if (!(pixels > 0f))
            return;
        var halfBand = MathF.Min(aaMax, (sprite.Size - sprite.Padding.Total).Length() * softness / pixels);
        var gradient = UsingGradient();
        var hasEffects = gradient || outlineScale > 0f || shadowOffset != Vector2.Zero;

        for (var place = gradient ? 0 : 1; place < Places.Length; place++)
        {
            var uv = Vector2.Lerp(sprite.UvMin, sprite.UvMax, Places[place]);
            var vertex = new InterfaceVertex(drawn.Min + drawn.Size * Places[place], Color, uv)
            {
                Uv1 = new Vector2(edge - halfBand, edge + halfBand),
                Normal = s_DefaultNormal,
                Tangent = s_DefaultTangent,
            };
            mesh.AddVertex(hasEffects ? WithEffects(vertex, place, pixels) : vertex);
        }
        AddTriangles(mesh, gradient);
    }

    private static Color AssignColors(IReadOnlyList<Color> list, Color fallback, int place) =>
        list.Count != Corners ? fallback
        : place == 0 ? (list[0] + list[1] + list[2] + list[3]) * 0.25f
        : list[(place + 2) % Corners];

    private static void AddTriangles(GraphicMesh mesh, bool fan)
    {
        if (!fan)
        {
            mesh.AddTriangle(0, 1, 2);
            mesh.AddTriangle(2, 3, 0);
            return;
        }
        for (var corner = 1; corner <= Corners; corner++)
            mesh.AddTriangle(0, corner % Corners + 1, corner);
    }

    private InterfaceVertex WithEffects(InterfaceVertex vertex, int place, float diagonalPixels)
    {
        var shadow = AssignColors(shadowColors, shadowColor, place);
        var outline = AssignColors(outlineColors, outlineColor, place);
        return vertex with
        {
            Color = AssignColors(colors, Color, place),
            Uv2 = new Vector2(shadowSpread, shadow.A),
            Uv3 = shadowOffset / diagonalPixels,
            Normal = shadow.ToVector3(),
            Tangent = new Vector4(outline.ToVector3(), MathF.Max(outlineScale, 0f) / diagonalPixels),
        };
    }
}
