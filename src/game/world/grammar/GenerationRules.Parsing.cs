/*
 * Turns a rules text into a GenerationRules. Parse reads a header line and hands it, with the
 * shared reader, to ParseRule, which consumes production lines up to and including the blank line
 * that ends the rule, so Parse resumes at the next header. Labels get their bits in states and
 * modes when first met, so the flags only have a meaning beside the instance that made them.
 * Format and overflow errors raised while a rule is read surface from Parse as one exception type.
 */
using System.Globalization;
using Brantox.Core;

namespace Brantox.World;

public sealed partial class GenerationRules
{
    /// <summary>Reads a rules text; a malformed one throws an <see cref="InvalidDataException"/> naming the rule.</summary>
    public static GenerationRules Parse(string text)
    {
        var parsed = new GenerationRules { hash = GetHashFromText(text) };
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line[0] == '#')
                continue;

            string[] header = Tokens(line);
            try
            {
                if (!parsed.rules.TryAdd(header[0], parsed.ParseRule(header, reader)))
                    throw new FormatException("It is defined twice.");
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new InvalidDataException($"The rule \"{header[0]}\" is malformed. {error.Message}", error);
            }
        }

        return parsed;
    }

    public int CreateLogicState(string label) => BitOf(states, label);

    public int CreateModeFlag(string label) => BitOf(modes, label);

    /// <summary>Reads the bracketed condition that opens a production and returns the number of its tokens.</summary>
    public int ParseLogic(string[] tokens, out ConditionFlags condition)
    {
        int count = Array.FindIndex(tokens, token => token.EndsWith(')')) + 1;
        if (count == 0 || tokens[0] == "(")
            throw new FormatException("A condition must be written as (label !label).");

        // For "(a !b) x" the first two tokens are joined to "(a !b)" and lose their brackets, and
        // the returned 2 is the index of the first symbol.
        string[] labels = string.Join(' ', tokens[..count])[1..^1].Split(' ');
        // An empty label, as "()" yields, adds no bit, so that condition holds in every state.
        condition = ToFlags(labels, label => label.Length == 0 ? 0 : CreateLogicState(label));
        return count;
    }

    /// <summary>Reads the mode labels of a header, from the token that opens their square brackets.</summary>
    public int ParseModeSetFlags(string[] tokens, int startIndex)
    {
        // The bracket may stand alone or touch its first label: "[ a b]" and "[a b]" give the same
        // flags.
        int first = tokens[startIndex].Length < 2 ? startIndex + 1 : startIndex;
        int flags = 0;
        for (int i = first; i < tokens.Length; i++)
        {
            string label = i == startIndex ? tokens[i][1..] : tokens[i];
            if (label.EndsWith(']'))
                return label == "]" ? flags : flags | CreateModeFlag(label[..^1]);
            flags |= CreateModeFlag(label);
        }

        throw new FormatException("Its mode set is never closed.");
    }

    private ProductionRule ParseRule(string[] header, StringReader reader)
    {
        int mode = header.Length > 1 ? ParseModeSetFlags(header, 1) : 0;
        List<SymbolRange[]> productions = [];
        List<float> weights = [];
        List<ConditionFlags> conditions = [];
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            if (line[0] == '#' || line.StartsWith("\t#", StringComparison.Ordinal))
                continue;
            // Tokens would make one empty string of such a line, and reading its first character
            // below would throw an exception that Parse does not convert.
            if (string.IsNullOrWhiteSpace(line))
                throw new FormatException("A line of it holds only white space.");

            string[] tokens = Tokens(line);
            bool weighted = tokens[0][0] == '%';
            int firstSymbol = weighted ? 1 : 0;
            if (tokens[0][0] == '(')
            {
                // Conditions pair with productions by index, so they must fill the front. The
                // first production without one is the fallback: after "(a) x" and "y", a state
                // lacking a picks index 1, which is y.
                if (conditions.Count < productions.Count)
                    throw new FormatException("Its conditioned productions must come first.");
                firstSymbol = ParseLogic(tokens, out ConditionFlags condition);
                conditions.Add(condition);
            }

            // A production without a weight counts as 1, so a plain "b" beside "%3 a" is picked
            // one time in four.
            weights.Add(weighted ? VorbexString.ParseFloat(tokens[0][1..]) : 1f);
            productions.Add([.. tokens.Skip(firstSymbol).Select(ParseSymbol)]);
        }

        bool conditional = conditions.Count > 0;
        return new ProductionRule
        {
            symbol = header[0],
            mode = mode,
            productions = [.. productions],
            conditions = conditional ? [.. conditions] : null,
            probabilities = conditional ? null : [.. weights],

            // Not Sum(), which adds in double precision and would move the boundaries between productions.
            probabilityTotal = conditional ? 0f : weights.Aggregate(0f, (total, weight) => total + weight),
        };
    }

    private static SymbolRange ParseSymbol(string token)
    {
        // "x:2-4" gives 2 to 4, and "x:3" gives 3 to 3 because the first and last count are then
        // the same piece. Without a colon, or with one in front, the whole token is the symbol.
        int colon = token.IndexOf(':');
        if (colon <= 0)
            return new SymbolRange(token);

        string[] counts = token[(colon + 1)..].Split('-', 2);
        return new SymbolRange(token[..colon], Count(counts[0]), Count(counts[^1]));

        static int Count(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);
    }

    private static string[] Tokens(string line) => line.Trim().Split(' ');

    private static int BitOf(Dictionary<string, int> bits, string label)
    {
        // Bits go out in order of first appearance, 1, 2, 4 and so on, and a known label keeps its
        // bit.
        bits.TryAdd(label, 1 << (bits.Count % 32));
        return bits[label];
    }

    /// <summary>
    /// The caller's bitOf decides what an unknown label does: ParseLogic passes one that registers
    /// it, GetModeFlags one that yields 0.
    /// </summary>
    private static ConditionFlags ToFlags(IEnumerable<string> labels, Func<string, int> bitOf)
    {
        int requirements = 0;
        int exclusions = 0;
        foreach (string label in labels)
        {
            if (label.StartsWith('!'))
                exclusions |= bitOf(label[1..]);
            else
                requirements |= bitOf(label);
        }

        return new ConditionFlags(requirements, exclusions);
    }
}
