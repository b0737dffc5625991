using System.Globalization;
using System.Text.Json;

namespace Brantox.Progression;

/// <summary>Reads the optional members of the missions document. One of the wrong type throws.</summary>
internal static class DocumentFields
{
    public static JsonElement? Member(this JsonElement record, string key) =>
        record.TryGetProperty(key, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public static string Text(this JsonElement record, string key, string absent = "") =>
        record.Member(key)?.GetString() ?? absent;

    public static long Integer(this JsonElement record, string key) => record.Member(key)?.GetInt64() ?? 0;

    public static List<T>? List<T>(this JsonElement record, string key, Func<JsonElement, T> read) =>
        record.Member(key)?.EnumerateArray().Select(read).ToList();

    public static T Choice<T>(this JsonElement record, string key)
        where T : struct, Enum => record.Member(key)?.GetString() is { } name ? Enum.Parse<T>(name) : default;

    public static Version? Version(this JsonElement record, string key) =>
        record.Member(key)?.GetString() is { } text ? System.Version.Parse(text) : null;

    /// <summary>In UTC, whatever zone the text names. One that does not parse is the smallest date.</summary>
    public static DateTime Date(this JsonElement record, string key, DateTime absent = default)
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (record.Member(key)?.GetString() is not { } text)
            return absent;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out DateTime date) ? date : default;
    }
}
