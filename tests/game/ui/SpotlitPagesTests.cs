/*
 * Checks that a paged strip of cards opens at its left margin and that the spotlight frame lands
 * on each card as the pages advance. The strip is built from a row of cards, the frame and the
 * component that ties them together, then shown and stepped through page by page. Positions are
 * compared in the strip's own units, so the same expectations serve each display size.
 */
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Interface;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.UI;

public sealed class SpotlitPagesTests : KitTest
{
    private const float CardWidth = 336f;

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void AStripOfCardsStartsAtTheLeftAndItsFrameFollowsThePageFromCardToCard(int width, int height)
    {
        Display.Resize(width, height);
        SceneObject row = Row("Content", [.. Enumerable.Range(0, 8).Select(i => Area($"Card{i}", CardWidth, 300f))])
            .Spaced(Margin);
        // As wide as a card, so matching left edges is enough to show that the frame covers it.
        SceneObject spotlight = Area("Spotlight", CardWidth, 300f);
        SceneObject strip = Pages("Strip", row).Across(Alignment.Center, 340f);
        strip.With(spotlight);
        strip.With(
            new SpotlitPages
            {
                row = row.Require<LayoutGroup>(),
                spotlight = (RectTransform)spotlight.Transform,
                margin = Margin,
            }
        );
        Show(strip);
        PageStrip pages = strip.Require<PageStrip>();
        RectTransform view = (RectTransform)strip.Transform;

        Assert.Equal(Margin, LeftIn(view, Card(row, 0)), 1f);
        for (int page = 0; page < 8; page++)
        {
            // Gives the page move a second to settle before positions are compared.
            Host.RunFor(1f);
            Assert.Equal(page, pages.CurrentPage);
            Assert.Equal(LeftIn(view, Card(row, page)), LeftIn(view, (RectTransform)spotlight.Transform), 1f);
            pages.NextPage();
        }
    }

    private static RectTransform Card(SceneObject row, int index) => (RectTransform)row.Transform.GetChild(index);

    // In the strip's own units, from its left edge.
    private static float LeftIn(RectTransform view, RectTransform rect) =>
        view.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.X, 0f, 0f))).X - view.Rect.X;
}
