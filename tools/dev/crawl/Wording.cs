using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Dev;

/// <summary>Tells an English text that stands where the language's own table has a text of its own for it.</summary>
public sealed class Wording
{
    private const string English = "en";

    private readonly HashSet<string> untranslated = new(StringComparer.OrdinalIgnoreCase);

    public Wording(string language)
    {
        if (language == English || Table(language) is not { } own || Table(English) is not { } english)
            return;
        foreach ((string key, string? text) in english)
        {
            if (
                text is { Length: > 0 }
                && text.Any(char.IsLetter)
                && own.GetValueOrDefault(key) is { Length: > 0 } translated
                && !string.Equals(translated, text, StringComparison.OrdinalIgnoreCase)
            )
                untranslated.Add(text.Trim());
        }
        // A text that some entry keeps as it is, as a name may be, is no sign of a missing translation.
        foreach ((string key, string? text) in english)
        {
            if (
                text is { Length: > 0 }
                && string.Equals(own.GetValueOrDefault(key), text, StringComparison.OrdinalIgnoreCase)
            )
                untranslated.Remove(text.Trim());
        }
    }

    public bool StaysEnglish(string text) => untranslated.Contains(text.Trim());

    private static Dictionary<string, string?>? Table(string language) =>
        Translation.TextAssetToTable($"{Global.ResourceRoot}/Translation/{language}");
}
