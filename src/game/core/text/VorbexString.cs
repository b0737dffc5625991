using System.Globalization;

namespace Brantox.Core;

/// <summary>Comparing and parsing text in the same way whatever the device's language.</summary>
public static class VorbexString
{
    /// <summary>A point for decimals and a comma for thousands, with no need for the system's culture data.</summary>
    public static readonly NumberFormatInfo provider = NumberFormatInfo.InvariantInfo;

    public static bool Compare(string a, string b) => string.Equals(a, b, StringComparison.Ordinal);

    public static bool StartsWith(string str, string sub) => str.StartsWith(sub, StringComparison.Ordinal);

    public static bool EndsWith(string str, string sub) => str.EndsWith(sub, StringComparison.Ordinal);

    /// <summary>An empty input contains nothing, not even the empty text.</summary>
    /// <remarks>
    /// A true search, which tries each start again: a scan that gives up at a broken match would find no "ab" in "aab".
    /// </remarks>
    public static bool Contains(string input, string text) =>
        input.Length > 0 && input.Contains(text, StringComparison.Ordinal);

    public static string Replace(string input, char letterToReplace, char letterToReplaceWith) =>
        input.Replace(letterToReplace, letterToReplaceWith);

    public static float ParseFloat(string value) => float.Parse(value, provider);

    /// <summary>A number too large for 32 bits is as unreadable as one that is no number at all.</summary>
    public static int ParseInt(string value)
    {
        try
        {
            return int.Parse(value, provider);
        }
        catch (OverflowException tooLarge)
        {
            throw new FormatException($"\"{value}\" is beyond a 32-bit whole number.", tooLarge);
        }
    }
}
