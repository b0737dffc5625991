/*
 * Compares the packaged translation tables with the source code and with each other, reading both
 * straight from the project folder. One path scans the C# sources with regular expressions for
 * text that is used as a translation key and looks each key up in the English table. The other
 * walks the entries of each language and compares their placeholders with the English ones. The
 * scanner and the placeholder comparison have tests of their own, since a pattern that matched
 * nothing would let the table tests pass.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brantox.Dev;
using Brantox.UI;

namespace Brantox.Tests.UI;

/// <summary>Holds the packaged tables to the keys that the code and the screens ask for, and to English's shape.</summary>
public sealed partial class TranslationTableTests
{
    private static readonly string Folder = Path.Combine(Project.Root, "assets", "Brantox", "Translation");

    /// <summary>
    /// Must stay below Folder: static fields are initialised in textual order, and Table needs the
    /// folder's path.
    /// </summary>
    private static readonly Dictionary<string, string?> English = Table("en");

    // File names look like keys too, and a layout names its pictures beside its texts.
    private static readonly string[] FileEndings = [".png", ".jpg", ".json", ".txt"];

    [Fact]
    public void EveryLanguageThatCanBeChosenHasATable()
    {
        // Maps the cultures known to the runtime to the languages they would select. The set has
        // to equal both the declared languages and the table files, so a surplus table fails as
        // well as a missing one.
        IEnumerable<string> chosen = CultureInfo
            .GetCultures(CultureTypes.AllCultures)
            .Select(Translation.LanguageOf)
            .Distinct();
        Assert.Equal(chosen.Order(), Translation.ValidLanguages.Order());
        Assert.Equal(
            chosen.Order(),
            Directory.GetFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order()
        );
    }

    [Fact]
    public void EnglishHasEveryKeyThatIsAskedFor()
    {
        string[] missing = [.. KeysInUse().Where(use => !English.ContainsKey(use.Key)).Select(use => use.ToString())];
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryTranslationKeepsTheEnglishPlaceholders()
    {
        // Keys that English lacks are passed over here. A null text counts as empty, so it fails
        // only where the English has placeholders.
        var mismatches =
            from file in Directory.GetFiles(Folder, "*.json")
            let language = Path.GetFileNameWithoutExtension(file)
            from entry in Table(language)
            where
                English.TryGetValue(entry.Key, out string? english)
                && Placeholders(english) != Placeholders(entry.Value)
            select $"{language} {entry.Key}: \"{entry.Value}\"";
        Assert.Empty(mismatches);
    }

    /// <summary>
    /// The format is part of a placeholder, so {0:N0} and {0} differ, while doubled braces are
    /// literal text and count for nothing.
    /// </summary>
    [Theory]
    [InlineData("Use {0} boosts", "Benutze {0} Boosts", true)]
    [InlineData("Drive {0:N0} m", "Fahre {0} m", false)]
    [InlineData("{0} of {1}", "{1} von {0}", true)]
    [InlineData("{0} coins", "Münzen", false)]
    [InlineData("Claim", "{{Abholen}}", true)]
    public void PlaceholdersAreComparedAsASet(string english, string translated, bool same) =>
        Assert.Equal(same, Placeholders(english) == Placeholders(translated));

    [Fact]
    public void TheScanFindsKeysWhereverTheyAreAskedFor()
    {
        const string Source = """
            Translation.Get("a.direct");
            Translation.Format(won ? "a.won" : "a.lost", points);
            popup.title = "t9n:a.remote";
            Window("Pause", "a.layout", PrimaryButton("Go", "a.button"));
            Icon("picture.png");
            """;
        Assert.Equal(
            ["a.direct", "a.won", "a.lost", "a.remote"],
            KeysAskedForBy(Source, isLayout: false).Select(use => use.Key)
        );
        // The layout scan meets the keys in translation calls a second time, hence Distinct, which
        // keeps the first of each. "Pause" and "Go" have no dot and the picture has a file ending,
        // so none of them appears.
        Assert.Equal(
            ["a.direct", "a.won", "a.lost", "a.remote", "a.layout", "a.button"],
            KeysAskedForBy(Source, isLayout: true).Distinct().Select(use => use.Key)
        );
    }

    private static IEnumerable<KeyUse> KeysInUse()
    {
        string sources = Path.Combine(Project.Root, "src");
        // The trailing separator keeps a sibling folder whose name merely begins with "screens"
        // from counting as a layout.
        string layouts = Path.Combine(sources, "content", "screens") + Path.DirectorySeparatorChar;
        return Directory
            .EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
                KeysAskedForBy(File.ReadAllText(file), file.StartsWith(layouts, StringComparison.Ordinal))
                    .Select(use => use with { File = Path.GetRelativePath(sources, file) })
            );
    }

    // Code asks through the translation calls or with the remote prefix; a layout's kit translates any text
    // shaped like a key, just as the kit's labels decide it.
    private static IEnumerable<KeyUse> KeysAskedForBy(string source, bool isLayout)
    {
        foreach (Match call in TranslationCall().Matches(source))
        {
            foreach (Match literal in KeyLiteral().Matches(call.Groups["arguments"].Value))
                yield return new KeyUse(literal.Groups["key"].Value);
        }
        foreach (Match remote in RemoteKey().Matches(source))
            yield return new KeyUse(remote.Groups["key"].Value);
        if (!isLayout)
            yield break;
        foreach (Match literal in KeyLiteral().Matches(source))
        {
            string key = literal.Groups["key"].Value;
            if (!FileEndings.Any(ending => key.EndsWith(ending, StringComparison.Ordinal)) && !IsCatalogueName(key))
                yield return new KeyUse(key);
        }
    }

    // The catalogues' identifiers are dotted too, and a layout may name a vehicle or a product by one.
    private static bool IsCatalogueName(string key) => CatalogueNames.Value.Contains(key);

    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Built on first use from the string values in the data tables, property names left out. It
    /// only filters the loose layout scan; a key inside a translation call is reported even if a
    /// catalogue holds the same text.
    /// </summary>
    private static readonly Lazy<HashSet<string>> CatalogueNames = new(() =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(Project.Root, "assets", "Data"), "*.json")
                .SelectMany(file => StringsIn(JsonDocument.Parse(File.ReadAllText(file), Lenient).RootElement)),
        ]
    );

    /// <summary>
    /// Walks nested arrays and objects: { "id": "a.b", "n": [1, "c"] } yields a.b and c. Numbers,
    /// booleans and nulls yield nothing.
    /// </summary>
    private static IEnumerable<string> StringsIn(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => [element.GetString()!],
            JsonValueKind.Array => element.EnumerateArray().SelectMany(StringsIn),
            JsonValueKind.Object => element.EnumerateObject().SelectMany(member => StringsIn(member.Value)),
            _ => [],
        };

    /// <summary>
    /// Drops escaped braces, then sorts what is left, so "{1} von {0}" and "{0} of {1}" both give
    /// "{0} {1}". Repeats are kept: a placeholder used twice does not equal one used once.
    /// </summary>
    private static string Placeholders(string? text) =>
        string.Join(
            ' ',
            Placeholder().Matches((text ?? "").Replace("{{", "").Replace("}}", "")).Select(m => m.Value).Order()
        );

    private static Dictionary<string, string?> Table(string language) =>
        Translation.JsonToTable(File.ReadAllText(Path.Combine(Folder, language + ".json")))
        ?? throw new InvalidDataException($"The {language} table is no JSON object.");

    /// <summary>
    /// Arguments run to the next semicolon instead of the closing bracket, which takes in both
    /// branches of a conditional and calls spread over several lines. Any other key-shaped literal
    /// in the same statement is taken too.
    /// </summary>
    [GeneratedRegex(@"Translation\.(?:Get|Format|Str)\((?<arguments>[^;]*)")]
    private static partial Regex TranslationCall();

    /// <summary>
    /// A whole quoted literal that starts with a lower-case letter and has at least one dot, such
    /// as "common.play".
    /// </summary>
    [GeneratedRegex(@"""(?<key>[a-z][\w-]*(?:\.[\w-]+)+)""")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex(@"""t9n:(?<key>[a-z][\w-]*(?:\.[\w-]+)+)""")]
    private static partial Regex RemoteKey();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Equality covers key and file, so the same key in two files is two uses.
    /// </summary>
    private sealed record KeyUse(string Key, string File = "")
    {
        public override string ToString() => $"{Key} in {File}";
    }
}
