/*
 * Parses version texts into three numbers and a label, compares them, and decides whether a
 * version meets a condition phrase. The comparison methods go through Compare, which parses both
 * texts afresh on each call, so no state is kept. Satisfy asks FindCommand for the operator and
 * either compares against the text from the first digit on, or has GetRangeFromString list bounds
 * for InRange to test. Labels are kept for display but play no part in comparing.
 */
using Brantox.Core;

namespace Brantox.Services;

/// <summary>Compares versions of the form major.minor.patch, and judges conditions such as "&gt;= 1.4" or "1.2.x - 1.5".</summary>
public static class VorbexVersion
{
    public enum SemverCommand
    {
        EQUALS,
        NOTEQUALS,
        GREATER,
        GREATEROREQUAL,
        LESS,
        LESSOREQUAL,
        RANGE,
    }

    /// <summary>One version; -1 in each number of a record made without a text. A label begins with "-".</summary>
    public sealed class SemVer
    {
        /// <summary>
        /// The -1 marks a number as unset, which is what ValidSemver tests; parsing a text
        /// overwrites all three.
        /// </summary>
        public int major = -1,
            minor = -1,
            patch = -1;
        public string label = "";

        public SemVer() { }

        public SemVer(string text) => ConvertString(text);

        public bool ValidSemver() => major != -1 && minor != -1 && patch != -1;

        /// <summary>
        /// Gives the normalised form, so "1.4" reads back as "1.4.0" and "1.2.X" as "1.2.0".
        /// </summary>
        public string ReadSemVer() => $"{major}.{minor}.{patch}{label}";

        /// <summary>
        /// Needs at least major and minor, since parts[1] is read unconditionally and a text
        /// without a dot throws. "1.2.3-Beta" becomes 1, 2, 3 and "-beta".
        /// </summary>
        private void ConvertString(string text)
        {
            text = text.Replace(" ", "", StringComparison.Ordinal)
                .Replace("'", "", StringComparison.Ordinal)
                .ToLowerInvariant();
            // Split before the label is cut off, so dots within a label only add parts after the
            // third, which are ignored.
            string[] parts = text.Split('.');
            bool labelled = text.Contains('-', StringComparison.Ordinal);
            major = VorbexString.ParseInt(parts[0]);
            // A wildcard counts as 0 here; only GetRangeFromString opens it to a span. Cutting at
            // the hyphen lets "1.5-beta" give minor 5.
            minor = parts[1].Contains('x', StringComparison.Ordinal)
                ? 0
                : VorbexString.ParseInt(parts[1].Split('-')[0]);
            // A missing patch counts as 0, which makes "1.4" equal to "1.4.0".
            patch = 0;
            if (parts.Length > 2)
            {
                string third = labelled ? parts[2].Split('-')[0] : parts[2];
                patch = third == "x" ? 0 : VorbexString.ParseInt(third);
            }
            if (labelled)
                label = text[text.LastIndexOf('-')..];
        }
    }

    public static bool Equals(string versionOne, string versionTwo) => Compare(versionOne, versionTwo) == 0;

    public static bool NotEqual(string versionOne, string versionTwo) => !Equals(versionOne, versionTwo);

    public static bool Greater(string versionOne, string versionTwo) => Compare(versionOne, versionTwo) > 0;

    public static bool GreaterOrEqual(string versionOne, string versionTwo) => Compare(versionOne, versionTwo) >= 0;

    public static bool Less(string versionOne, string versionTwo) => Compare(versionOne, versionTwo) < 0;

    public static bool LessOrEqual(string versionOne, string versionTwo) => Compare(versionOne, versionTwo) <= 0;

    public static string ReadSemVer(string semverString) => new SemVer(semverString).ReadSemVer();

    /// <summary>Whether the version lies between the lowest and the highest of the list.</summary>
    public static bool InRange(string semverString, IReadOnlyList<string> range)
    {
        // An empty list holds no version, and Aggregate without a seed would throw on it.
        if (range.Count == 0)
            return false;

        // The bounds may come in any order, and both ends are included. A single bound is its own
        // lowest and highest, so the test becomes equality.
        string lowest = range.Aggregate((least, next) => Less(next, least) ? next : least);
        string highest = range.Aggregate((most, next) => Greater(next, most) ? next : most);
        return GreaterOrEqual(semverString, lowest) && LessOrEqual(semverString, highest);
    }

