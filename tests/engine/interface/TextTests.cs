/*
 * Measures and draws texts to check line breaking, shrinking, letter case, kerning, the ink area
 * and the glyph atlas. Where exact widths would depend on the typeface, tests compare one text
 * with another or size the rectangle from a measured width. A drawn letter is a quad of four
 * vertices, which lets a test count glyphs and find their places in the atlas.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Tests.Interface;

public sealed class TextTests : InterfaceTest
{
    /// <summary>
    /// An empty line counts and trailing spaces force no break. A word wider than the rectangle is
    /// split, but a line takes at least one letter, so three letters at width 1 give three lines.
    /// </summary>
    [Theory]
    [InlineData("one two", 500f, 1)]
    [InlineData("one two", 60f, 2)]
    [InlineData("one\n\ntwo", 500f, 3)]
    [InlineData("one         ", 60f, 1)]
    [InlineData("mmm", 1f, 3)]
    public void LinesBreakWhereTheyMust(string value, float width, int lines) =>
        Assert.Equal(lines, Add(new Text { Value = value, Wrap = true }, new Rect(0f, 0f, width, 500f)).LineCount);

    /// <summary>
    /// A full stop may not begin a line, and the katakana word and the kana endings after kanji
    /// stay whole. Where no break is allowed, the text stays on one line.
    /// </summary>
    [Theory]
    [InlineData("自動車道路", true)]
    [InlineData("รถแข่งเร็วไป", true)]
    [InlineData("自。。。。", false)]
    [InlineData("パワーアップ", false)]
    [InlineData("売り", false)]
    [InlineData("別売り", false)]
    [InlineData("ブレーキは", false)]
    [InlineData("りで", true)]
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
        // Seven tenths of the natural width is too narrow for one line at full size, which forces
        // the choice between breaking and shrinking.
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
        // The rectangle reaches 100 units to either side of its pivot. The upper bound leaves a
        // little for the quads' margin, and the lower one catches text shrunk further than its
        // longest word needs.
        Assert.InRange(text.Mesh.Vertices.ToArray().Max(vertex => MathF.Abs(vertex.Position.X)), 90f, 103f);
    }

    /// <summary>
    /// The m after 12 keeps its case as a unit, while the x after Boost follows no number and is
    /// raised.
    /// </summary>
    [Theory]
    [InlineData("Рекорд 1364 м", "РЕКОРД 1364 м")]
    [InlineData("Best 12 m", "BEST 12 m")]
    [InlineData("Level 2", "LEVEL 2")]
    [InlineData("Boost x", "BOOST X")]
    public void AnUpperCaseTextKeepsTheCaseOfAUnitAfterANumber(string value, string shown)
    {
        var upper = new Text { Value = value, UpperCase = true };
        var written = new Text { Value = shown };
        Assert.Equal(written.PreferredWidth, upper.PreferredWidth, 3);
    }

    [Theory]
    [InlineData(2f, "Punktebonus")]
    [InlineData(0.7f, "Punkte-bonus")]
    public void ALongWordBreaksAtItsSoftHyphenAndShowsAHyphenThereOnly(float widthOfWord, string drawnLike)
    {
        Text Drawn(string value, float width) =>
            Add(new Text { Value = value, Wrap = true }, new Rect(0f, 0f, width, 500f));

        float word = WidthOf("Punktebonus");
        Text broken = Drawn("Punkte\u00ADbonus", word * widthOfWord);
        Assert.Equal(widthOfWord < 1f ? 2 : 1, broken.LineCount);
        // At double width the soft hyphen draws nothing, which gives 11 quads and 44 vertices. At
        // 0.7 it shows as a hyphen at the break, which gives 12 quads and 48.
        Assert.Equal(Drawn(drawnLike, 1000f).Mesh.Vertices.Length, broken.Mesh.Vertices.Length);
    }

    [Theory]
    [InlineData(Alignment.TopLeft)]
    [InlineData(Alignment.Center)]
    [InlineData(Alignment.BottomRight)]
    public void ItsInkAreaIsWhereItsLettersAreDrawn(Alignment alignment)
    {
        var text = Add(
            new Text
            {
                Value = "Ink where\nthe letters are",
                FontSize = 30f,
                Alignment = alignment,
            },
            new Rect(0f, 0f, 600f, 400f)
        );
        var letters = text.Mesh.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        // Alignment moves the letters within the 600 by 400 rectangle, so an ink area that ignored
        // it would miss this box.
        var drawn = Rect.FromMinMax(letters.Aggregate(Vector2.Min), letters.Aggregate(Vector2.Max));

        // The letters' quads carry a few pixels' margin for smoothing, and the area keeps room for descenders and
        // accents that these letters lack.
        var ink = text.InkArea;
        Assert.InRange(ink.Width, drawn.Width - 12f, drawn.Width);
        Assert.InRange(ink.Center.X, drawn.Center.X - 2f, drawn.Center.X + 2f);
        Assert.InRange(ink.Center.Y, drawn.Center.Y - 8f, drawn.Center.Y + 8f);
        Assert.InRange(ink.Height, drawn.Height - 20f, drawn.Height + 8f);
    }

    [Fact]
    public void PairsAreKerned() => Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 0.5f);

    /// <summary>
    /// A line break must not count as missing. The second value ends in a surrogate pair, and one
    /// character that can't be shown makes the whole answer false.
    /// </summary>
    [Theory]
    [InlineData("Příliš Ярость Việt Nam\n", true)]
    [InlineData("a\U000F1234", false)]
    public void KnowsWhatItCanShow(string value, bool expected) => Assert.Equal(expected, Text.CanShow(value));

    [Fact]
    public void TheAtlasGrowsWhenFullAndEveryGlyphMovesIntoIt()
    {
        // More distinct glyphs than the atlas first has room for, all of them in the packaged typeface, so that
        // the test does not hang on the fonts a machine happens to have.
        var many = new string([.. PackagedAlphabets.SelectMany(range => range).Select(code => (char)code)]);
        // The four ranges hold 190, 56, 96 and 90 letters, 432 in all.
        Assert.All(many, letter => Assert.True(Text.CanShow([letter]), $"U+{(int)letter:X4}"));
        var text = Add(new Text { Value = many, FontSize = 24f }, new Rect(0f, 0f, 60000f, 100f));
        var startHeight = text.MainTexture.Height;

        new DrawList().Gather();

        Assert.True(text.MainTexture.Height > startHeight);
        var boxes = text
            .Mesh.Vertices.ToArray()
            .Chunk(4)
            .Select(quad =>
                (
                    Low: quad.Min(vertex => vertex.Uv0.Y),
                    High: quad.Max(vertex => vertex.Uv0.Y),
                    Left: quad.Min(vertex => vertex.Uv0.X),
                    Right: quad.Max(vertex => vertex.Uv0.X)
                )
            )
            .ToArray();
        Assert.Equal(many.Length, boxes.Length);
        Assert.All(boxes, box => Assert.InRange(box.High, 0f, 1f));
        // A glyph left where the smaller atlas had it would share its place with one written since.
        var overlapping = boxes
            .SelectMany(
                (a, i) =>
                    boxes
                        .Skip(i + 1)
                        .Where(b => a.Left < b.Right && b.Left < a.Right && a.Low < b.High && b.Low < a.High)
            )
            .Count();
        // A pair is compared once, and boxes that merely touch do not count.
        Assert.Equal(0, overlapping);
    }

    // Latin with its accents, Greek and Cyrillic capitals and small letters.
    private static readonly IEnumerable<int>[] PackagedAlphabets =
    [
        Enumerable.Range(0x00C0, 0x0180 - 0x00C0).Where(code => code is not 0x00D7 and not 0x00F7),
        Enumerable.Range(0x0391, 0x03CA - 0x0391).Where(code => code != 0x03A2),
        Enumerable.Range(0x0400, 0x0460 - 0x0400),
        Enumerable.Range(0x1EA0, 0x1EFA - 0x1EA0),
    ];

    /// <summary>
    /// Wrapping is off, so the rectangle of no size does not limit the measured width.
    /// </summary>
    private float WidthOf(string value) => Add(new Text { Value = value }, default).PreferredWidth;
}
