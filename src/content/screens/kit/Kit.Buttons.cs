using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

// A button's parts are "Icon" and "Text". Anything pinned to it with At lies on top and leaves them where they are.
public static partial class Kit
{
    public const float ButtonHeight = 72f;

    /// <summary>The one yellow button of a screen: the thing to do next.</summary>
    public static SceneObject PrimaryButton(
        string name,
        string text,
        Icons? icon = null,
        float width = 300f,
        float height = 88f
    ) => ColorButton(name, text, Ink.Yellow, icon, width, height).Main();

    public static SceneObject SecondaryButton(
        string name,
        string text,
        Icons? icon = null,
        float width = 240f,
        float height = ButtonHeight
    ) => ColorButton(name, text, Ink.Blue, icon, width, height);

    /// <summary>For what a rewarded video pays for.</summary>
    public static SceneObject VideoButton(string name, string text, float width = 260f, float height = ButtonHeight) =>
        ColorButton(name, text, Ink.Violet, Icons.Video, width, height);

    public static SceneObject ColorButton(
        string name,
        string text,
        Color color,
        Icons? icon = null,
        float width = 240f,
        float height = ButtonHeight
    )
    {
        SceneObject label = Heading("Text", text, MathF.Round(height * 0.38f));
        return icon is { } shown
            ? RowButton(name, width, height, color, Emblem("Icon", shown, height * 0.58f, Ink.White), label)
            : RowButton(name, width, height, color, label);
    }

    public static SceneObject PriceButton(
        string name,
        Icons currency,
        string price = "0",
        float width = 200f,
        float height = 64f
    ) =>
        RowButton(
            name,
            width,
            height,
            Ink.Green,
            Emblem("Icon", currency, height * 0.62f),
            Heading("Text", price, height * 0.42f)
        );

    public static SceneObject IconButton(string name, Icons icon, Color? color = null, float size = ButtonHeight) =>
        BlankButton(name, size, size, color ?? Ink.Blue, FaceIcon("Icon", icon, size));

    /// <summary>A large icon over a word, for the destinations of a menu.</summary>
    public static SceneObject MenuButton(
        string name,
        string text,
        Icons icon,
        Color? color = null,
        float width = 136f,
        float height = 120f
    ) =>
        BlankButton(
            name,
            width,
            height,
            color ?? Ink.Blue,
            Emblem("Icon", icon, height - 48f, Ink.White).At(Anchor.Top, 0f, 8f),
            Heading("Text", text, 19f).Across(Anchor.Bottom, 28f, y: 13f, sides: 9f)
        );

    /// <summary>The red cross on the corner of a window. Escape presses it too when no popup takes the key first.</summary>
    public static SceneObject CloseButton(string name = "Close") =>
        IconButton(name, Icons.Close, Ink.Red, 56f).At(Anchor.TopRight, 10f, 8f).With(new BackKeyButton());

    /// <summary>One of a row of tabs; the screen shows its "Selected" frame.</summary>
    public static SceneObject Tab(string name, string text, Icons icon, float width = 120f, float height = 104f) =>
        MenuButton(name, text, icon, Ink.Slate, width, height).With(Frame("Selected", Ink.Yellow, 2f).Hidden());

    /// <summary>A button whose face the caller lays out.</summary>
    public static SceneObject BlankButton(
        string name,
        float width,
        float height,
        Color color,
        params SceneObject[] children
    ) => Area(name, width, height, children).With(new Image { Sprite = Skins.Button, Color = color }).Clickable();

    /// <summary>A button whose children stand in a row on its face; its texts shrink to fit.</summary>
    public static SceneObject RowButton(
        string name,
        float width,
        float height,
        Color color,
        params SceneObject[] children
    )
    {
        foreach (SceneObject child in children)
        {
            if (child.TryGetComponent(out Text? _))
                child.Sized(width, height - Skins.Lip);
            else if (!child.TryGetComponent(out LayoutGroup? _))
                child.Set<RectTransform>(rect => KeepWidth(child.GetOrAddComponent<LayoutElement>(), rect.SizeDelta.X));
        }

        return BlankButton(name, width, height, color, children)
            .With(
                new HorizontalLayout
                {
                    Spacing = 8f,
                    ControlWidth = true,
                    ChildAlignment = Alignment.Center,
                    Padding = new Insets(Gap, Skins.Lip, Gap, 0f),
                }
            );
    }

