/*
 * Checks the sizes and positions that the grid and radial layout groups give their children. Both
 * tests add a group, fill it with boxes, let the host run so that layout happens, then compare
 * results within a tolerance.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Tests.Interface;
using Brantox.UI;

namespace Brantox.Tests.UI;

public sealed class LayoutGroupTests : InterfaceTest
{
    /// <summary>
    /// Seven children with a constraint of 3 make three columns and three rows: (300 - 20) / 3 =
    /// 93.33 wide and (500 - 20) / 3 = 160 high. In the wide rectangle the 3 counts rows, so four
    /// children need two columns of (500 - 10) / 2 = 245. With no children the height keeps its
    /// starting 100, and a rectangle smaller than its gaps gives 0, not a negative size.
    /// </summary>
    [Theory]
    [InlineData(7, 300f, 500f, false, 93.33f, 160f)]
    [InlineData(7, 300f, 500f, true, 93.33f, 93.33f)]
    [InlineData(4, 500f, 300f, false, 245f, 93.33f)]
    [InlineData(0, 300f, 500f, false, 93.33f, 100f)]
    [InlineData(7, 1f, 2f, false, 0f, 0f)]
    public void BothGridsFillTheirRectangle(
        int children,
        float width,
        float height,
        bool square,
        float cellWidth,
        float cellHeight
    )
    {
        var grid = new DynamicGridLayoutGroup
        {
            forceExpandWidth = true,
            forceExpandHeight = true,
            equilateralize = square,
            orientationConstraint = DynamicGridLayoutGroup.OrientationConstraint.Rect,
        };
        var driver = new DynamicGridLayoutGroupLegacy
        {
            forceExpandWidth = true,
            forceExpandHeight = true,
            equilateralize = square,
            orientationConstraint = DynamicGridLayoutGroupLegacy.OrientationConstraint.Rect,
        };
        // The legacy group sizes a separate GridLayout on the same object, so that grid is the one
        // measured.
        var driven = Add(driver, default).Owner.AddComponent<GridLayout>();

        foreach (var each in new[] { Add(grid, default), driven })
        {
            (each.ConstraintCount, each.Spacing, each.CellSize) = (3, new Vector2(10f), new Vector2(100f));
            for (var i = 0; i < children; i++)
                Box(default, each.Transform);
            each.RectTransform.Size = new Vector2(width, height);
            Host.RunFor(0.05f);

            AssertNear(new Vector2(cellWidth, cellHeight), each.CellSize);
        }
    }

    [Fact]
    public void ARadialGroupGoesClockwiseFromTheTopAndSkipsWhatIgnoresLayout()
    {
        var group = Add(new RadialLayoutGroup { arc = 180f, alignToDirection = true }, new Rect(0f, 0f, 200f, 300f));
        var children = Enumerable.Range(0, 5).Select(_ => Box(default, group.Transform)).ToArray();
        children[1].Owner.AddComponent<IgnoreLayout>();

        Host.RunFrame();

        AssertNear(new Vector2(0f, 100f), children[0].LocalPosition.AsVector2());
        // Four children share the 180 degrees in steps of 45. Child 3 is third in line once child
        // 1 is skipped, so it sits at 90 degrees, at a radius of half the shorter side.
        AssertNear(new Vector2(100f, 0f), children[3].LocalPosition.AsVector2());
        AssertNear(Vector2.UnitX, children[3].Up.AsVector2());
        // The marker component is gone after the layout pass, yet its child was still left out.
        Assert.Null(children[1].Owner.GetComponent<IgnoreLayout>());
    }
}
