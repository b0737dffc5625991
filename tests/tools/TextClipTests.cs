using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Tests.Interface;

namespace Brantox.Tests.Tools;

/// <summary>A text cut by a panel, a list or the window is told; one that its list only scrolls out of sight is not.</summary>
public sealed class TextClipTests : InterfaceTest
{
    private const string Saying = "Not enough coins";

    [Theory]
    [InlineData(200f, 100f, null)]
    [InlineData(380f, 100f, "Canvas/Box")]
    [InlineData(200f, 195f, "Canvas/Box")]
    // At the middle of a panel 400 wide and 200 high, at its right edge, and at its top.
    public void APanelsMaskCutsATextThatReachesPastIt(float x, float y, string? cutBy)
    {
        var panel = Add(new Mask(), new Rect(440f, 260f, 400f, 200f));
        var text = Words(new Rect(x - 150f, y - 20f, 300f, 40f), panel.Transform);

        Assert.Equal(cutBy, TextClip.CutBy(text));
    }

    [Fact]
    public void ATextPastTheWindowsEdgeIsCut() =>
        Assert.Equal("the window's edge", TextClip.CutBy(Words(new Rect(1100f, 300f, 300f, 40f))));

    // The list scrolls up and down through a window 400 wide and 300 high, its content going on below the window.
    [Theory]
    [InlineData(40f, 450f, null)]
    [InlineData(40f, 280f, null)]
    [InlineData(80f, 450f, "Canvas/Box")]
    public void AListsRowHalfOutOfSightIsNotCutUnlessNoScrollingShowsItWhole(float fontSize, float y, string? cutBy)
    {
        var viewport = Add(new Mask(), new Rect(440f, 160f, 400f, 300f));
        var content = Box(new Rect(0f, -300f, 400f, 600f), viewport.Transform);
        viewport.Owner.AddComponent(new ScrollView { Content = content, Horizontal = false });
        var text = Words(new Rect(-150f, y, 700f, 40f), content, fontSize);
        Host.RunFrame();

        Assert.Equal(cutBy, TextClip.CutBy(text));
    }

    private Text Words(Rect area, Transform? parent = null, float fontSize = 40f) =>
        Add(new Text { Value = Saying, FontSize = fontSize }, area, parent);
}
