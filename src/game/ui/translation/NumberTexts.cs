using System.Globalization;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Writes numbers into labels without making strings, for those that change every frame.</summary>
public static class NumberTexts
{
    private const int LongestText = 48;

    public static void ShowNumber(this Text label, int number)
    {
        Span<char> text = stackalloc char[LongestText];
        text.TryWrite(CultureInfo.InvariantCulture, $"{number}", out int length);
        label.SetValue(text[..length]);
    }

    /// <summary>With a fixed number of decimals, in a format such as "F1".</summary>
    public static void ShowNumber(this Text label, float number, string format)
    {
        Span<char> text = stackalloc char[LongestText];
        number.TryFormat(text, out int length, format, CultureInfo.InvariantCulture);
        label.SetValue(text[..length]);
    }

    /// <summary>As "120/500", both rounded.</summary>
    public static void ShowFraction(this Text label, float part, float whole)
    {
        Span<char> text = stackalloc char[LongestText];
        text.TryWrite(CultureInfo.InvariantCulture, $"{part:0}/{whole:0}", out int length);
        label.SetValue(text[..length]);
    }
}
