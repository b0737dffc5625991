/*
 * Reads the config asset on the first use of instance and turns its two lists into dictionaries
 * keyed by entry name. Without the asset both stay empty, while malformed JSON throws from the
 * getter. The cached object is dropped when the runtime stops, so the next use loads it again.
 */
using System.Text.Json;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>The platform's identifiers of the game's leaderboards and achievements, read from the packaged config.</summary>
public sealed class GameServicesConfig
{
    private static GameServicesConfig? instance_;

    public readonly Dictionary<string, Entry> achievements = [];
    public readonly Dictionary<string, Entry> leaderboards = [];

    static GameServicesConfig() => Runtime.Stopped += static () => instance_ = null;

    private GameServicesConfig()
    {
        if (Assets.Load<TextAsset>(Global.ResourceRoot + "/config") is not { } file)
            return;

        using var document = JsonDocument.Parse(file.Text);
        Read(document.RootElement, "achievements", achievements);
        Read(document.RootElement, "leaderboards", leaderboards);
    }

    public static GameServicesConfig instance => instance_ ??= new GameServicesConfig();

    /// <summary>One board or achievement: its identifiers here and on the other mobile platform, and its position.</summary>
    public sealed record Entry(string platformID, string otherPlatformID, int id);

    private static void Read(JsonElement root, string list, Dictionary<string, Entry> into)
    {
        if (!root.TryGetProperty(list, out JsonElement entries) || entries.ValueKind != JsonValueKind.Object)
            return;

        // The position, from 0 in document order, becomes the id with which Achievements indexes
        // its arrays. Those are sized by Count, so names must be unique: "a", "b", "a" would give
        // two entries but an id of 2.
        foreach ((int position, JsonProperty entry) in entries.EnumerateObject().Index())
            into[entry.Name] = new Entry(Text(entry.Value, "android"), Text(entry.Value, "ios"), position);
    }

    private static string Text(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object ? entry.TextMember(name) ?? "" : "";
}
