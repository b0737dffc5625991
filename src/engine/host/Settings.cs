using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brantox.Engine;

/// <summary>Keys, identifiers and addresses: the packaged settings file, overridden member by member by the player's.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private static readonly Dictionary<(string Name, Type Type), object> Sections = [];
    private static JsonObject merged = [];
    private static string lastFile = FileName;

    /// <summary>A top-level member read into a record whose members have the same names.</summary>
    public static T Section<T>(string name)
        where T : class
    {
        lock (Sections)
        {
            if (!Sections.TryGetValue((name, typeof(T)), out object? section))
                Sections[(name, typeof(T))] = section = Read<T>(name);
            return (T)section;
        }
    }

    /// <summary>The error for a member whose value makes no sense to whoever reads it.</summary>
    public static SettingsException Malformed(string member, string problem) =>
        new($"{lastFile}: \"{member}\" {problem}.");

    internal static void Open(string packagedFile, string playerFile)
    {
        Sections.Clear();
        merged = Parse(packagedFile, players: false) ?? [];
        if (Parse(playerFile, players: true) is { } overrides)
            Merge(merged, overrides, "");
    }

    private static JsonObject? Parse(string file, bool players)
    {
        if (PlayerFiles.TryRead(file) is not { } bytes)
            return null;

        // Nothing in such a file can be read, or named to the player, so it goes aside and the packaged one stands.
        if (players && PlayerJson.HoldsBrokenText(bytes))
        {
            PlayerFiles.KeepDamagedAside(file, "it holds a text that is no Unicode");
            return null;
        }

        lastFile = file;
        try
        {
            string text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
            return JsonNode.Parse(text, null, Syntax) as JsonObject
                ?? throw new SettingsException($"{file}: it is no JSON object.");
        }
        catch (JsonException failure)
        {
            throw new SettingsException($"{file}: it is not valid JSON at line {failure.LineNumber + 1}.");
        }
    }

    // The packaged file lists every setting, so it is also the schema that the player's is held against.
    private static void Merge(JsonObject target, JsonObject overrides, string prefix)
    {
        foreach ((string name, JsonNode? value) in overrides)
        {
            if (target[name] is not { } packaged)
                throw Malformed(prefix + name, "is no setting");
            if (KindOf(value) != KindOf(packaged))
                throw Malformed(prefix + name, $"must be {KindOf(packaged)}");
            if (value is JsonValue number && number.TryGetValue(out double read) && !double.IsFinite(read))
                throw Malformed(prefix + name, "is beyond any number that can be used");

            if (packaged is JsonObject { Count: > 0 } section)
                Merge(section, value!.AsObject(), $"{prefix}{name}.");
            else
                target[name] = value!.DeepClone();
        }
    }

    private static string KindOf(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "true or false",
            _ => "null",
        };

    private static T Read<T>(string name)
    {
        try
        {
            return (merged[name] ?? new JsonObject()).Deserialize<T>(DataJson.Options)!;
        }
        catch (JsonException failure)
        {
            throw Malformed(name + failure.Path?.TrimStart('$'), "has a value that cannot be used");
        }
    }
}
