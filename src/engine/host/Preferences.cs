using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brantox.Engine;

/// <summary>Small values kept on this device, written out at the end of any frame that changed one.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static JsonObject values = [];
    private static string path = "";
    private static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void Save()
    {
        if (!changed)
            return;

        changed = false;
        PlayerFiles.TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(values));
    }

    internal static void Open(string file)
    {
        (path, values, changed) = (file, [], false);
        if (PlayerFiles.TryReadOwn(file) is not { } bytes)
            return;

        try
        {
            values = PlayerJson.ParseObject(bytes);
        }
        catch (JsonException failure)
        {
            // Kept as it was, since the next save would otherwise write the fresh ones over it.
            PlayerFiles.KeepDamagedAside(file, failure.Message);
        }
    }

    // A number beyond a float in the file reads as infinity, which nothing that keeps a preference can use.
    private static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored
        && stored.TryGetValue(out T? value)
        && (value is not float number || float.IsFinite(number))
            ? value
            : fallback;

    private static void Set(string key, JsonNode? value)
    {
        changed |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }
}
