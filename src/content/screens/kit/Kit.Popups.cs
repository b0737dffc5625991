using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

// Windows, popups and the dialogs that the game fills in.
public static partial class Kit
{
    private const float HeaderHeight = 76f;
    private const float DialogTextWidth = 560f;
    private const float PopupFadeSeconds = 0.15f;

    private static readonly AnimatorController PopupMotion = new AnimatorController()
        .State("Open", PopupFade(0f, 1f))
        .State("Closed", PopupFade(1f, 0f).Event<PopupDialog>(PopupFadeSeconds, static popup => popup.DisableSelf()))
        .OnBool(PopupDialog.ClosedParameter, true, "Closed");

    /// <summary>A hidden, modal layer that dims the screen; its <see cref="PopupDialog"/> opens and closes it.</summary>
    public static SceneObject Popup(string name, params SceneObject[] children) =>
        Scrim(name).With(PopupParts()).With(children).Hidden();

    /// <summary>
    /// A popup whose dimming is a child of its own, "ScreenDimmer", beside its window. It is left showing, for a
    /// behaviour that hides it as it wakes.
    /// </summary>
    public static SceneObject DimmedPopup(string name, SceneObject window) =>
        Group(name).With(PopupParts()).With(Scrim("ScreenDimmer"), window);

    /// <summary>
    /// A panel that pops in and hugs a column of children, under a "Header" with a "Text" and a "Close" button. Inside
    /// a popup the button dismisses it; elsewhere the screen binds it.
    /// </summary>
    public static SceneObject Window(string name, string title, params SceneObject[] children) =>
        Column(name, [Header("Header", title).With(CloseButton().Dismisses()), .. children])
            .OnPanel()
            .Spaced(Margin)
            .Set<LayoutGroup>(layout => layout.Padding = new Insets(32f, 28f, 32f, HeaderHeight + Margin))
            .PopIn();

    /// <summary>A coloured band with a "Text" across the top of a panel.</summary>
    public static SceneObject Header(string name, string title, Color? color = null) =>
        Node(name)
            .Across(Anchor.Top, HeaderHeight)
            .With(Decoration(Skins.Header, color ?? Ink.Blue))
            .With(Heading("Text", title, 34f).Fill(ButtonHeight, 4f, ButtonHeight, 10f));

    /// <summary>Makes a button close the popup it is in, with a result or as if dismissed.</summary>
    public static SceneObject Dismisses(this SceneObject button, int? result = null) =>
        button.With(new PopupButton { result = result });

