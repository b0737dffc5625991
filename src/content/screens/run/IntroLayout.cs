using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>Cinema bars over the intro, with a reminder of how to steer. A click anywhere skips.</summary>
public static class IntroLayout
{
    private const float BarHeight = 72f;

    /// <param name="title">Lives outside the screen, so that it plays on when the intro has ended.</param>
    public static SceneObject Build(Text title) =>
        Screen(
                "IntroScreen",
                new IntroScreen { title = title },
                Scrim("Top", Ink.Outline).Across(Anchor.Top, BarHeight),
                Scrim("Bottom", Ink.Outline)
                    .Across(Anchor.Bottom, BarHeight)
                    .With(
                        Row(
                            "Hint",
                            Icon("Left", Icons.ArrowLeft, 28f),
                            Heading("Text", "intro.steer", 24f),
                            Icon("Right", Icons.ArrowRight, 28f)
                        )
                    )
            )
            .With(new Image { Color = Color.Clear }, new Button { Navigation = new Navigation(NavigationMode.None) });
}
