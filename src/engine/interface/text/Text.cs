using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>A text in a rectangle, sharp at any size. Lengths are in the rectangle's units unless they say ems.</summary>
public sealed partial class Text : Graphic, ILayoutSource
{
    private const float HeavyThickeningEms = 0.016f;
    private const float ShrinkStep = 0.96f;

    private char[] characters = [];
    private int length;
    private string? value = "";

    [NotCopied]
    private TextLayout? layout;

    [NotCopied]
    private bool isShaped;

    private float brokenAtEms = float.NaN;
    private float unbrokenEms;

    public Text() => RaycastTarget = false;

    [AllowNull]
    public string Value
    {
        get => value ??= new string(characters, 0, length);
        set
        {
            SetValue(value);
            this.value = value ?? "";
        }
    }

    public float FontSize
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 24f;

    public FontWeight Weight
    {
        get;
        set => SetAndReshape(ref field, value);
    } = FontWeight.SemiBold;

    public bool UpperCase
    {
        get;
        set => SetAndReshape(ref field, value);
    }

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing
    {
        get;
        set => SetAndReshape(ref field, value);
    }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 1f;

    public Alignment Alignment
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = Alignment.Center;

    /// <summary>How far the letters lean to the right for their height; 0.18 looks italic.</summary>
    public float Slant
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public bool Wrap
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    /// <summary>Makes a text that would overflow smaller, down to <see cref="MinFontSize"/>.</summary>
    public bool ShrinkToFit
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 10f;

    /// <summary>The width of the text when it is not wrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            Shaped();
            return unbrokenEms * FontSize;
        }
    }

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => HeightInEms(BrokenFor(FontSize)) * FontSize;

    /// <summary>The size at which the text is drawn, after any shrinking.</summary>
    public float DrawnFontSize
    {
        get
        {
            var size = FontSize;
            while (ShrinkToFit && size > MinFontSize && size > 1f && !Fits(size))
                size = MathF.Max(size * ShrinkStep, MinFontSize);
            return size;
        }
    }

    public int LineCount => BrokenFor(DrawnFontSize).Lines.Length;

    /// <summary>Whether the text, at the size it is drawn, fits its rectangle without a word broken across lines.</summary>
    public bool FitsItsBox => Fits(DrawnFontSize);

    /// <summary>
    /// Where the lines are drawn, in the rectangle's own units: each line's width where the alignment puts it, and the
    /// height of the lines without the room above the first and below the last.
    /// </summary>
    public Rect InkArea
    {
        get
        {
            var size = DrawnFontSize;
            var lines = BrokenFor(size);
            if (lines.Lines.Length == 0)
                return new Rect(TopLeft, Vector2.Zero);
            var spareBefore = Alignment.SpareBefore();
            var room = RectTransform.Size;
            var height = HeightInEms(lines) * size;
            var unInked = (Fonts.LineHeight - 1f) / 2f * size;
            var top = TopLeft.Y - (room.Y - height) * spareBefore.Y - unInked;
            var bottom = top - height + 2f * unInked;
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            foreach (var line in lines.Lines)
            {
                var start = TopLeft.X + (room.X - line.Width * size) * spareBefore.X;
                (left, right) = (MathF.Min(left, start), MathF.Max(right, start + line.Width * size));
            }
            return Rect.FromMinMax(new Vector2(left, bottom), new Vector2(right, top));
        }
    }

    private float Thickening => Weight == FontWeight.Heavy ? HeavyThickeningEms : 0f;

    /// <summary>Whether the packaged typeface and the installed fonts have a glyph for every character.</summary>
    public static bool CanShow(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Scripts.IsInvisible(rune.Value) && Fonts.Find(rune.Value, FontWeight.Bold) == null)
                return false;
        }
        return true;
    }

    /// <summary>Changes the text without allocating, for counters that change during a run.</summary>
    public void SetValue(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(characters.AsSpan(0, length)))
            return;
        if (characters.Length < text.Length)
            characters = new char[text.Length * 2];
        text.CopyTo(characters);
        (length, value, isShaped) = (text.Length, null, false);
        SetMeshDirty();
    }

    public LayoutSize Measure(int axis) => new(0f, axis == 0 ? PreferredWidth : PreferredHeight);

    private void SetAndReshape<T>(ref T setting, T newValue) => isShaped &= !SetAndRebuild(ref setting, newValue);

    private TextLayout Shaped()
    {
        layout ??= new TextLayout();
        if (isShaped)
            return layout;
        layout.Shape(characters.AsSpan(0, length), Weight, UpperCase, LetterSpacing + Thickening * 2f);
        layout.BreakLines(brokenAtEms = float.PositiveInfinity);
        (unbrokenEms, isShaped) = (layout.Width, true);
        return layout;
    }

    private TextLayout BrokenFor(float fontSize)
    {
        var shaped = Shaped();
        var ems = Wrap ? RectTransform.Size.X / fontSize : float.PositiveInfinity;
        if (ems != brokenAtEms)
            shaped.BreakLines(brokenAtEms = ems);
        return shaped;
    }

    // The room above the first line and below the last is not ink, so it may overflow.
    private bool Fits(float fontSize)
    {
        var lines = BrokenFor(fontSize);
        var room = RectTransform.Size / fontSize;
        return lines.FitsWithin(room.X) && HeightInEms(lines) - (Fonts.LineHeight - 1f) <= room.Y;
    }

    private float HeightInEms(TextLayout lines) => Fonts.LineHeight * (1f + (lines.Lines.Length - 1) * LineSpacing);

    private Vector2 TopLeft => new Vector2(-RectTransform.Pivot.X, 1f - RectTransform.Pivot.Y) * RectTransform.Size;
}
