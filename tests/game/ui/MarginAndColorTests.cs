/*
 * Tests how interface elements respond to device cut-outs, to changes of screen shape and to
 * colour changes. The margin and colour tests apply a change directly to kit-made graphics and
 * read the result back; the shape test resizes the display under an AspectRatio component.
 */
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.UI;

public sealed class MarginAndColorTests : EngineTest
{
    /// <summary>
    /// The margins run left, right, bottom, top. A left anchor moves by 40, a right one by -10, and
    /// the centre by half the difference, (40 - 10) / 2 = 15; vertically the centre moves (0 - 20)
    /// / 2 = -10.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, 40f, -20f)]
    [InlineData(Alignment.Center, 15f, -10f)]
    [InlineData(Alignment.BottomRight, -10f, 0f)]
    public void ACutOutMovesAPinnedRectangleOnceHoweverOftenItIsApplied(Alignment anchor, float x, float y)
    {
        Area("Pinned", 50f, 50f).At(anchor).Keep(out RectTransform rect);
        Vector2 start = rect.AnchoredPosition;
        var margin = new DeviceMargin { listeners = [new() { rect = rect }] };
        margin.Set([40f, 10f, 0f, 20f]);
        // Applying the same margins again must start from the original position, or the shift
        // would double.
        margin.Set([40f, 10f, 0f, 20f]);
        Assert.Equal((new Vector2(x, y), new Vector2(50f)), (rect.AnchoredPosition - start, rect.SizeDelta));
    }

    [Fact]
    public void TheScreenIsClassedByItsShapeAgainAtEveryResize()
    {
        Scenes.Add(new SceneObject("Camera").With(new AspectRatio()));
        (int Width, int Height, AspectRatio.CurrentAspect Class)[] shapes =
        [
            (960, 720, AspectRatio.CurrentAspect.Aspect_4_3),
            (1280, 720, AspectRatio.CurrentAspect.Aspect_16_9),
            (1440, 720, AspectRatio.CurrentAspect.Aspect_18_9),
            (720, 960, AspectRatio.CurrentAspect.Aspect_3_4),
            // Above the tall phone's bound of 0.56, so still counted with 3:4.
            (720, 1280, AspectRatio.CurrentAspect.Aspect_3_4),
            (550, 1000, AspectRatio.CurrentAspect.Aspect_9_16),
            (360, 720, AspectRatio.CurrentAspect.Aspect_9_18),
        ];
        foreach ((int width, int height, AspectRatio.CurrentAspect expected) in shapes)
        {
            // No frame runs before the check, so the class has to change during the resize itself.
            Display.Resize(width, height);
            // Width and height are compared with themselves only so that a failure names the
            // shape.
            Assert.Equal((width, height, expected), (width, height, AspectRatio.currentAspect));
        }
    }

    [Fact]
    public void AGraphicFollowsItsPaletteColour()
    {
        Scenes.Add(Scrim("Scrim").Tinted(Color.White).Keep(out Image image));
        // A white tint leaves the palette's own colour unchanged.
        Assert.Equal(Ink.Scrim, image.Color);
        UIPaletteManager.OnPaletteUpdated(
            new UIPaletteData(Ink.PaletteName, new UIPaletteData.PaletteColor("Scrim", Color.Red))
        );
        UIPaletteManager.Refresh();
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void AColourGroupDropsADestroyedGraphicAndColoursThoseAfterIt()
    {
        Graphic[] graphics = [.. Enumerable.Range(0, 3).Select(_ => Scrim("Patch", Color.White).Require<Image>())];
        var group = new ColorGraphicGroup { elements = [.. graphics] };
        // The middle one is destroyed so that its removal shifts the last, which a forward walk
        // over the list could then skip.
        graphics[1].Owner.DestroyNow();
        group.Set(Color.Red);
        Assert.Equal([Color.Red, Color.Red], group.elements.Select(graphic => graphic.Color));
    }
}
