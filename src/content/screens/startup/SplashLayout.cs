using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The splash: the logo skids in while the game starts up. Nothing here is translated, as no tables are loaded yet.</summary>
public static class SplashLayout
{
    private const float Seconds = 4f;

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
                new Animator { Controller = new AnimatorController().State("Play", Entrance()) },
                new Splash { nextScene = GameManager.TITLE_SCENE_INDEX }
            );

    private static AnimationClip Entrance() =>
        new AnimationClip(Seconds)
            .Position(
                "Stage/Logo",
                (0f, new(-1700f, 0f, 0f)),
                (0.25f, new(-1700f, 0f, 0f)),
                (0.75f, new(50f, 0f, 0f)),
                (1f, Vector3.Zero)
            )
            .Rotation("Stage/Logo", (0.6f, new(0f, 0f, 4f)), (0.8f, new(0f, 0f, -3f)), (1.15f, new(0f, 0f, 4f)))
            .Scale("Stage/Logo", (1f, 1f), (Seconds, 1.08f))
            .Event<Splash>(Seconds, static splash => splash.LoadNextScene());
}
