using System.Runtime.CompilerServices;
using StbTrueTypeSharp;

namespace Brantox.Engine.Interface;

/// <summary>One face of a font file: its glyphs' measures, in ems, and their pictures.</summary>
internal sealed unsafe class FontFace
{
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly Dictionary<int, Glyph?> glyphs = [];
    private readonly Dictionary<(int, int), float> kerning = [];
    private readonly float emsPerUnit;

    // Pinned, and only held so that it outlives the pointer in the font's info.
    private readonly byte[] file;

    private FontFace(byte[] file, StbTrueType.stbtt_fontinfo info)
    {
        this.file = file;
        this.info = info;
        emsPerUnit = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
    }

    /// <summary>Opens a face of a font file or collection; null when it is not one that can be read.</summary>
    public static FontFace? Open(ReadOnlySpan<byte> bytes, int faceIndex = 0)
    {
        var file = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(file);
        var data = (byte*)Unsafe.AsPointer(ref file[0]);
        var start = StbTrueType.stbtt_GetFontOffsetForIndex(data, faceIndex);
        var info = new StbTrueType.stbtt_fontinfo();
        return start >= 0 && StbTrueType.stbtt_InitFont(info, data, start) != 0 ? new FontFace(file, info) : null;
    }

    public Glyph? Find(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Load(StbTrueType.stbtt_FindGlyphIndex(info, codePoint));
        return glyph;
    }

    public float Kerning(Glyph left, Glyph right)
    {
        if (!kerning.TryGetValue((left.Index, right.Index), out var ems))
        {
            ems = StbTrueType.stbtt_GetGlyphKernAdvance(info, left.Index, right.Index) * emsPerUnit;
            kerning[(left.Index, right.Index)] = ems;
        }
        return ems;
    }

    /// <summary>The pixels that a glyph covers, relative to its origin and with y down.</summary>
    public (int Left, int Top, int Width, int Height) PixelBox(Glyph glyph, float pixelsPerEm)
    {
        var scale = emsPerUnit * pixelsPerEm;
        int left,
            top,
            right,
            bottom;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph.Index, scale, scale, &left, &top, &right, &bottom);
        return (left, top, right - left, bottom - top);
    }

    /// <summary>Draws a glyph's coverage, top row first, with its pixel box at the start of the target.</summary>
    public void Rasterise(Glyph glyph, float pixelsPerEm, Span<byte> target, int stride)
    {
        var scale = emsPerUnit * pixelsPerEm;
        var (_, _, width, height) = PixelBox(glyph, pixelsPerEm);
        fixed (byte* pixels = target)
            StbTrueType.stbtt_MakeGlyphBitmap(info, pixels, width, height, stride, scale, scale, glyph.Index);
        GC.KeepAlive(file);
    }

    private Glyph? Load(int index)
    {
        if (index == 0)
            return null;
        int advance,
            bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        return new Glyph(this, index, advance * emsPerUnit, StbTrueType.stbtt_IsGlyphEmpty(info, index) != 0);
    }
}
