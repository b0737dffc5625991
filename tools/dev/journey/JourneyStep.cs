using System.Globalization;
using System.Text.RegularExpressions;

namespace Brantox.Dev;

/// <summary>One line of a journey: a verb and its words, of which those with spaces are in double quotes.</summary>
public sealed partial record JourneyStep(int Line, string Verb, string[] Words)
{
    /// <summary>The steps of each launch in turn.</summary>
    public static List<List<JourneyStep>> ReadLaunches(IEnumerable<string> lines)
    {
        List<List<JourneyStep>> launches =
        [
            [],
        ];
        foreach ((int index, string line) in lines.Index())
        {
            string[] words =
            [
                .. WordPattern()
                    .Matches(line)
                    .TakeWhile(word => word.Value[0] != '#')
                    .Select(word => word.Value.Trim('"')),
            ];
            if (words is ["relaunch"])
                launches.Add([]);
            else if (words is ["kill"])
            {
                launches[^1].Add(new JourneyStep(index + 1, "kill", []));
                launches.Add([]);
            }
            else if (words is [var verb, .. var rest])
                launches[^1].Add(new JourneyStep(index + 1, verb, rest));
        }
        return launches;
    }

    public string Word(int index) =>
        index < Words.Length ? Words[index] : throw new JourneyException($"\"{Verb}\" needs more words.");

    public float Number(int index, float? fallback = null) =>
        index >= Words.Length && fallback is { } usual ? usual
        : float.TryParse(Word(index), CultureInfo.InvariantCulture, out float number) ? number
        : throw new JourneyException($"\"{Words[index]}\" is no number.");

    /// <summary>The launch is ended by a kill of its process, with no quit and no last save.</summary>
    public static bool EndsInKill(List<JourneyStep> launch) => launch is [.., { Verb: "kill" }];

    public override string ToString() => string.Join(' ', [Verb, .. Words]);

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex WordPattern();
}
