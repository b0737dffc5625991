/*
 * Builds four separate trees: the settings screen, the credits, the update lock and a read-out of
 * loading times. The settings are made in two steps, first the panel, whose parts are kept in
 * local variables, then the screen, whose component is given those parts. The lock has no
 * component of its own and is returned hidden, so its caller must show it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The settings, the credits, and the lock over a version that may no longer be played.</summary>
public static class SettingsLayout
{
    /// <summary>
    /// Width of a switch's row and of the wide buttons, so that they line up. The offsets of the
    /// icons and labels are worked out from it by hand and must be changed with it.
    /// </summary>
    private const float RowWidth = 480f;
    /// <summary>
    /// Width of the area that holds icon and label. It shares the row's right edge with the switch,
    /// and its children reach left out of it by negative offsets.
    /// </summary>
    private const float SwitchWidth = 96f;
    /// <summary>
    /// Height of a row. The icons, at 52, stand 2 units over it above and below.
    /// </summary>
    private const float SwitchHeight = 48f;

    /// <summary>
    /// The On and Off icons of a row lie on the same spot, and neither is hidden here, so which one
    /// shows is left to be decided at run time.
    /// </summary>
    public static SceneObject Settings()
    {
        // The panel must be built before the screen: the component comes ahead of the children in
        // the call below, and it reads the variables that Keep fills here.
        SceneObject panel = Column(
                "Panel",
                Column(
                        "Sound",
                        SwitchRow(
                            "Sound",
                            "settings.sound",
                            RowIcon("On", Icons.Sound, Ink.White).Keep(out SceneObject soundOn),
                            RowIcon("Off", Icons.SoundOff, Ink.Red).Keep(out SceneObject soundOff)
                        ),
                        SwitchRow(
                            "Music",
                            "settings.music",
                            RowIcon("On", Icons.Music, Ink.White),
                            RowIcon("Off", Icons.MusicOff, Ink.Red).Keep(out SceneObject musicOff)
                        ),
                        SecondaryButton("Credits", "settings.credits", Icons.People, RowWidth)
                    )
                    .Aligned(Anchor.Right)
                    .Spaced(Margin),
                Column(
                    "Misc",
                    SecondaryButton("Privacy", "settings.privacy", Icons.Shield, RowWidth),
                    Row(
                        "Social",
                        IconButton("Facebook", Icons.People),
                        IconButton("Twitter", Icons.Chat),
                        IconButton("Instagram", Icons.Camera)
                    ),
                    Secret("Developer").At(Anchor.BottomRight, -104f, 0f).Keep(out Button developer)
                )
            )
            .OnPanel()
            .PopIn();

        // The scrim comes before the panel so that it lies behind it. The AdsRemoved chip is a
        // child of the version caption, 40 units over its top, and so moves with it.
        return Screen(
            "SettingsScreen",
            new SettingsScreen
            {
                soundEnabledIcon = soundOn,
                soundDisabledIcon = soundOff,
                musicDisabledIcon = musicOff,
                developerButton = developer,
            },
            Scrim("Scrim"),
            panel,
            Caption("Version")
                .At(Anchor.Bottom)
                .With(Chip("AdsRemoved", "settings.adsremoved", Ink.Green).At(Anchor.Top, 0f, -40f)),
            Secret("AdTester").At(Anchor.BottomLeft),
            Secret("ABLog").At(Anchor.BottomRight),
            Label("Log", "", 18f).At(Anchor.Bottom, 0f, 64f)
        );
    }

    /// <summary>
    /// The logo's holder has no size, so it acts as a point 210 below the top, and the scale of 0.7
    /// is set on the holder, not on the logo itself. The back key works through the Close button.
    /// </summary>
    public static SceneObject Credits() =>
        Screen(
            "CreditsScreen",
            new CreditsScreen(),
            Backdrop(),
            Area("LogoPlace", 0f, 0f, Logo.Build())
                .At(Anchor.Top, 0f, 210f)
                .Set<Transform>(logo => logo.LocalScale = new Vector3(0.7f)),
            Column("Text (1)", Paragraph("Credits", "credits.text", 720f, 22f))
                .OnPanel()
                .At(Anchor.Top, 0f, 316f)
                .PopIn(),
            PrimaryButton("Close", "common.close", height: ButtonHeight).At(Anchor.Bottom).OnBackKey()
        );

    /// <summary>
    /// Store is the one button, and no back key is attached, so this tree offers no way to dismiss
    /// the lock once it is shown.
    /// </summary>
    public static SceneObject UpdateLock() =>
        Backdrop("UpdateLock")
            .With(
                Column(
                    "Message",
                    Emblem("Icon", Icons.Download, 128f),
                    Heading("Title", "updatenag.title", 48f),
                    Paragraph("Text", "updatelock.text", 640f),
                    PrimaryButton("Store", "updatelock.store")
                ),
                Caption("version").At(Anchor.Bottom)
            )
            .Hidden();

    /// <summary>Loading times, which the settings' hidden counter switches on.</summary>
    public static SceneObject LoadingTimes() =>
        Group("LoadingDebugger", Label("Text", "", 18f).Outlined().Aligned(Anchor.Left).At(Anchor.Left))
            .With(new LoadingDebugger());

    // The icon and the label lie beside the switch, not on it, so that they stay put while it swells under the focus.
    private static SceneObject SwitchRow(string name, string text, params SceneObject[] icons) =>
        Area(
            name + "Row",
            RowWidth,
            SwitchHeight,
            Area("Labels", SwitchWidth, SwitchHeight)
                .With(icons)
                .With(Heading("Label", text, 28f).Sized(280f, 48f).Aligned(Anchor.Left).At(Anchor.Left, -308f, 0f))
                .At(Anchor.Right, 0f, 0f),
            Switch(name, inverted: true).At(Anchor.Right, 0f, 0f)
        );

    /// <summary>
    /// The offset counts from the left edge of the Labels area, which is 96 wide at the right of a
    /// 480 row. The row therefore begins at 96 - 480 = -384, and the icon 8 units in. It ends at
    /// -324, 16 before the label at -308.
    /// </summary>
    private static SceneObject RowIcon(string name, Icons icon, Color color) =>
        Emblem(name, icon, 52f, color).At(Anchor.Left, -376f, 0f);

    // An unmarked corner that answers a tap; the arrows pass it by, for a ring round nothing would puzzle a player.
    private static SceneObject Secret(string name) =>
        Area(name, 72f, 72f)
            .With(new Image { Color = Color.Clear }, new Button { Navigation = new Navigation(NavigationMode.None) });
}
