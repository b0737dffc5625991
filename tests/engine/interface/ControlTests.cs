/*
 * Drives buttons, toggles, sliders, lists and keyboard focus through simulated input, and checks
 * what a player would get. Controls are laid out at fixed places in a space where y grows upwards,
 * the pointer or an arrow key is used, and frames are run so that tints, scrolling and layout can
 * settle. Most tests count clicks through a shared counter or look at the selected control. The
 * focus tests place their controls so that a simpler rule, such as nearest centre, would choose
 * wrongly.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Tests.Interface;

public sealed class ControlTests : InterfaceTest
{
    private static readonly Rect Square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// Every button from CountingButton adds to this; xUnit makes a new instance for each test, so
    /// it starts at zero.
    /// </summary>
    private int clicks;

    [Fact]
    public void AClickBubblesToTheButtonAndTintsItWhileTimeStandsStill()
    {
        // With game time stopped, the tint can only reach its pressed colour if it fades by real
        // time.
        Clock.TimeScale = 0f;
        var button = CountingButton(Square);
        // This image covers the button as its child and is what the pointer hits, so the click has
        // to climb to the parent.
        Add(new Image(), Square, button.Transform);

        Mouse(50f, 50f, down: true);
        Host.RunFor(0.2f);
        Assert.Equal(button.Colors.Pressed.R, button.TargetGraphic!.Tint.R, 0.001f);
        Mouse(50f, 50f, down: false);

        // The pointer is still over the button, hence highlighted; a click by mouse leaves nothing
        // selected.
        Assert.Equal((1, SelectionState.Highlighted, null), (clicks, button.State, Events.Selected));
    }

    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("covered")]
    [InlineData("locked")]
    [InlineData("masked")]
    [InlineData("events off")]
    [InlineData("no focus")]
    public void AButtonIsNotClickedWhen(string reason)
    {
        // Smaller than the button and away from the click at (50, 50), so turning on the mask cuts
        // off the clicked spot. Without the mask a child may be clicked outside its parent.
        var parent = Box(new Rect(0f, 0f, 10f, 10f));
        CountingButton(Square, parent);
        parent.Owner.With(
            new CanvasGroup { Interactable = reason != "locked" },
            new Mask { Enabled = reason == "masked" }
        );
        // The image is there in each case but stops the pointer only in the covered one.
        Add(new Image { RaycastTarget = reason == "covered" }, Square);
        Events.Enabled = reason != "events off";
        App.HasFocus = reason != "no focus";

        Mouse(50f, 50f, down: true);
        Mouse(reason == "released elsewhere" ? 500f : 50f, 50f, down: false);
        // Put back before the assertion, so that a failure does not leave the app without focus.
        App.HasFocus = true;

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TogglesAndSlidersReportTheirValues()
    {
        List<object> heard = [];
        Control(new Toggle { ValueChanged = on => heard.Add(on) }, Square);
        var slider = new Slider
        {
            MaxValue = 10f,
            WholeNumbers = true,
            ValueChanged = value => heard.Add(value),
        };
        Control(slider, new Rect(200f, 0f, 100f, 20f));

        Click(50f, 50f);
        // The slider runs from x 200 to 300 for values 0 to 10: 232 gives 3.2, rounded to 3, and
        // 900 is held at the end, 10. Leaving its height during the drag does not let go of it.
        Drag(new Vector2(232f, 10f), new Vector2(900f, 300f));

        Assert.Equal([true, 3f, 10f], heard);
    }

    [Fact]
    public void DraggingAListByAButtonScrollsItWithoutClicking()
    {
        var view = Strip(cards: 10);

        Drag(new Vector2(250f, 50f), new Vector2(100f, 60f));

        // The pointer went 150 left and 10 up; only the sideways part counts, as the view does not
        // scroll vertically.
        AssertNear(new Vector2(150f, 0f), view.Offset);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Ten cards of 100 in a window of 300 leave 700 to scroll. A single card is narrower than the
    /// window, so there is no way to go.
    /// </summary>
    [Theory]
    [InlineData(10, 700f)]
    [InlineData(1, 0f)]
    public void AListStopsAtItsEnds(int cards, float end)
    {
        var view = Strip(cards);
        // Pulls the list past its start; the two seconds after let it come back to rest.
        Drag(new Vector2(50f, 50f), new Vector2(290f, 50f));
        Host.RunFor(2f);
        AssertNear(Vector2.Zero, view.Offset, 0.2f);

        Controls.Scroll(new Vector2(0f, -50f));
        Host.RunFor(2f);

        AssertNear(new Vector2(end, 0f), view.Offset, 0.2f);
        // With nothing to scroll the position must be 0, not the result of dividing by a range of
        // zero.
        Assert.Equal(end > 0f ? 1f : 0f, view.HorizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void AStripRestsOnAPage()
    {
        var view = Strip(cards: 10);
        var strip = view.Owner.AddComponent<PageStrip>();

        Drag(new Vector2(290f, 50f), new Vector2(60f, 50f));
        Host.RunFor(2f);
        // Cards are 100 wide and pages count from 1, so the drag of 230 comes to rest at 200,
        // which is page 3. One step of the wheel then goes on to page 4 at 300.
        Assert.Equal((3, 200f), (strip.CurrentPage, view.Offset.X));

        Controls.Scroll(new Vector2(0f, -1f));
        Host.RunFor(2f);
        Assert.Equal((4, 300f), (strip.CurrentPage, view.Offset.X));
    }

    [Fact]
    public void ACopiedControlDrawsAndTintsItsOwnGraphic()
    {
        var original = Control(new Button(), Square);
        var mesh = original.TargetGraphic!.Mesh;

        var copy = Template.Instantiate(original.Owner, Canvas.Transform).Require<Button>();

        // If the copy still pointed at the first button's graphic, its tints would colour the
        // wrong one.
        Assert.NotSame(mesh, copy.TargetGraphic!.Mesh);
        AssertNear(Square.Center, copy.RectTransform.ScreenCenter);
    }

    [Fact]
    public void TheArrowsMoveTheFocusToTheNearestControlAheadThatAClickCouldReach()
    {
        var start = CountingButton(new Rect(0f, 200f, 100f, 100f));
        CountingButton(new Rect(150f, 200f, 100f, 100f));
        // Covers the nearer button, which a click could then not reach, so the focus has to pass
        // over it to the one at 300.
        Add(new Image(), new Rect(150f, 200f, 100f, 100f));
        var ahead = CountingButton(new Rect(300f, 200f, 100f, 100f));
        CountingButton(new Rect(300f, 80f, 100f, 100f));
        Events.SetSelected(start.Owner);

        Tap(Key.DownArrow);
        // The only button below lies 300 across and 120 down, too far aside to count as down, so
        // the focus stays.
        Assert.Equal(start.Owner, Events.Selected);
        Tap(Key.RightArrow);
        Assert.Equal(ahead.Owner, Events.Selected);
    }

    [Fact]
    public void AMoveKeepsToItsScreenAtASteepSlantBeforeCrossingToTheSharedBar()
    {
        Selectable.RegionOf = static control => control.Owner.GetComponentInParent<UIScreen>();
        var screen = Add(new UIScreen(), new Rect(0f, 0f, 1280f, 600f)).Transform;
        var start = CountingButton(new Rect(0f, 200f, 100f, 100f), screen);
        CountingButton(new Rect(150f, 200f, 100f, 100f), screen);
        // From centre to centre this is 400 across and 125 up, a flatter slant than the one
        // refused in the test above, but it shares the start's screen. The bar is 100 across and
        // 425 up, much straighter, and still comes second because it belongs to no screen.
        var tab = CountingButton(new Rect(400f, 350f, 100f, 50f), screen);
        var bar = CountingButton(new Rect(100f, 650f, 100f, 50f));
        Events.SetSelected(start.Owner);

        Tap(Key.UpArrow);
        Assert.Equal(tab.Owner, Events.Selected);
        Tap(Key.UpArrow);
        Assert.Equal(bar.Owner, Events.Selected);
    }

    [Fact]
    public void AWideButtonBelowASwitchAtItsRowsEndLiesStraightAhead()
    {
        Selectable.RegionOf = static control => control.Owner.GetComponentInParent<UIScreen>();
        var screen = Add(new UIScreen(), new Rect(0f, 0f, 1280f, 600f)).Transform;
        var music = CountingButton(new Rect(784f, 400f, 96f, 48f), screen);
        // Its centre is 192 to the left and 70 down, yet it spans the switch's whole width and so
        // lies straight below. Going by centres alone would favour the small button, which is
        // exactly underneath but 192 down.
        var credits = CountingButton(new Rect(400f, 330f, 480f, 48f), screen);
        CountingButton(new Rect(800f, 200f, 64f, 64f), screen);
        Events.SetSelected(music.Owner);

        Tap(Key.DownArrow);
        Assert.Equal(credits.Owner, Events.Selected);
    }

    [Fact]
    public void UpFromAScreensRightEdgeIsTheBarAboveRatherThanATabAcrossTheScreen()
    {
        Selectable.RegionOf = static control => control.Owner.GetComponentInParent<UIScreen>();
        var screen = Add(new UIScreen(), new Rect(0f, 0f, 1280f, 600f)).Transform;
        var box = CountingButton(new Rect(1120f, 160f, 136f, 104f), screen);
        // Lies 1104 across and only 129 up, so even being on the same screen must not make it win
        // over the bar, which is nearly straight above.
        CountingButton(new Rect(24f, 300f, 120f, 82f), screen);
        var bar = CountingButton(new Rect(1200f, 650f, 48f, 48f));
        Events.SetSelected(box.Owner);

        Tap(Key.UpArrow);
        Assert.Equal(bar.Owner, Events.Selected);
    }

    /// <summary>
    /// Press and release each get a frame, so that the next tap is a new press and not a key still
    /// held.
    /// </summary>
    private void Tap(Key key)
    {
        Controls.SetKey(key, true);
        Host.RunFrame();
        Controls.SetKey(key, false);
        Host.RunFrame();
    }

    private Button CountingButton(Rect area, Transform? parent = null) =>
        Control(new Button { Clicked = () => clicks++ }, area, parent);

    private ScrollView Strip(int cards)
    {
        var window = Add(new Image(), new Rect(0f, 0f, 300f, 100f));
        var content = Add(new HorizontalLayout(), Square, window.Transform).RectTransform;
        content.Owner.AddComponent(new ContentSizeFitter { FitWidth = true });
        content.Place(Vector2.Zero, Vector2.UnitY, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < cards; i++)
            CountingButton(Square, content);
        var view = window.Owner.AddComponent(new ScrollView { Content = content, Vertical = false });
        // Lets the layout and the fitter set the content's width, on which the scroll range
        // depends, before a test drags.
        Host.RunFrame();
        return view;
    }
}
