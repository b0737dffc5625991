using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Tests.Interface;

public sealed class TextTests : InterfaceTest
{
    [Theory]
    [InlineData("one two", 500f, 1)]
    [InlineData("one two", 60f, 2)]
    [InlineData("one\n\ntwo", 500f, 3)]
    [InlineData("one         ", 60f, 1)]
    [InlineData("mmm", 1f, 3)]
    public void LinesBreakWhereTheyMust(string value, float width, int lines) =>
        Assert.Equal(lines, Add(new Text { Value = value, Wrap = true }, new Rect(0f, 0f, width, 500f)).LineCount);

    [Theory]
    [InlineData("自動車道路", true)]
    [InlineData("รถแข่งเร็วไป", true)]
    [InlineData("自。。。。", false)]
    public void ScriptsWithoutSpacesWrapRatherThanShrink(string value, bool mayBreak)
    {
        var text = Add(
            new Text
            {
                Value = value,
                Wrap = true,
                ShrinkToFit = true,
            },
            default
        );
        text.RectTransform.Size = new(text.PreferredWidth * 0.7f, 500f);

        Assert.Equal(mayBreak ? 2 : 1, text.LineCount);
    }

    [Fact]
    public void AShrunkTextStaysInItsRectangleWithItsWordsWhole()
    {
        var text = new Text
        {
            Value = "Geschwindigkeit erhöhen",
            FontSize = 60f,
            Wrap = true,
            ShrinkToFit = true,
        };
        Add(text, new Rect(0f, 0f, 200f, 200f));

        Assert.Equal(2, text.LineCount);
        Assert.InRange(text.Mesh.Vertices.ToArray().Max(vertex => MathF.Abs(vertex.Position.X)), 90f, 103f);
    }

    [Fact]
    public void PairsAreKerned() => Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 0.5f);

    [Theory]
    [InlineData("Příliš Ярость Việt Nam\n", true)]
    [InlineData("a\U000F1234", false)]
    public void KnowsWhatItCanShow(string value, bool expected) => Assert.Equal(expected, Text.CanShow(value));

    private float WidthOf(string value) => Add(new Text { Value = value }, default).PreferredWidth;
}