    /// <summary>
    /// An unseen button over its parent: "tap anywhere". The arrows pass it by, for a ring round the whole window
    /// would show nothing and lead the focus away from what lies on it.
    /// </summary>
    /// <param name="shaded">Dims what lies beneath, as a scrim does.</param>
    public static SceneObject TapArea(string name, bool shaded = false) =>
        (shaded ? Scrim(name) : Scrim(name, Color.Clear)).With(
            new Button { Navigation = new Navigation(NavigationMode.None) }
        );

    /// <summary>Makes any piece a button that answers hover and press.</summary>
    public static SceneObject Clickable(this SceneObject piece) => piece.AsControl(new Button());

    /// <summary>Makes any piece that is not yet a control a toggle; <paramref name="mark"/> shows while it is on.</summary>
    public static SceneObject Toggles(this SceneObject piece, string? mark = null) =>
        piece.AsControl(new Toggle { Mark = mark is null ? null : piece.Require<Graphic>(mark) });

    public static SceneObject OnClick(this SceneObject piece, Action action) =>
        piece.Set<Button>(button => button.Clicked += action);

    /// <summary>A sound as the click completes, besides the tick that every control gives as it goes down.</summary>
    public static SceneObject Sounding(this SceneObject piece, AudioManager.SoundType sound) =>
        piece.With(new ButtonSound { sound = sound });

    /// <summary>Makes this the button that Space chooses and the keys' focus starts on, while a click could reach it.</summary>
    public static SceneObject Main(this SceneObject piece) => piece.With(new MainButton());

    /// <summary>Lets Escape press this button while a click could.</summary>
    public static SceneObject OnBackKey(this SceneObject piece) => piece.With(new BackKeyButton());

    /// <summary>A toggle as a sliding knob. An inverted one looks on while its value is off, as a mute switch should.</summary>
    public static SceneObject Switch(string name, bool inverted = false) =>
        Area(name, 96f, 48f)
            .With(new Image { Sprite = Skins.Pill(48f), Color = Ink.Outline })
            .With(
                Group("Track").Fill(4f).With(Decoration(Skins.Pill(40f), Ink.Slate)).Keep(out Image track),
                Knob("Knob", 34f).Keep(out RectTransform knob)
            )
            .Toggles()
            .With(
                new SwitchLook
                {
                    track = track,
                    knob = knob,
                    inverted = inverted,
                }
            );

    public static SceneObject SliderBar(
        string name,
        float width,
        float min = 0f,
        float max = 1f,
        bool wholeNumbers = false
    ) =>
        Area(name, width, 56f)
            .With(new Image { Color = Color.Clear })
            .With(
                Bar("Track", width, 24f, Ink.Yellow).Part("Fill", fill => fill.Fill()).Keep(out SceneObject track),
                Group("Rail", Knob("Handle", 44f).Keep(out RectTransform handle))
            )
            .With(
                new Slider
                {
                    MinValue = min,
                    MaxValue = max,
                    WholeNumbers = wholeNumbers,
                    Fill = track.Require<RectTransform>("Fill"),
                    Handle = handle,
                    TargetGraphic = handle.Owner.Require<Graphic>(),
                }
            );

    private static SceneObject Knob(string name, float size) =>
        Disc(name, size, Ink.White)
            .Set<Graphic>(disc => disc.BottomTint = Ink.Muted)
            .With(new Shadow { EffectColor = Ink.Outline.WithAlpha(0.6f), Softness = 4f });

    // Drawn over the control, a little outside it, so that it shows on any face.
    private static SceneObject FocusRing() =>
        Node(ControlFeel.RingName)
            .Fill(-ControlFeel.RingGap)
            .With(
                new Image
                {
                    Sprite = Skins.Ring,
                    Color = Ink.White,
                    RaycastTarget = false,
                }
            )
            .Hidden();

    private static SceneObject FaceIcon(string name, Icons icon, float buttonSize) =>
        Emblem(name, icon, buttonSize * 0.66f, Ink.White).At(Anchor.Center, 0f, Skins.Lip / 2f);

    private static void KeepWidth(LayoutElement element, float width) =>
        element.MinWidth = element.PreferredWidth = width;

    private static SceneObject AsControl(this SceneObject piece, Selectable control)
    {
        Graphic face = piece.GetComponent<Graphic>() ?? piece.AddComponent(new Image { Color = Color.Clear });
        face.RaycastTarget = true;
        return piece.With(control, new ControlFeel()).With(FocusRing());
    }
}
