/*
 * Builds the pause window over a half-transparent scrim and hands its controls to a PauseScreen.
 * The controls are caught with Keep while the window is being built, so the window has to come
 * before the behaviour that takes them.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The pause menu.</summary>
public static class PauseLayout
{
    public static SceneObject Build()
    {
        // The close button that Window puts in its header is destroyed at once, leaving Resume,
        // Home and Music as the buttons. The "Off" cross is kept apart from the music button it
        // sits on, so that it can be shown or hidden alone.
        SceneObject window = Window(
                "Window",
                "pause.title",
                PrimaryButton("Resume", "pause.resume", Icons.Play, 400f).Keep(out Button resume),
                Row(
                    "Others",
                    SecondaryButton("Home", "common.home", Icons.Home, 312f).Keep(out Button home),
                    IconButton("Music", Icons.Music, Ink.Slate)
                        .With(
                            Emblem("Off", Icons.Close, 36f, Ink.Red)
                                .At(Anchor.BottomRight, 0f, 4f)
                                .Keep(out SceneObject musicOff)
                        )
                        .Keep(out Button music)
                ),
                Paragraph("Warning", "pause.warning", 400f, 18f).Tinted(Ink.Muted).Keep(out SceneObject warning)
            )
            .Part("Header/Close", close => close.DestroyNow());
        var screen = new PauseScreen
        {
            resumeButton = resume,
            homeButton = home,
            musicButton = music,
            musicDisabledObject = musicOff,
            warning = warning,
        };
        return Screen("PauseScreen", screen, Scrim("Scrim", Ink.Scrim.WithAlpha(0.55f)), window);
    }
}
