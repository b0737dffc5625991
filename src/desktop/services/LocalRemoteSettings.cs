using System.Text.Json;
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Takes the remote settings from a JSON object among the player's files; with no file, every value is its default.
/// Activated values are kept, so they are in force from the first frame of the next start.
/// </summary>
public sealed class LocalRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-settings.json";

    /// <summary>The values in force, kept for the next launch.</summary>
    public const string ActiveFileName = "remote-settings.active.json";

    private const string TokenKey = "remote-settings-token";

    private readonly string sourcePath = Path.Combine(PlayerFiles.Data, FileName);
    private readonly string activePath = Path.Combine(PlayerFiles.Data, ActiveFileName);

    private Dictionary<string, string> active;
    private Dictionary<string, string>? fetched;

    public LocalRemoteSettings() => active = ReadActive();

    /// <summary>Reading a file costs nothing, so it is read every time, whatever the lifetime.</summary>
    public Task Fetch(TimeSpan cacheLifetime)
    {
        var done = new TaskCompletionSource();
        NextFrame.Post(() =>
        {
            fetched = TryRead(sourcePath);
            if (fetched is null)
                done.SetCanceled();
            else
                done.SetResult();
        });
        return done.Task;
    }

    public void Activate()
    {
        if (fetched is null)
            return;

        active = fetched;
        PlayerFiles.TryWrite(activePath, JsonSerializer.SerializeToUtf8Bytes(active));
    }

    public string? GetValue(string name) => active.GetValueOrDefault(name);

    public Task<string> RequestInstanceToken()
    {
        if (!Preferences.Has(TokenKey))
            Preferences.SetString(TokenKey, Guid.NewGuid().ToString("N"));

        var done = new TaskCompletionSource<string>();
        NextFrame.Post(() => done.SetResult(Preferences.GetString(TokenKey)));
        return done.Task;
    }

    // The game's own copy of what was in force, which holds only texts: any other is damaged, and kept aside before
    // the next activation writes over it.
    private Dictionary<string, string> ReadActive()
    {
        if (PlayerFiles.TryReadOwn(activePath) is not { } bytes)
            return [];
        try
        {
            Dictionary<string, string> values = [];
            foreach ((string name, JsonNode? value) in PlayerJson.ParseObject(bytes))
                values[name] =
                    value is JsonValue text && text.TryGetValue(out string? read)
                        ? read
                        : throw new JsonException($"\"{name}\" is no text");
            return values;
        }
        catch (JsonException failure)
        {
            PlayerFiles.KeepDamagedAside(activePath, failure.Message);
            return [];
        }
    }

    /// <summary>No values for a missing file; null for one that cannot be understood.</summary>
    private static Dictionary<string, string>? TryRead(string path)
    {
        if (!RegularFile.Exists(path))
            return [];

        try
        {
            // Names may be written as the game spells them or as the service does.
            Dictionary<string, string> values = [];
            using var document = JsonDocument.Parse(RegularFile.ReadAll(path, PlayerFiles.SmallFileBytes));
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
                values[member.Name.Replace('-', '_')] = member.Value.ToString();
            return values;
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException || PlayerFiles.IsFileFailure(failure))
        {
            Log.Warning($"{path} is not a readable JSON object: {failure.Message}");
            return null;
        }
    }
}
