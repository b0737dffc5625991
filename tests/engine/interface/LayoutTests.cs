/*
 * Checks where rectangles end up, from anchors, offsets and parents alone, and under rows,
 * columns, grids and aspect fitters. The tests without a layout component read positions straight
 * after a write, while those with one run a frame first, in which the layout places its children.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Tests.Interface;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void AnchorsFollowTheWindowAndTheCanvasScale()
    {
        var panel = Box(default);
        panel.Stretch(new Insets(10f));
        var corner = Box(default, panel);
        corner.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-5f), new Vector2(40f, 20f));

        Display.Resize(1920, 1080);
        Canvas.ScaleFactor = 2f;

        AssertNear(new Vector2(940f, 520f), panel.Size);
        // At scale 2 the canvas is 960 by 540 units, so the inset panel's top right corner is at
        // (950, 530). Going in by 5 and then by half of 40 by 20 gives (925, 515), or (1850, 1030)
        // in pixels.
        AssertNear(new Vector2(1920f - 70f, 1080f - 50f), corner.ScreenCenter);
    }

    [Fact]
    public void AWrittenPositionSurvivesAResizeOfTheParent()
    {
        var parent = Box(new Rect(0f, 0f, 200f, 200f));
        var child = Box(new Rect(0f, 0f, 10f, 10f), parent);

        child.Position = new Vector3(50f, 60f, 0f);
        // The parent grows to 300 by 300 and its centred pivot moves, but the child must hold to
        // its anchor in the bottom left corner.
        parent.OffsetMax += new Vector2(100f);

        AssertNear(new Vector2(50f, 60f), child.ScreenCenter);
    }

    [Fact]
    public void AStretchedRectangleKeepsItsPlaceOnScreenWhenLifted()
    {
        var child = Box(default, Box(new Rect(100f, 100f, 200f, 80f)));
        child.Stretch();

        // Unlike in Box, the pose on screen is kept here, so the stretched offsets must be worked
        // out anew against the far larger canvas.
        child.SetParent(Canvas.Transform);

        AssertNear(new Vector2(200f, 140f), child.ScreenCenter);
        AssertNear(new Vector2(200f, 80f), child.Size);
    }

    [Theory]
    [InlineData(400f, 100f, 270f)]
    [InlineData(180f, 75f, 75f)]
    [InlineData(100f, 50f, 50f)]
    public void ARowSharesSpareRoomAndSqueezesToTheMinimum(float width, float first, float second)
    {
        var row = new HorizontalLayout
        {
            ControlWidth = true,
            Spacing = 10f,
            Padding = new Insets(10f),
        };
        Add(row, new Rect(0f, 0f, width, 50f));
        var a = Add(new LayoutElement { MinWidth = 50f, PreferredWidth = 100f }, default, row.Transform);
        Box(default, row.Transform).Owner.SetActive(false);
        var b = Add(
            new LayoutElement
            {
                MinWidth = 50f,
                PreferredWidth = 100f,
                FlexibleWidth = 1f,
            },
            default,
            row.Transform
        );

        Host.RunFrame();

        // Padding and one gap take 30 units; the inactive box gets no gap. At 400, the 170 beyond
        // both preferred widths go to the flexible child. At 180, the remaining 150 are split
        // evenly. At 100, both stay at their minimum of 50 and overflow.
        AssertNear(new Vector2(first, second), new Vector2(Rect(a).Size.X, Rect(b).Size.X));
        Assert.Equal(20f + first + second / 2f, Rect(b).ScreenCenter.X, 0.01f);
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedTextInOneFrame()
    {
        var column = Add(new VerticalLayout { ControlWidth = true, ControlHeight = true }, new Rect(0f, 0f, 120f, 1f));
        column.Owner.AddComponent(new ContentSizeFitter { FitHeight = true });
        var text = Add(new Text { Value = "Twisty country highway", Wrap = true }, default, column.Transform);

        Host.RunFrame();

        // The height depends on where the text wraps, so the width has to be settled first, within
        // the same frame.
        Assert.Equal(3, text.LineCount);
        Assert.InRange(column.RectTransform.Size.Y, 3 * text.FontSize, 4 * text.FontSize);
    }

    [Fact]
    public void AGridWrapsAndLeavesATweenedChildAlone()
    {
        var grid = Add(new GridLayout { Spacing = new Vector2(10f) }, new Rect(0f, 0f, 250f, 400f));
        var cells = Enumerable.Range(0, 3).Select(_ => Box(default, grid.Transform)).ToArray();
        Host.RunFrame();

        cells[1].AnchoredPosition += new Vector2(0f, 7f);
        Host.RunFrame();

        // Two cells of 100 and a gap fit into 250, a third does not. The second cell's centre was
        // at a height of 350 and keeps the added 7 through another frame.
        AssertNear(new Vector2(160f, 357f), cells[1].ScreenCenter);
        AssertNear(new Vector2(50f, 240f), cells[2].ScreenCenter);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 720f)]
    [InlineData(AspectMode.EnvelopeParent, 1280f)]
    [InlineData(AspectMode.WidthControlsHeight, 30f)]
    [InlineData(AspectMode.HeightControlsWidth, 40f)]
    public void AFitterHoldsItsShape(AspectMode mode, float side)
    {
        var fitter = Add(new AspectRatioFitter { Mode = mode }, new Rect(0f, 0f, 30f, 40f));

        Host.RunFrame();

        AssertNear(new Vector2(side), fitter.RectTransform.Size);
    }

    private static RectTransform Rect(Component component) => (RectTransform)component.Transform;
}
