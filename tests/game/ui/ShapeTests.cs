/*
 * Checks the geometry that the UI shapes generate, without drawing anything. Each test adds a
 * shape to the interface with a known rect, changes its properties, then reads the mesh or the
 * laid-out sizes back and compares them with values worked out by hand. Vertex counts and
 * positions are pinned by index, so a change in the order in which a shape emits its quads fails
 * here even if the picture looks the same.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Tests.Interface;
using Brantox.UI;

namespace Brantox.Tests.UI;

public sealed class ShapeTests : InterfaceTest
{
    [Theory]
    [InlineData(0.5f, 0.5f, 100f)]
    [InlineData(0f, 1f, 100f)]
    [InlineData(1f, 0f, 100f)]
    [InlineData(0.5f, 0.5f, 20f)]
    public void ARoundedRectangleFillsItsRectangleOnceWhateverItsPivotOrWidth(float pivotX, float pivotY, float width)
    {
        // Radii of 20 fit the 100 wide cases, but at width 20 they can only be 10, half the width.
        // The expected area is the rectangle less what four rounded corners cut off: 6000 - 0.858
        // * 400, about 5657, or 1200 - 0.858 * 100, about 1114.
        var shape = Add(new UIRoundedRect { cornerRadii = [20f, 20f, 20f, 20f] }, new Rect(0f, 0f, width, 60f));
        shape.RectTransform.Pivot = new Vector2(pivotX, pivotY);

        var (rect, radius) = (shape.RectTransform.Rect, MathF.Min(20f, width / 2f));
        // Clamping a point to the rect leaves it alone only if it already lies inside.
        foreach (var vertex in shape.Mesh.Vertices)
            AssertNear(Vector2.Clamp(vertex.Position, rect.Min, rect.Max), vertex.Position);
        Assert.Equal(width * 60f - (4f - MathF.PI) * radius * radius, AreaOf(shape.Mesh), 10f);
    }

    [Theory]
    [InlineData(UIRoundedRect.ShapeFillMode.Simple, 5)]
    [InlineData(UIRoundedRect.ShapeFillMode.Border, 4)]
    public void EachCornerIsItsResolutionAndOneMoreQuadsTheFirstFlat(UIRoundedRect.ShapeFillMode mode, int strips)
    {
        var shape = new UIRoundedRect
        {
            cornerRadii = [10f, 10f, 10f, 10f],
            cornerResolution = 3,
            shapeFillMode = mode,
            borderSize = 4f,
        };
        var vertices = Add(shape, new Rect(0f, 0f, 100f, 60f)).Mesh.Vertices;

        // Resolution 3 gives 3 + 1 quads a corner, so 16 for the corners, plus the strips, at four
        // vertices each: 84 for Simple and 80 for Border.
        Assert.Equal(4 * (4 * 4 + strips), vertices.Length);
        foreach (var vertex in vertices[1..4])
            Assert.Equal(vertices[0].Position.Y, vertex.Position.Y, 1e-3f);
    }

    [Fact]
    public void RadiiAreLimitedByTheSizeWhenTheyAreSet()
    {
        var shape = Add(new UIRoundedRect(), new Rect(0f, 0f, 60f, 100f));

        // The limit is half the shorter side, here 30, and a negative radius becomes 0. Growing
        // the shape afterwards must not bring the 40s back.
        shape.cornerRadii = [40f, 40f, 10f, -1f];
        shape.RectTransform.Size = new Vector2(200f);

        Assert.Equal([30f, 30f, 10f, 0f], shape.cornerRadii);
    }

    [Fact]
    public void HalfARingIsSixteenQuadsAboveThePivot()
    {
        var ring = new UICircle
        {
            fillAmount = 0.5f,
            shapeFillMode = UICircle.ShapeFillMode.Border,
            borderSize = 0.2f,
        };
        var vertices = Add(ring, new Rect(0f, 0f, 100f, 300f)).Mesh.Vertices;

        // Sixteen quads of four vertices. Vertex 32 opens the ninth quad, halfway round, so it
        // sits at the top; 62 belongs to the last quad. The outer radius is half the shorter side,
        // 50, and a border of 0.2 takes a fifth of it, leaving 40 inside.
        Assert.Equal(64, vertices.Length);
        AssertNear(new Vector2(0f, 50f), vertices[32].Position);
        AssertNear(new Vector2(-40f, 0f), vertices[62].Position);
    }

    [Fact]
    public void ACappedBarKeepsItsCapsSquare()
    {
        var bar = Add(new UICappedBar(), default);
        (bar.cap1, bar.fill, bar.cap2) = (
            Box(default, bar.Transform),
            Box(default, bar.Transform),
            Box(default, bar.Transform)
        );

        bar.RectTransform.Size = new Vector2(20f, 300f);

        // The fill is one cap shorter than the bar, 300 - 20, and the caps' centres lie half a cap
        // from its ends, 150 - 10.
        Assert.Equal(
            [new(20f, 20f), new(20f, 280f), new Vector2(20f, 20f)],
            [bar.cap1.Size, bar.fill.Size, bar.cap2.Size]
        );
        AssertNear(new Vector2(0f, 140f), bar.cap2.ScreenCenter);
        AssertNear(new Vector2(0f, -140f), bar.cap1.ScreenCenter);
    }

    [Fact]
    public void ADistanceFieldImageWritesItsEffectsIntoAFan()
    {
        var image = Add(new SdfImage { Sprite = new Sprite(new Texture(30, 40)) }, new Rect(0f, 0f, 60f, 80f));
        image.colors = [Color.Red, Color.Green, Color.Blue];
        Assert.Equal((4, new Vector2(0.4375f, 0.5625f)), (image.Mesh.VertexCount, image.Mesh.Vertices[0].Uv1));

        // The fourth colour turns the plain quad into a fan: a centre vertex with the average, 255
        // / 4 rounded to 64, then the corners starting from the last colour. Outline scale and
        // shadow offset arrive divided by 100.
        image.colors = [Color.Red, Color.Green, Color.Blue, Color.Black];
        (image.outlineScale, image.outlineColor, image.shadowOffset) = (5f, Color.Green, new Vector2(0f, -25f));

        var vertices = image.Mesh.Vertices.ToArray();
        Assert.Equal(
            [new Color32(64, 64, 64), Color.Black, Color.Red, Color.Green, Color.Blue],
            vertices.Select(v => v.Color)
        );
        Assert.Equal([0, 2, 1, 0, 3, 2, 0, 4, 3, 0, 1, 4], image.Mesh.Indices.ToArray());
        Assert.Equal((new Vector4(0f, 1f, 0f, 0.05f), new Vector2(0f, -0.25f)), (vertices[2].Tangent, vertices[2].Uv3));
    }
}
