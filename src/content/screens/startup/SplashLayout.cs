using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The splash: the logo lands with a bounce while the game starts up. Nothing here is translated, as no tables are loaded yet.</summary>
public static class SplashLayout
{
    // Long enough for the landing to be seen, and no longer: the title comes once this has played and the start-up
    // work is done, whichever is later, and that work is a fraction of a second.
    private const float Seconds = 1f;

    public static SceneObject Build() =>
        Overlay(
                "Splash",
                FaderOrder + 2,
                Backdrop(),
                Area("Stage", 0f, 0f, Logo.Build()).At(Anchor.Center, 0f, 40f),
                Bar("Track", 480f, 22f, Color.Clear).At(Anchor.Bottom, 0f, 120f),
                Area("LoadingBar", 474f, 16f)
                    .At(Anchor.Bottom, 0f, 123f)
                    .With(new Image { Sprite = Skins.Pill(16f), Color = Ink.Yellow }),
                Group("Sound").With(new AudioSource { Volume = 0.6f })
            )
            .With(
                // On the clock and not on game time, which a slow start-up frame would hold back.
                new Animator { RealTime = true, Controller = new AnimatorController().State("Play", Entrance()) },
                new Splash { nextScene = GameManager.TITLE_SCENE_INDEX }
            );

    // The logo stands in its place from the first frame, since the window may draw only a few frames while the game
    // starts up: it lands with a bounce and a wobble rather than skidding in from outside.
    private static AnimationClip Entrance() =>
        new AnimationClip(Seconds)
            .Scale("Stage/Logo", (0f, 0.86f), (0.3f, 1.06f), (0.5f, 0.98f), (0.7f, 1f), (Seconds, 1.02f))
            .Rotation(
                "Stage/Logo",
                (0f, new(0f, 0f, -5f)),
                (0.3f, new(0f, 0f, 4f)),
                (0.55f, new(0f, 0f, -2f)),
                (0.8f, Vector3.Zero)
            )
            .Event<Splash>(Seconds, static splash => splash.LoadNextScene());
}
