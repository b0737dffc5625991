using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.UI;

public sealed class MarginAndColorTests : EngineTest
{
    [Theory]
    [InlineData(Anchor.TopLeft, 40f, -20f)]
    [InlineData(Anchor.Center, 15f, -10f)]
    [InlineData(Anchor.BottomRight, -10f, 0f)]
    public void ACutOutMovesAPinnedRectangleOnceHoweverOftenItIsApplied(Anchor anchor, float x, float y)
    {
        Area("Pinned", 50f, 50f).At(anchor).Keep(out RectTransform rect);
        Vector2 start = rect.AnchoredPosition;
        var margin = new DeviceMargin { listeners = [new() { rect = rect }] };
        margin.Set([40f, 10f, 0f, 20f]);
        margin.Set([40f, 10f, 0f, 20f]);
        Assert.Equal((new Vector2(x, y), new Vector2(50f)), (rect.AnchoredPosition - start, rect.SizeDelta));
    }

    [Fact]
    public void AGraphicFollowsItsPaletteColour()
    {
        Scenes.Add(Scrim("Scrim").Tinted(Color.White).Keep(out Image image));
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
        graphics[1].Owner.DestroyNow();
        group.Set(Color.Red);
        Assert.Equal([Color.Red, Color.Red], group.elements.Select(graphic => graphic.Color));
    }
}