    /// <summary>
    /// An empty condition accepts any version; any other must contain a digit, or the slice below
    /// throws.
    /// </summary>
    public static bool Satisfy(string ourSemverString, string semverCommandString)
    {
        if (semverCommandString.Length == 0)
            return true;

        // For ">= 1.4" the first digit is at index 3, leaving "1.4" to compare with. A range
        // ignores this slice and parses the whole phrase.
        int digit = semverCommandString.AsSpan().IndexOfAnyInRange('0', '9');
        string compared = semverCommandString[digit..];
        return FindCommand(semverCommandString) switch
        {
            SemverCommand.GREATER => Greater(ourSemverString, compared),
            SemverCommand.GREATEROREQUAL => GreaterOrEqual(ourSemverString, compared),
            SemverCommand.LESS => Less(ourSemverString, compared),
            SemverCommand.LESSOREQUAL => LessOrEqual(ourSemverString, compared),
            SemverCommand.EQUALS => Equals(ourSemverString, compared),
            SemverCommand.NOTEQUALS => NotEqual(ourSemverString, compared),
            _ => InRange(ourSemverString, GetRangeFromString(semverCommandString)),
        };
    }

    /// <summary>
    /// The bare signs are matched only when no equals sign is present, which keeps "&gt;=" from
    /// being taken for "&gt;". A phrase without an operator, such as "1.2.3" or "1.2.x", is a
    /// range.
    /// </summary>
    public static SemverCommand FindCommand(string commandPhrase) =>
        commandPhrase switch
        {
            _ when commandPhrase.Contains('>', StringComparison.Ordinal)
                    && !commandPhrase.Contains('=', StringComparison.Ordinal) => SemverCommand.GREATER,
            _ when commandPhrase.Contains(">=", StringComparison.Ordinal) => SemverCommand.GREATEROREQUAL,
            _ when commandPhrase.Contains('<', StringComparison.Ordinal)
                    && !commandPhrase.Contains('=', StringComparison.Ordinal) => SemverCommand.LESS,
            _ when commandPhrase.Contains("<=", StringComparison.Ordinal) => SemverCommand.LESSOREQUAL,
            _ when commandPhrase.Contains("==", StringComparison.Ordinal) => SemverCommand.EQUALS,
            _ when commandPhrase.Contains("!=", StringComparison.Ordinal) => SemverCommand.NOTEQUALS,
            _ => SemverCommand.RANGE,
        };

    /// <summary>The bounds of a range: each piece between hyphens, with a wildcard "x" opening it to its lowest and highest.</summary>
    public static List<string> GetRangeFromString(string semverString)
    {
        // The largest int, so that no parsed minor or patch can exceed an open upper bound.
        const string Highest = "2147483647";
        List<string> bounds = [];
        // "1.2.x - 1.5" yields 1.2.0, 1.2.2147483647 and 1.5, so InRange accepts 1.2.0 up to 1.5.0
        // but not 1.5.1.
        foreach (string piece in semverString.ToLowerInvariant().Split('-'))
        {
            if (piece.Contains(".x", StringComparison.Ordinal))
            {
                string[] parts = piece.Split('.');
                bool minorOpen = parts[1].Contains('x', StringComparison.Ordinal);
                // A missing patch is open too: "1.x" spans 1.0.0 to 1.2147483647.2147483647.
                bool patchOpen = parts.Length < 3 || parts[2].Contains('x', StringComparison.Ordinal);
                bounds.Add($"{parts[0]}.{(minorOpen ? "0" : parts[1])}.{(patchOpen ? "0" : parts[2])}");
                bounds.Add($"{parts[0]}.{(minorOpen ? Highest : parts[1])}.{(patchOpen ? Highest : parts[2])}");
            }
            else if (piece.Any(char.IsAsciiDigit))
                bounds.Add(piece);
        }
        return bounds;
    }

    /// <summary>
    /// The first number that differs decides, and numbers compare as integers, so 1.10 is above
    /// 1.9.
    /// </summary>
    private static int Compare(string versionOne, string versionTwo)
    {
        SemVer one = new(versionOne);
        SemVer two = new(versionTwo);
        int byMajor = one.major.CompareTo(two.major);
        int byMinor = one.minor.CompareTo(two.minor);
        return byMajor != 0 ? byMajor
            : byMinor != 0 ? byMinor
            : one.patch.CompareTo(two.patch);
    }
}
