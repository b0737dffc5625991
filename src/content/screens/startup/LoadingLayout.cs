/*
 * Builds the loading overlay, one order above the fader, with a picture, a tip and a progress bar.
 * The LoadingBar behaviour sits on the canvas while only "LoadingRoot" beneath it starts hidden,
 * so the behaviour is not hidden with the picture.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The overlay that covers every load of the game scene.</summary>
public static class LoadingLayout
{
    /// <summary>
    /// The picture keeps 16:9 and envelops its parent, so a window of another shape crops it
    /// instead of showing gaps: at 1024 by 768 it is about 1365 wide. The yellow bar is a sibling
    /// of the track, 6 smaller each way and 3 higher, which leaves an even rim of 3.
    /// </summary>
    public static SceneObject Build() =>
        Overlay(
                "LoadingCanvas",
                FaderOrder + 1,
                Scrim("LoadingRoot", Ink.Navy)
                    .With(
                        Group("Picture")
                            .With(
                                new Image(),
                                new AspectRatioFitter { AspectRatio = 16f / 9f, Mode = AspectMode.EnvelopeParent },
                                new LoadingBackground()
                            ),
                        Shade("Shade", Anchor.Bottom, 320f),
                        Tip().At(Anchor.Bottom, 0f, 112f).Keep(out TipScript tip),
                        Heading("Loading", "common.loading", 28f).At(Anchor.Bottom, 0f, 66f),
                        Bar("Track", 720f, 26f, Color.Clear).At(Anchor.Bottom, 0f, 32f),
                        Area("LoadingBar", 714f, 20f)
                            .At(Anchor.Bottom, 0f, 35f)
                            .With(new Image { Sprite = Skins.Pill(20f), Color = Ink.Yellow })
                    )
                    .Hidden()
            )
            .With(new LoadingBar { tip = tip });

    /// <summary>
    /// The text column starts at 144, past the icon. The title ends at 16 + 36 = 52 from the top,
    /// so the description starts at 56.
    /// </summary>
    private static SceneObject Tip() =>
        Panel(
                "Tip",
                720f,
                144f,
                Picture("Icon", 96f, 96f).At(Anchor.Left).Keep(out Image icon),
                Heading("Title", "", 28f)
                    .Tinted(Ink.Yellow)
                    .Sized(552f, 36f)
                    .Aligned(Anchor.Left)
                    .At(Anchor.TopLeft, 144f, 16f)
                    .Keep(out Text title),
                Paragraph("Description", "", 0f, 20f)
                    .Fill(144f, 56f, Margin, Gap)
                    .Aligned(Anchor.TopLeft)
                    .Keep(out Text description)
            )
            .With(
                new TipScript
                {
                    icon = icon,
                    titleText = title,
                    descriptionText = description,
                }
            );
}
