using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Content.Screens;

// What a scene needs around its screens.
public static partial class Kit
{
    /// <summary>What the top bar takes from the top of every menu screen.</summary>
    public const float TopBarHeight = 96f;

    public const int FaderOrder = 100;

    private const float TopButtonSize = 64f;

    private static readonly Vector2 SmallestCanvas = new(Display.DefaultWidth, Display.DefaultHeight);

    /// <summary>
    /// A scene's whole interface: the event system, the fader, and the screen manager with these children, drawn in
    /// order. The first screen opens. Put it last among the scene's roots, so that it finds the others awake.
    /// </summary>
    public static SceneObject SceneInterface(params SceneObject[] children)
    {
        SceneObject screens = Overlay("Screens", 0, children);
        if (screens.Find("DynamicDialogs") is null)
            screens.With(Dialogs(1));
        screens.With(
            new UIScreenManager { defaultOpenScreen = screens.GetComponentInChildren<UIScreen>(includeInactive: true) }
        );

        return new SceneObject("Interface").With(
            new SceneObject("EventSystem").With(
                new EventSystem(),
                new VorbexStandaloneInputModule { forceModuleActive = true },
                new KeyNavigation()
            ),
            Overlay("FaderCanvas", FaderOrder, Scrim("Fader", Color.Black).With(new Fader { fadeInOnStart = true })),
            new SceneObject("LocalNotifications").With(new BrantoxLocalNotificationsService()),
            screens
        );
    }

    /// <summary>A canvas of its own, drawn over those of a lower order.</summary>
    public static SceneObject Overlay(string name, int order, params SceneObject[] children) =>
        Node(name)
            .With(
                new Canvas { SortingOrder = order },
                new VorbexCanvasScaler { smallestSize = SmallestCanvas },
                new DeviceMargin(),
                new DeviceOrientation()
            )
            .With(children);

    public static SceneObject Screen(string name, UIScreen behaviour, params SceneObject[] children) =>
        Group(name, children).With(new CanvasGroup(), new DeviceMarginElement(), behaviour).Hidden();

    /// <summary>The menus' shared bar: buttons and rank on the left, the title, and whatever else is given.</summary>
    public static SceneObject TopBar(params SceneObject[] extras) =>
        Node("TopBar")
            .Across(Anchor.Top, TopBarHeight)
            .With(new DeviceMarginElement())
            .With(
                Shade("Shade", Anchor.Top, TopBarHeight * 1.4f),
                Row(
                        "TopLeftLayout",
                        BlankButton(
                            "Back",
                            TopButtonSize,
                            TopButtonSize,
                            Ink.Blue,
                            FaceIcon("BackImage", Icons.Back, TopButtonSize),
                            FaceIcon("HomeImage", Icons.Home, TopButtonSize).Hidden()
                        ),
                        IconButton("Settings", Icons.Gear, Ink.Slate, TopButtonSize),
                        IconButton("Shop", Icons.Cart, Ink.Green, TopButtonSize),
                        RankBar()
                    )
                    .Spaced(8f)
                    .At(Anchor.Left),
                Heading("Title", "", 40f).Sized(330f, 56f).With(new TitleText())
            )
            .With(extras);

    private static SceneObject RankBar() =>
        Area(
            "RankBar",
            216f,
            TopButtonSize,
            // A rim in the panels' colour, so that the bar still stands out where a screen dims what lies behind it.
            Area("Rim", 182f, 38f).With(Decoration(Skins.Pill(38f), Ink.Panel)).At(Anchor.Right, -3f, 0f),
            Bar("XPFrame", 176f, 32f, Ink.Sky, "ProgressBarFill", 0f).At(Anchor.Right, 0f, 0f),
            Label("Points", "", 18f).Outlined().Sized(136f, 28f).At(Anchor.Right, 10f, 0f),
            Emblem("Icon", Icons.Star, 72f)
                .At(Anchor.Left, 0f, 2f)
                .With(Heading("RankValue", "1", 24f).Sized(36f, 32f).At(Anchor.Center, -1f, -3f)),
            IconButton("AddRankButton", Icons.Plus, Ink.Green, 48f).At(Anchor.BottomRight, 0f, -36f).Hidden()
        );
}