    /// <summary>The child of the screens' root that holds the message dialogs: plain ones, but for those given.</summary>
    public static SceneObject Dialogs(int count, params (int Index, SceneObject Dialog)[] special) =>
        Group(
            "DynamicDialogs",
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => Array.Find(special, s => s.Index == i).Dialog ?? MessageDialog($"Dialog{i}")),
            ]
        );

    /// <summary>What a <see cref="DynamicDialog"/> fills in, with three option buttons unless others are given.</summary>
    /// <param name="pictureScale">The largest scale at which a picture will be shown, to leave room for it.</param>
    /// <param name="content">More pieces, below the message.</param>
    public static SceneObject MessageDialog(
        string name,
        SceneObject[]? options = null,
        float pictureScale = 1f,
        params SceneObject[] content
    )
    {
        options ??= [Option("Option0", Ink.Yellow), Option("Option1", Ink.Blue), Option("Option2", Ink.Blue)];
        foreach ((int result, SceneObject option) in options.Index())
            option.Dismisses(result).Sounding(AudioManager.SoundType.UI_Select);

        SceneObject window = Window(
            "Dialog",
            "",
            Column(
                "Content",
                [ImageField(128f, pictureScale, rays: true), Paragraph("Text", "", DialogTextWidth, 26f), .. content]
            ),
            Row("Options", options)
        );

        // The header goes when a message has none, but the way out must stay.
        window
            .With(window.Require<Transform>("Header/Close").Owner)
            .With(new HeaderRoom { height = HeaderHeight - Margin });
        return Popup(name, window)
            .Set<PopupDialog>(popup => popup.firstSelected = options.FirstOrDefault()?.Require<Button>());
    }

    /// <summary>A button of a message dialog, which sets its "Text" and "ImageField". Its result is its position.</summary>
    /// <summary>A dialog's choice; the yellow one is its main button.</summary>
    public static SceneObject Option(string name, Color color, float width = 264f) =>
        MainIfYellow(
            RowButton(name, width, ButtonHeight, color, ImageField(40f, 1f, rays: false), Heading("Text", "", 27f)),
            color
        );

    public static SceneObject MainIfYellow(SceneObject button, Color color) =>
        color == Ink.Yellow ? button.Main() : button;

    /// <summary>What a <see cref="ConfirmationPopup"/> is built over.</summary>
    public static SceneObject SpendConfirmation() =>
        Scrim("ConfirmationPopup")
            .With(
                Window(
                        "TweenRoot",
                        "",
                        Column(
                            "Body",
                            Column(
                                "BG",
                                Paragraph("Text", "", DialogTextWidth, 26f),
                                Row(
                                        "Price",
                                        Emblem("CoinImage", Icons.Coin),
                                        Emblem("GemImage", Icons.Gem),
                                        Heading("Text", "", 30f)
                                    )
                                    .Spaced(8f)
                                    .OnTile()
                            )
                        ),
                        Row(
                            "Buttons",
                            SecondaryButton("CancelButton", "common.cancel")
                                .OnBackKey()
                                .Sounding(AudioManager.SoundType.UI_Button_Back),
                            PrimaryButton("ConfirmButton", "common.confirm", Icons.Tick, 260f, ButtonHeight),
                            PrimaryButton("ShopButton", "common.shop", Icons.Cart, 260f, ButtonHeight)
                        )
                    )
                    .Part("Header/Close", close => close.DestroyNow())
                    .Rename("Header", "Title")
            )
            .Hidden();

    /// <summary>The dimming, tip and pointer of the <see cref="TutorialHighlighter"/>. It goes above the top bar.</summary>
    public static SceneObject TutorialOverlay() =>
        Scrim("TutorialOverlay")
            .With(new TutorialHighlighter())
            .With(
                Panel(
                        "Root",
                        520f,
                        216f,
                        Header("TitleBG", "", Ink.Orange)
                            .Part("Text", text => text.Fill(Margin, 4f, Margin, 10f))
                            .Rename("Text", "Title"),
                        Paragraph("Description", "", 0f).Fill(Margin, HeaderHeight + 8f, Margin, Gap)
                    )
                    .Set<Image>(panel => panel.RaycastTarget = false)
                    .PopIn(),
                Area(
                    "PointerParent",
                    80f,
                    80f,
                    Emblem("Pointer", Icons.ArrowUp, 80f).At(Anchor.Center, 0f, -20f).Bobbing(16f, 0.4f)
                )
            );

    private static SceneObject ImageField(float size, float room, bool rays)
    {
        SceneObject slot = Area("ImageField", size * room, size * MathF.Sqrt(room));
        if (rays)
            slot.With(Rays("Rays", size * 2.2f, Ink.Sky.WithAlpha(0.35f)));
        return slot.With(Picture("Image", size, size), Icon("SDF", Icons.Star, size).Shadowed());
    }

    private static Component[] PopupParts() =>
        [new CanvasGroup(), new Animator { Controller = PopupMotion, RealTime = true }, new PopupDialog()];

    private static AnimationClip PopupFade(float from, float to) =>
        new AnimationClip(PopupFadeSeconds).Value<CanvasGroup>(
            "",
            static (group, alpha) => group.Alpha = alpha,
            (0f, from),
            (PopupFadeSeconds, to)
        );
}
