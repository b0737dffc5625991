/*
 * Picks a language from the device's culture, reads its packaged tables and answers lookups from
 * them. The first use of instance creates the single object and builds the tables; later uses
 * start a new patch once the last has expired, so a plain Get can set off a download. Get looks in
 * lookupTable, then in englishTable, and falls back on the key. Patches merge into lookupTable
 * alone. When the runtime stops, the object is dropped, and the next use builds it anew.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.UI;

/// <summary>The texts of the player's language by key, with English behind them.</summary>
public sealed partial class Translation
{
    private const string English = "en";
    private const string KeyPrefix = "t9n:";

    /// <summary>The codes that a table may be made for.</summary>
    public static readonly string[] ValidLanguages =
    [
        "en",
        "cs",
        "zh-CN",
        "ja",
        "fr",
        "de",
        "ko",
        "it",
        "ru",
        "zh-TW",
        "sv",
        "da",
        "vi",
        "id",
        "th",
        "es",
        "no",
        "pt-PT",
    ];

    private static Translation? _instance;

    private readonly string language = LanguageOf(Device.Culture);
    private readonly CultureInfo culture;
    private readonly DownloadCache cache = new("translations", false, -1, false);
    private readonly Dictionary<string, string?> lookupTable = [];
    /// <summary>
    /// Stays empty when the language is English, since lookupTable then holds those texts itself.
    /// </summary>
    private Dictionary<string, string?> englishTable = [];

    static Translation() => Runtime.Stopped += static () => _instance = null;

    /// <summary>
    /// Field initialisers run before this body, so language is already set.
    /// </summary>
    private Translation() => culture = CultureInfo.CreateSpecificCulture(language);

    public static event Action? onUpdateTranslationTable;

    public static Translation instance
    {
        get
        {
            if (_instance is null)
            {
                // Assigned before the build, which reaches the object through Current; were the
                // field still null, Current would call this getter again without end.
                _instance = new Translation();
                BuildTranslationTable();
            }
            else if (patchExpired)
                PatchTranslationTable();
            return _instance;
        }
    }

    public static string Language => instance.language;
    public static bool isEnglish => Language == English;
    public static CultureInfo CultureInfo => instance.culture;

    /// <summary>Goes up with every patch that changes a text.</summary>
    public static int Revision { get; private set; }

    // For the patching itself, which must not start another patch.
    private static Translation Current => _instance ?? instance;

    /// <summary>The key itself when no table has it.</summary>
    public static string Get(string? key)
    {
        if (key is null)
            return "";
        Translation tables = instance;
        // An entry that is there without a text is meant to show nothing.
        if (tables.lookupTable.TryGetValue(key, out string? text))
            return text ?? "";
        // With no table of its own, a language reads as English rather than as bare keys.
        return tables.englishTable.TryGetValue(key, out text) ? text ?? "" : key;
    }

    /// <summary>For a text from outside, which is a key only when it begins with "t9n:".</summary>
    public static string Str(string? input) =>
        input?.StartsWith(KeyPrefix, StringComparison.Ordinal) == true ? Get(input[KeyPrefix.Length..]) : input ?? "";

    public static string Format(string key, params object?[] args)
    {
        string pattern = Get(key);
        try
        {
            // Numbers and dates follow the culture made from the table's language, not the
            // device's own: a device set to en-GB formats as en-US.
            return string.Format(CultureInfo, pattern, args);
        }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{key}\" does not fit its arguments.");
            // The caller gets the bare pattern, placeholders and all, rather than an exception.
            return pattern;
        }
    }

    /// <summary>
    /// Asks the language's own table only, so a key with just an English text gives false although
    /// Get finds it.
    /// </summary>
    public static bool Has(string key) => instance.lookupTable.ContainsKey(key);

    /// <summary>Whether a text has the shape of a key, such as "common.play", rather than of words to show.</summary>
    public static bool LooksLikeKey(string text) => KeyPattern().IsMatch(text);

    /// <summary>Merges the new table into the old one, and answers whether that changed anything.</summary>
    public static bool UpdateTranslationTable(
        Dictionary<string, string?>? newTable,
        Dictionary<string, string?> oldTable
    )
    {
        bool changed = false;
        // Keys missing from the new table stay as they are, and a null table changes nothing. A
        // new key counts as a change even when its text is null, which comparing the texts alone
        // would miss.
        foreach ((string key, string? text) in newTable ?? [])
        {
            changed |= !oldTable.TryGetValue(key, out string? old) || old != text;
            oldTable[key] = text;
        }
        return changed;
    }

    /// <summary>Null for anything but a JSON object.</summary>
    public static Dictionary<string, string?>? JsonToTable(string? js)
    {
        if (ParseObject(js) is not { } members)
            return null;
        Dictionary<string, string?> table = [];
        // A value that is not a string becomes null, which Get shows as nothing; of two members
        // with one name the last wins.
        foreach (JsonProperty member in members.EnumerateObject())
            table[member.Name] = TextOf(member.Value);
        return table;
    }

    public static Dictionary<string, string?>? TextAssetToTable(string filepath) =>
        JsonToTable(Assets.Load<TextAsset>(filepath)?.Text);

    /// <summary>
    /// The patch has to come last: its texts go on top of the packaged ones, and
    /// LoadTranslationTable would clear them if it ran afterwards.
    /// </summary>
    public static void BuildTranslationTable()
    {
        ClearTranslationTable();
        LoadTranslationTable(Current.language);
        if (Current.language != English)
            Current.englishTable = ReadPackagedTables(English);
        PatchTranslationTable();
    }

    public static void ClearTranslationTable() => Current.lookupTable.Clear();

    public static void LoadTranslationTable(string language)
    {
        ClearTranslationTable();
        UpdateTranslationTable(ReadPackagedTables(language), Current.lookupTable);
    }

    /// <summary>
    /// Both written forms of Norwegian give "no", Portuguese gives "pt-PT" whatever the region, and
    /// a language not listed gives English.
    /// </summary>
    public static string LanguageOf(CultureInfo system) =>
        system.TwoLetterISOLanguageName switch
        {
            var code
            and (
                "cs"
                or "da"
                or "fr"
                or "de"
                or "id"
                or "it"
                or "ja"
                or "ko"
                or "ru"
                or "es"
                or "sv"
                or "th"
                or "vi"
            ) => code,
            "no" or "nb" or "nn" => "no",
            "pt" => "pt-PT",
            "zh" => ChineseOf(system),
            _ => English,
        };

    /// <summary>
    /// Climbs the parent cultures until one names a script: zh-HK has the parent zh-Hant and so
    /// gives "zh-TW". A plain zh has only the invariant culture above it and ends as English.
    /// </summary>
    private static string ChineseOf(CultureInfo system) =>
        system.Name switch
        {
            "zh-Hans" => "zh-CN",
            "zh-Hant" => "zh-TW",
            "" => English,
            _ => ChineseOf(system.Parent),
        };

    private static Dictionary<string, string?> ReadPackagedTables(string language)
    {
        const string Common = "Common/Translation/";
        string own = Global.ResourceRoot + "/Translation/";
        Global? shell = Global.instance.OrNull();
        // Later folders win where keys repeat, so the order matters: the game's own texts replace
        // the common ones, and the additional folders replace both. Without a Global there are no
        // additional folders, and a folder with no table for the language is passed over.
        string[] folders =
        [
            Common,
            own,
            .. (shell?.GetAdditionalCommonTranslationFiles() ?? []).Select(name => $"{Common}{name}/"),
            .. (shell?.GetAdditionalTranslationFiles() ?? []).Select(name => $"{own}{name}/"),
        ];

        Dictionary<string, string?> table = [];
        foreach (string folder in folders)
            UpdateTranslationTable(TextAssetToTable(folder + language), table);
        return table;
    }

    private static string? TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Needs a small letter first and something after each dot: "menu.play-now" fits, while
    /// "Play.now" and "done." do not.
    /// </summary>
    [GeneratedRegex(@"^[a-z][\w-]*(\.[\w-]+)+$")]
    private static partial Regex KeyPattern();

    private static JsonElement? ParseObject(string? json)
    {
        try
        {
            // Null is parsed as an empty text, which throws and gives null as broken JSON does; a
            // valid array or bare string is turned down by its kind.
            return JsonElement.Parse(json ?? "") is { ValueKind: JsonValueKind.Object } parsed ? parsed : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
