using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

// Bars, badges and lists.
public static partial class Kit
{
    /// <summary>A track whose inner image is filled by its fill amount.</summary>
    public static SceneObject Bar(
        string name,
        float width,
        float height,
        Color color,
        string fill = "Fill",
        float amount = 1f
    )
    {
        float rim = height >= 20f ? 3f : 2f;
        return Area(name, width, height)
            .With(Decoration(Skins.Pill(height), Ink.Outline))
            .With(Group(fill).Fill(rim).With(Decoration(Skins.Pill(height - 2f * rim), color)).Filled(amount));
    }

    /// <summary>An image that fills clockwise round a circle.</summary>
    public static SceneObject Ring(string name, float size, Color color, float amount = 1f) =>
        Area(name, size, size)
            .With(Decoration(Icons.Ring.Sprite(), color))
            .Set<Image>(ring => ring.FillMethod = FillMethod.Radial)
            .Filled(amount);

    public static SceneObject Filled(this SceneObject piece, float amount) =>
        piece.Set<Image>(image => image.FillAmount = amount);

    /// <summary>A red count, "Text", on the top right corner of its parent; a mark with no count.</summary>
    public static SceneObject Badge(string name, string text = "!", Color? color = null) =>
        Disc(name, 36f, Ink.White, Disc("Dot", 30f, color ?? Ink.Red), Heading("Text", text, 19f).Fill(4f))
            .Shadowed()
            .At(Anchor.TopRight, -10f, -10f)
            .Pulsing(1.12f);

    public static SceneObject Spinner(string name, float size = 48f) =>
        Area(name, size, size)
            .With(
                new UICircle
                {
                    shapeFillMode = UICircle.ShapeFillMode.Border,
                    borderSize = 0.28f,
                    fillAmount = 0.75f,
                    RaycastTarget = false,
                }
            )
            .Spinning(0.9f);

    /// <summary>
    /// Scrolls a column or a grid up and down, or a row sideways, by drag and by wheel. The content is its child, or
    /// the child of its <paramref name="viewport"/> when that is named. Size it or fill its parent with it.
    /// </summary>
    public static SceneObject Scroller(string name, SceneObject content, string? viewport = null)
    {
        bool sideways = content.TryGetComponent(out HorizontalLayout? _);
        PinContent(content, sideways);
        var view = new VorbexScrollRect
        {
            Content = content.Rect(),
            Horizontal = sideways,
            Vertical = !sideways,
        };
        SceneObject scroller = Node(name).With(new Image { Color = Color.Clear }, view, new ScrollToSelected());
        SceneObject window = viewport is null ? scroller : Group(viewport);
        window.With(new Mask()).With(content);
        if (window != scroller)
            scroller.With(window);
        return sideways
            ? scroller
            : scroller.With(
                Node("Thumb")
                    .With(Decoration(Skins.Pill(6f), Ink.Muted.WithAlpha(0.6f)), new ScrollThumb { view = view })
            );
    }

    /// <summary>A sideways scroller that comes to rest with one child of the row in the middle.</summary>
    public static SceneObject Pages(string name, SceneObject row, string? viewport = null) =>
        Scroller(name, row, viewport).With(new PageStrip());

    private static void PinContent(SceneObject content, bool sideways)
    {
        // Room for the shadows and badges that stand out of the children.
        LayoutGroup layout = content.Require<LayoutGroup>();
        if (layout.Padding == default)
            layout.Padding = new Insets(Gap);

        content.Hug(width: sideways, height: !sideways);
        Vector2 start = sideways ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        Vector2 span = sideways ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0f);
        content.Rect().Place(start - span, start + span, start, Vector2.Zero, Vector2.Zero);
    }
}
