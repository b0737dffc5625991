using System.Globalization;
using System.Text;

namespace Brantox.Core;

// Numbers, names and time spans as short texts.
public static partial class VorbexExtensions
{
    /// <summary>Formats the number as {0} and its English suffix as {1}. A negative number stays plain.</summary>
    public static string ToOrdinalString(this int number, string format = "{0}{1}")
    {
        if (number < 0)
            return number.ToString(CultureInfo.InvariantCulture);

        string suffix = (number / 10 % 10, number % 10) switch
        {
            (not 1, 1) => "st",
            (not 1, 2) => "nd",
            (not 1, 3) => "rd",
            _ => "th",
        };
        return string.Format(CultureInfo.InvariantCulture, format, number, suffix);
    }

    /// <summary>Puts a blank before each capital that does not start the text or follow one already.</summary>
    public static string PascalToTitleCase(this string? text)
    {
        var title = new StringBuilder();
        foreach (char letter in text ?? "")
        {
            if (char.IsUpper(letter) && title.Length > 0 && title[^1] != ' ')
                title.Append(' ');
            title.Append(letter);
        }
        return title.ToString();
    }

    /// <summary>
    /// The span in its largest unit or two: 45s, 5m, 2h 5m, 3d 4h, 1w 3d. Hours and minutes are tested before days,
    /// so a span of whole days with no hours or minutes shows its seconds, and one of days and minutes its minutes.
    /// </summary>
    public static string ToSimpleString(this TimeSpan span) =>
        span switch
        {
            { Hours: 0, Minutes: 0 } => $"{span.Seconds}s",
            { Hours: 0 } => $"{span.Minutes}m",
            { Days: 0 } => $"{span.Hours}h {span.Minutes}m",
            { Days: < 7 } => $"{span.Days}d {span.Hours}h",
            _ => $"{span.Days / 7}w {span.Days % 7}d",
        };
}
