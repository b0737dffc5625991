namespace Brantox.Engine.Interface;

/// <summary>Finds the glyph of a character: in the packaged typeface, else in an installed font.</summary>
internal static class Fonts
{
    // The packaged typeface's measures, in ems. Every line is set by them, whichever font its glyphs come from.
    public const float LineHeight = 1.21f;
    public const float CapHeight = 0.727f;

    private static readonly FontFace?[] Packaged = new FontFace?[(int)FontWeight.Bold + 1];

    public static Glyph? Find(int codePoint, FontWeight weight) =>
        PackagedFace(weight).Find(codePoint) ?? SystemFonts.Find(codePoint, weight >= FontWeight.SemiBold);

    public static Glyph FindOrSubstitute(int codePoint, FontWeight weight) =>
        Find(codePoint, weight) ?? PackagedFace(weight).Find('?')!;

    private static FontFace PackagedFace(FontWeight weight)
    {
        weight = weight == FontWeight.Heavy ? FontWeight.Bold : weight;
        return Packaged[(int)weight] ?? OpenPackaged(weight);
    }

    private static FontFace OpenPackaged(FontWeight weight) =>
        Packaged[(int)weight] = FontFace.Open(PackagedTypeface.Read($"Inter-{weight}.ttf"))!;
}
