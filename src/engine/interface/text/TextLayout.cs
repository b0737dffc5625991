using System.Runtime.InteropServices;
using System.Text;

namespace Brantox.Engine.Interface;

/// <summary>Sets a text as glyphs along a line and breaks it into lines. All lengths are in ems.</summary>
internal sealed class TextLayout
{
    // Lets a text fit a rectangle that was sized from its own measure, whatever the rounding.
    private const float Tolerance = 0.005f;
    private const int MostUnitLetters = 2;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly List<int> softHyphens = [];
    private Glyph? hyphen;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was longer than a whole line and had to be cut.</summary>
    public bool CutAWord { get; private set; }

    public void Shape(ReadOnlySpan<char> text, FontWeight weight, bool upperCase, float letterSpacing)
    {
        letters.Clear();
        softHyphens.Clear();
        hyphen = Fonts.FindOrSubstitute('-', weight);
        var pen = 0f;
        Glyph? previous = null;
        var keepCaseFrom = upperCase ? UnitAfterNumber(text) : -1;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var keepCase = index >= keepCaseFrom && keepCaseFrom >= 0;
            index += rune.Utf16SequenceLength;
            var codePoint = (upperCase && !keepCase ? Rune.ToUpperInvariant(rune) : rune).Value;
            var glyph = Scripts.IsInvisible(codePoint) ? null : Fonts.FindOrSubstitute(codePoint, weight);
            if (glyph != null && previous != null && !Scripts.IsMark(codePoint))
                pen += letterSpacing + (glyph.Face == previous.Face ? glyph.Face.Kerning(previous, glyph) : 0f);
            var start = pen;
            pen += glyph?.Advance ?? 0f;
            if (codePoint == Scripts.SoftHyphen)
                softHyphens.Add(letters.Count);
            letters.Add(new Letter(codePoint, glyph, start, pen));
            previous = glyph;
        }
    }

    // A unit keeps the case its language writes it in, even in a heading: 1364 м is metres, where 1364 М reads as a
    // Latin letter, and m as mega.
    private static int UnitAfterNumber(ReadOnlySpan<char> text)
    {
        var end = text.Length;
        var start = end;
        while (start > 0 && char.IsLetter(text[start - 1]))
            start--;
        var letters = end - start;
        var hasNumber = start >= 2 && text[start - 1] == ' ' && char.IsDigit(text[start - 2]);
        return letters is > 0 and <= MostUnitLetters && hasNumber ? start : -1;
    }

    public void BreakLines(float maxWidth)
    {
        lines.Clear();
        HideSoftHyphens();
        (Width, CutAWord) = (0f, false);
        var (first, lastChance) = (0, 0);
        for (var i = 0; i < letters.Count; i++)
        {
            var codePoint = letters[i].CodePoint;
            if (codePoint == '\n')
            {
                AddLine(first, i);
                first = i + 1;
                continue;
            }
            if (i == first || Scripts.IsSpace(codePoint) || Scripts.IsMark(codePoint))
                continue;
            var next = i + 1 < letters.Count ? letters[i + 1].CodePoint : -1;
            if (Scripts.MayBreakBetween(letters[i - 1].CodePoint, codePoint, next))
                lastChance = i;
            if (letters[i].End - letters[first].Start <= maxWidth + Tolerance)
                continue;

            CutAWord |= lastChance <= first;
            i = lastChance > first ? lastChance : i;
            ShowSoftHyphen(i - 1);
            AddLine(first, i);
            first = i;
        }
        AddLine(first, letters.Count);
    }

    // A soft hyphen takes no room inside a line, and shows as a hyphen where the line breaks at it.
    private void HideSoftHyphens()
    {
        foreach (var index in softHyphens)
            letters[index] = letters[index] with { Glyph = null, End = letters[index].Start };
    }

    private void ShowSoftHyphen(int index)
    {
        if (letters[index].CodePoint != Scripts.SoftHyphen || hyphen == null)
            return;
        letters[index] = letters[index] with { Glyph = hyphen, End = letters[index].Start + hyphen.Advance };
    }

    public bool FitsWithin(float width) => !CutAWord && Width <= width + Tolerance;

    private void AddLine(int first, int end)
    {
        while (end > first && Scripts.IsSpace(letters[end - 1].CodePoint))
            end--;
        var width = end > first ? letters[end - 1].End - letters[first].Start : 0f;
        lines.Add(new Line(first, end - first, width));
        Width = MathF.Max(Width, width);
    }

    public readonly record struct Letter(int CodePoint, Glyph? Glyph, float Start, float End);

    public readonly record struct Line(int First, int Count, float Width);
}
