using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

/// <summary>
/// The pieces that every screen is made from. A piece is a detached scene object; sizes are in the units of a canvas
/// that is never smaller than 1280 by 720.
/// </summary>
public static partial class Kit
{
    public const float Margin = 24f;
    public const float Gap = 16f;

    /// <summary>An invisible rectangle that covers its parent.</summary>
    public static SceneObject Group(string name, params SceneObject[] children) => Node(name).Fill().With(children);

    /// <summary>An invisible rectangle of a fixed size.</summary>
    public static SceneObject Area(string name, float width, float height, params SceneObject[] children) =>
        Node(name).Sized(width, height).With(children);

    /// <summary>Extra room in a row or a column.</summary>
    public static SceneObject Space(float length) => Area("Space", length, length);

    /// <summary>Children side by side at their own sizes. It hugs them unless it is given a size.</summary>
    public static SceneObject Row(string name, params SceneObject[] children) =>
        Hugging(name, new HorizontalLayout { Spacing = Gap, ChildAlignment = Alignment.Center }).With(children);

    public static SceneObject Row(string name, Anchor anchor, params SceneObject[] children) =>
        Row(name, children).At(anchor).Aligned(anchor);

    /// <summary>Children from top to bottom at their own sizes. It hugs them unless it is given a size.</summary>
    public static SceneObject Column(string name, params SceneObject[] children) =>
        Hugging(name, new VerticalLayout { Spacing = Gap, ChildAlignment = Alignment.Center }).With(children);

    public static SceneObject Column(string name, Anchor anchor, params SceneObject[] children) =>
        Column(name, children).At(anchor).Aligned(anchor);

    /// <summary>Equal cells; with no count of columns, as many as its width takes.</summary>
    public static SceneObject Grid(
        string name,
        int columns,
        float cellWidth,
        float cellHeight,
        params SceneObject[] children
    ) =>
        Hugging(
                name,
                new GridLayout
                {
                    CellSize = new Vector2(cellWidth, cellHeight),
                    Spacing = new Vector2(Gap),
                    ChildAlignment = Alignment.Top,
                    Constraint = columns > 0 ? GridConstraint.FixedColumnCount : GridConstraint.Flexible,
                    ConstraintCount = Math.Max(columns, 1),
                }
            )
            .With(children);

    public static SceneObject Panel(string name, float width, float height, params SceneObject[] children) =>
        Area(name, width, height, children).OnPanel();

    /// <summary>A framed tile in a colour of its own, for an item or an offer.</summary>
    public static SceneObject Card(
        string name,
        float width,
        float height,
        Color color,
        params SceneObject[] children
    ) => Area(name, width, height, children).With(new Image { Sprite = Skins.Card, Color = color });

    /// <summary>A flat rounded patch: a row of a list, or with no colour a dark well.</summary>
    public static SceneObject Tile(string name, float width, float height, Color? color = null) =>
        Area(name, width, height).OnTile(color);

    /// <summary>A rounded outline over its parent, as on the chosen one of several cards.</summary>
    public static SceneObject Frame(string name, Color color, float outset = 4f) =>
        Node(name)
            .Fill(-outset)
            .With(
                new UIRoundedRect
                {
                    Color = color,
                    RaycastTarget = false,
                    shapeFillMode = UIRoundedRect.ShapeFillMode.Border,
                    borderSize = 5f,
                    cornerRadii = [.. Enumerable.Repeat(18f + outset, 4)],
                }
            );

    public static SceneObject Disc(string name, float size, Color color, params SceneObject[] children) =>
        Area(name, size, size, children)
            .With(
                new UICircle
                {
                    Color = color,
                    resolution = 48,
                    RaycastTarget = false,
                }
            );

    /// <summary>A flat icon, white unless it is tinted.</summary>
    public static SceneObject Icon(string name, Icons icon, float size = 40f) =>
        Area(name, size, size)
            .With(
                new SdfImage
                {
                    Sprite = icon.Sprite(),
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );

    /// <summary>An icon as a glossy token in full colour.</summary>
    public static SceneObject Emblem(string name, Icons icon, float size = 48f, Color? color = null) =>
        Picture(name, size, size, icon.EmblemSprite(color, size));

    /// <summary>A sprite at its own proportions. With none it is a white box until the game fills it.</summary>
    public static SceneObject Picture(string name, float width, float height, Sprite? sprite = null) =>
        Area(name, width, height)
            .With(
                new Image
                {
                    Sprite = sprite,
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );

    /// <summary>Covers its parent in a colour, the usual dimming unless one is given, and stops clicks.</summary>
    public static SceneObject Scrim(string name, Color? color = null) =>
        color is { } own
            ? Group(name).With(new Image { Color = own })
            : Group(name).With(new Image { Color = Ink.Scrim }, FromPalette(nameof(Ink.Scrim)));

    /// <summary>An opaque ground for a screen that does not stand over the garage or the road.</summary>
    public static SceneObject Backdrop(string name = "Backdrop") =>
        Scrim(name, Ink.Navy)
            .With(FromPalette(nameof(Ink.Navy)))
            .With(
                Group("Light").Fill(-200f).With(Decoration(Skins.Glow, Ink.Slate), FromPalette(nameof(Ink.Slate))),
                Rays("Rays", 2000f, Ink.Sky.WithAlpha(0.07f), secondsATurn: 120f)
            );

    /// <summary>Darkens the top or the bottom edge, so that what stands there reads over a bright scene.</summary>
    public static SceneObject Shade(string name, Anchor edge, float height) =>
        Node(name)
            .Across(edge, height)
            .With(Decoration(Skins.Fade, Ink.Outline.WithAlpha(0.7f)))
            .Turned(edge == Anchor.Bottom ? 180f : 0f);

    private static SceneObject Node(string name) => new(name, new RectTransform());

    private static SceneObject Hugging(string name, Component content) =>
        Node(name).With(content, new ContentSizeFitter { FitWidth = true, FitHeight = true });

    private static Image Decoration(Sprite sprite, Color color) =>
        new()
        {
            Sprite = sprite,
            Color = color,
            RaycastTarget = false,
        };

    private static UIPaletteGraphic FromPalette(string color) => new() { key = $"{Ink.PaletteName}.{color}" };
}
