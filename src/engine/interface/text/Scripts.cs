using System.Globalization;

namespace Brantox.Engine.Interface;

/// <summary>What text layout must know about writing systems, above all where a line may break.</summary>
internal static class Scripts
{
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>Marks where a long word may be broken, with a hyphen.</summary>
    public const char SoftHyphen = '\u00AD';
    private const string NeverStartALine =
        "、。，．・：；？！）」』】〕〉》ーぁぃぅぇぉっゃゅょァィゥェォッャュョ々…%,.:;?!)]ะาำๆฯ";
    private const string NeverEndALine = "（「『【〔〈《([";
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiSyllableEnds = "ะำๆฯ";

    public static bool IsThai(int c) => c is >= 0x0E00 and <= 0x0E7F;

    public static bool IsEastAsian(int c) =>
        IsUnspaced(c) || c is (>= 0x1100 and <= 0x11FF) or (>= 0xAC00 and <= 0xD7AF);

    public static bool IsSpace(int c) => c is ' ' or '\t' or '\u3000' or ZeroWidthSpace;

    /// <summary>Whether a character steers layout without being drawn.</summary>
    public static bool IsInvisible(int c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format;

    public static bool IsMark(int c) => CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    /// <param name="next">The character after <paramref name="after"/>, or -1 at the end of the text.</param>
    public static bool MayBreakBetween(int before, int after, int next)
    {
        if (IsSpace(after) || IsMark(after))
            return false;
        if (IsSpace(before) || before == SoftHyphen)
            return true;
        if (IsOneOf(after, NeverStartALine) || IsOneOf(before, NeverEndALine))
            return false;

        // Thai has no spaces between words. Without a dictionary, these vowels are the sure edges of a syllable.
        if (IsThai(before) && IsThai(after))
            return IsOneOf(after, ThaiLeadingVowels) || IsOneOf(before, ThaiSyllableEnds);

        // Katakana spells loan words, which read as one word: a line breaks before or after them, never inside.
        if (IsKatakana(before) && IsKatakana(after))
            return false;

        // Hiragana after a kanji or a loan word spell its ending or a particle that belongs to it: 別売り is one word.
        if (IsHiragana(after) && (IsKanji(before) || IsKatakana(before)))
            return false;
        // And the kanji just before that ending are the word's stem: 別 and 売 stay together too.
        if (IsKanji(before) && IsKanji(after) && IsHiragana(next))
            return false;
        return IsUnspaced(before) || IsUnspaced(after) || (before == '-' && after is < '0' or > '9');
    }

    private static bool IsKatakana(int c) =>
        c is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    private static bool IsHiragana(int c) => c is >= 0x3041 and <= 0x309F;

    private static bool IsKanji(int c) =>
        c
            is (>= 0x3400 and <= 0x4DBF)
                or (>= 0x4E00 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsUnspaced(int c) =>
        c
            is (>= 0x2E80 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsOneOf(int c, string set) => c <= char.MaxValue && set.Contains((char)c);
}
