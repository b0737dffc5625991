using System.Globalization;
using Brantox.Engine.Interface;

namespace Brantox.Progression;

/// <summary>Writes the time left into a label without making a string.</summary>
public static class Countdowns
{
    /// <summary>Whole days are not shown, and time that has run out reads as zero.</summary>
    // Zero rather than minus signs, which read as a broken clock while the next refresh is still to come.
    public static void ShowCountdown(this Text label, TimeSpan left, string format = @"hh\:mm\:ss")
    {
        Span<char> text = stackalloc char[16];
        (left > TimeSpan.Zero ? left : TimeSpan.Zero).TryFormat(
            text,
            out int length,
            format,
            CultureInfo.InvariantCulture
        );
        label.SetValue(text[..length]);
    }
}
