using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

// Where a piece goes and how it is dressed. Each of these answers the piece, so they chain.
public static partial class Kit
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Pins the piece inside its parent, the usual margin away from the edges it touches.</summary>
    public static SceneObject At(this SceneObject piece, Anchor anchor)
    {
        Vector2 touches = Vector2.Abs(Inwards(anchor));
        return piece.At(anchor, touches.X * Margin, touches.Y * Margin);
    }

    /// <summary>
    /// Pins the piece and takes it out of any row or column. From an edge, x and y count inwards; from the middle,
    /// to the right and up.
    /// </summary>
    public static SceneObject At(this SceneObject piece, Anchor anchor, float x, float y)
    {
        Vector2 point = PointOf(anchor);
        var offset = new Vector2(point.X == 1f ? -x : x, point.Y == 1f ? -y : y);
        RectTransform rect = piece.Rect();

        // A piece of known size pivots on its middle, so that it swells evenly; one that hugs grows from its anchor.
        var fitter = piece.GetComponent<ContentSizeFitter>();
        var pivot = new Vector2(fitter?.FitWidth == true ? point.X : 0.5f, fitter?.FitHeight == true ? point.Y : 0.5f);
        rect.Place(point, point, pivot, offset + (pivot - point) * rect.SizeDelta, rect.SizeDelta);
        return piece.OutOfFlow();
    }

    /// <summary>Covers the parent, less a margin.</summary>
    public static SceneObject Fill(this SceneObject piece, float margin = 0f) =>
        piece.Fill(margin, margin, margin, margin);

    public static SceneObject Fill(this SceneObject piece, float left, float top, float right, float bottom)
    {
        piece.Rect().Pivot = Middle;
        piece.Rect().Stretch(new Insets(left, bottom, right, top));
        return piece.Hug(width: false, height: false).OutOfFlow();
    }

    /// <summary>Spans the parent's width along its top, middle or bottom.</summary>
    public static SceneObject Across(this SceneObject piece, Anchor edge, float height, float y = 0f, float sides = 0f)
    {
        float level = PointOf(edge).Y;
        var position = new Vector2(0f, (level == 1f ? -y : y) + (0.5f - level) * height);
        piece
            .Rect()
            .Place(new Vector2(0f, level), new Vector2(1f, level), Middle, position, new Vector2(-2f * sides, height));
        return piece.Hug(width: false, height: false).OutOfFlow();
    }

    /// <summary>Fixes the size. A text then shrinks rather than overflow it.</summary>
    public static SceneObject Sized(this SceneObject piece, float width, float height) =>
        piece.Hug(width: false, height: false).Resize(new Vector2(width, height));

    /// <summary>Fixes the width alone.</summary>
    public static SceneObject Wide(this SceneObject piece, float width) =>
        piece.Hug(width: false, height: null).Resize(piece.Rect().SizeDelta with { X = width });

    public static SceneObject Turned(this SceneObject piece, float degrees) =>
        piece.Set<Transform>(transform => transform.LocalRotation = Rotations.Euler(0f, 0f, degrees));

    /// <summary>The room between the children of a row, column or grid.</summary>
    public static SceneObject Spaced(this SceneObject piece, float gap)
    {
        piece.GetComponent<LinearLayout>()?.Spacing = gap;
        piece.GetComponent<GridLayout>()?.Spacing = new Vector2(gap);
        return piece;
    }

    public static SceneObject Padded(this SceneObject piece, float sides, float topAndBottom) =>
        piece.Set<LayoutGroup>(layout => layout.Padding = new Insets(sides, topAndBottom));

    /// <summary>Where a text, or the children of a row or column, sit in the room there is.</summary>
    public static SceneObject Aligned(this SceneObject piece, Anchor anchor)
    {
        piece.GetComponent<LayoutGroup>()?.ChildAlignment = anchor;
        piece.GetComponent<Text>()?.Alignment = anchor;
        return piece;
    }

    /// <summary>Puts a panel behind the piece; a row or a column also gets padding.</summary>
    public static SceneObject OnPanel(this SceneObject piece, Color? color = null)
    {
        piece.GetComponent<LayoutGroup>()?.Padding = new Insets(Margin);
        return piece.With(new Image { Sprite = Skins.Panel, Color = color ?? Ink.Panel });
    }

    /// <summary>Puts a flat patch behind the piece: a dark well unless a colour is given.</summary>
    public static SceneObject OnTile(this SceneObject piece, Color? color = null)
    {
        piece.GetComponent<LayoutGroup>()?.Padding = new Insets(Gap, Gap / 2f);
        return piece.With(Decoration(Skins.Tile, color ?? Ink.Outline.WithAlpha(0.6f)));
    }

    public static SceneObject Tinted(this SceneObject piece, Color color) =>
        piece.Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Lifts an icon or a picture off a busy ground.</summary>
    public static SceneObject Shadowed(this SceneObject piece) =>
        piece.With(new Shadow { EffectColor = Ink.Outline.WithAlpha(0.55f), EffectDistance = new Vector2(0f, -2.5f) });

    public static SceneObject Hidden(this SceneObject piece)
    {
        piece.SetActive(false);
        return piece;
    }

    /// <summary>Gives an inner part the name that the game looks for.</summary>
    public static SceneObject Rename(this SceneObject piece, string path, string name) =>
        piece.Part(path, part => part.Name = name);

    /// <summary>Changes an inner part, or adds to it.</summary>
    public static SceneObject Part(this SceneObject piece, string path, Action<SceneObject> change)
    {
        change(piece.Require<Transform>(path).Owner);
        return piece;
    }

    /// <summary>Changes one of the piece's components.</summary>
    public static SceneObject Set<T>(this SceneObject piece, Action<T> change)
        where T : class
    {
        change(piece.Require<T>());
        return piece;
    }

    /// <summary>Hands the piece out of the middle of a description, for a field that needs it.</summary>
    public static SceneObject Keep(this SceneObject piece, out SceneObject kept) => kept = piece;

    public static SceneObject Keep<T>(this SceneObject piece, out T component)
        where T : class
    {
        component = piece.Require<T>();
        return piece;
    }

    private static RectTransform Rect(this SceneObject piece) => (RectTransform)piece.Transform;

    private static Vector2 PointOf(Anchor anchor) => new((int)anchor % 3 / 2f, 1f - (int)anchor / 3 / 2f);

    private static Vector2 Inwards(Anchor anchor) => Vector2.One - PointOf(anchor) * 2f;

    private static SceneObject Resize(this SceneObject piece, Vector2 size)
    {
        RectTransform rect = piece.Rect();
        if (rect.AnchorMin == rect.AnchorMax)
            rect.AnchoredPosition += (rect.Pivot - rect.AnchorMin) * (size - rect.SizeDelta);
        rect.SizeDelta = size;
        return piece;
    }

    private static SceneObject Hug(this SceneObject piece, bool width, bool? height)
    {
        if (piece.TryGetComponent(out ContentSizeFitter? fitter))
            (fitter.FitWidth, fitter.FitHeight) = (width, height ?? fitter.FitHeight);
        piece.GetComponent<Text>()?.ShrinkToFit = !width;
        return piece;
    }

    private static SceneObject OutOfFlow(this SceneObject piece)
    {
        piece.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        return piece;
    }
}
