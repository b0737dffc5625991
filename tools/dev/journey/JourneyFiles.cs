/*
 * Keeps on disk, under the home folder, what must outlast the process of a single launch. Settings
 * and remote values are JSON files that Put reads whole, changes in one place and writes back. The
 * calendar is a text file with one date, which a launch writes as it quits and the next one reads
 * as its engine starts.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>What a journey keeps among the player's files: settings, remote values and the date between launches.</summary>
public sealed class JourneyFiles(string home)
{
    private string CalendarFile => Path.Combine(home, "journey-calendar.txt");

    /// <summary>When the last launch ended.</summary>
    public DateTime? LastQuit
    {
        get =>
            File.Exists(CalendarFile)
                ? DateTime.Parse(
                    File.ReadAllText(CalendarFile),
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.RoundtripKind
                )
                : null;
        set => File.WriteAllText(CalendarFile, $"{value:O}");
    }

    /// <param name="path">Its section and name, with a full stop between.</param>
    public void SetSetting(string path, string value) => Put(Settings.FileName, path.Split('.'), value);

    public void SetRemoteValue(string key, string value) => Put(LocalRemoteSettings.FileName, [key], value);

    private static JsonNode? Typed(string value)
    {
        try
        {
            // Text that is JSON keeps its type, so 3 is stored as a number and true as a boolean;
            // a bare word such as hard does not parse and is stored as a string.
            return JsonNode.Parse(value);
        }
        catch (JsonException)
        {
            return value;
        }
    }

    private void Put(string fileName, string[] path, string value)
    {
        string file = Path.Combine(home, fileName);
        JsonNode root = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))! : new JsonObject();
        // Walks every name but the last, adding sections that are missing. Audio.Volume ends in
        // the section Audio, while a path of one name, as remote values have, stays at the root.
        JsonNode section = path[..^1].Aggregate(root, (outer, name) => outer[name] ??= new JsonObject());
        section[path[^1]] = Typed(value);
        Directory.CreateDirectory(home);
        File.WriteAllText(file, root.ToJsonString());
    }
}
