using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Dev;

/// <summary>
/// Every file of the player's at one moment, opened where the game encrypts it, by its path under the player's folder.
/// The logs are left out, which may well tell of a watch, and so are the random token that each launch draws and the
/// moment at which the missions were last weighed.
/// </summary>
public static class PlayerSnapshot
{
    private static readonly string[] Logs = ["game.log", "analytics.jsonl"];
    private static readonly string[] EncryptedExtensions = [".dat", ".old", ".tmp"];
    private const string LaunchToken = "remote-settings-token";

    // When the missions were last weighed: a reading of the clock, which runs on while a run is watched.
    private const string EvaluatedAt = "lastProcessed_";

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>Lets every write that the game has queued reach its file, and reads them all.</summary>
    public static SortedDictionary<string, string> Take(string home)
    {
        BackgroundWork.Settle();
        SortedDictionary<string, string> files = new(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(home, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(home, path).Replace('\\', '/');
            if (!Logs.Contains(Path.GetFileName(name)))
                files[name] = Contents(path);
        }

        return files;
    }

    /// <summary>The files that differ, by name, with the members of a JSON file that do.</summary>
    public static string[] Differences(
        IReadOnlyDictionary<string, string> expected,
        IReadOnlyDictionary<string, string> actual
    ) =>
        [
            .. expected
                .Keys.Union(actual.Keys)
                .Order(StringComparer.Ordinal)
                .Where(name => expected.GetValueOrDefault(name) != actual.GetValueOrDefault(name))
                .Select(name => Describe(name, expected.GetValueOrDefault(name), actual.GetValueOrDefault(name))),
        ];

    private static string Contents(string path)
    {
        if (EncryptedExtensions.Contains(Path.GetExtension(path)))
            return Opened(path);

        string text = File.ReadAllText(path, Encoding.UTF8);
        if (Path.GetExtension(path) != ".json" || JsonNode.Parse(text) is not JsonObject json)
            return text;

        json.Remove(LaunchToken);
        return json.ToJsonString();
    }

    // The missions are shown member by member, so that a difference can be told from a later clock.
    private static string Opened(string path)
    {
        byte[] bytes = Persist.ReadAllBytes(path, encrypted: true) ?? File.ReadAllBytes(path);
        if (!Path.GetFileName(path).StartsWith(MissionsSystem.UserFileName, StringComparison.Ordinal))
            return Convert.ToBase64String(bytes);

        using var reader = new BinaryReader(new MemoryStream(bytes));
        JsonObject missions = JsonSerializer.SerializeToNode(new MissionsSystem.User(reader), Fields)!.AsObject();
        missions.Remove(EvaluatedAt);
        return missions.ToJsonString();
    }

    private static string Describe(string name, string? expected, string? actual)
    {
        if (expected is null || actual is null)
            return $"{name} ({(expected is null ? "written" : "not written")})";
        if (AsObject(expected) is not { } before || AsObject(actual) is not { } after)
            return name;

        string[] members =
        [
            .. before
                .Select(pair => pair.Key)
                .Union(after.Select(pair => pair.Key))
                .Where(key => !JsonNode.DeepEquals(before[key], after[key]))
                .Select(key => $"{key} {before[key]?.ToJsonString() ?? "-"} -> {after[key]?.ToJsonString() ?? "-"}"),
        ];
        return $"{name} ({string.Join(", ", members)})";
    }

    private static JsonObject? AsObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
