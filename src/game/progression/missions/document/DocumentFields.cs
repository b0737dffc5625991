using System.Globalization;
using System.Text.Json;

namespace Brantox.Progression;

/// <summary>Reads the optional members of the missions document. One of the wrong type throws.</summary>
internal static class DocumentFields
{
    public static JsonElement? Member(this JsonElement record, string key) =>
        record.TryGetProperty(key, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value : null;

    // An absent text is empty rather than missing: ids end up in the user file, which cannot write a missing text.
    public static string Text(this JsonElement record, string key, string absent = "") =>
        record.Member(key)?.GetString() ?? absent;

    public static long Integer(this JsonElement record, string key) => record.Member(key)?.GetInt64() ?? 0;

    public static List<T>? List<T>(this JsonElement record, string key, Func<JsonElement, T> read) =>
        record.Member(key)?.EnumerateArray().Select(read).ToList();

    /// <summary>By name only: a number or a list of names would give a choice that no mission can mean.</summary>
    public static T Choice<T>(this JsonElement record, string key)
        where T : struct, Enum
    {
        if (record.Member(key)?.GetString() is not { } name)
            return default;
        return Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<T>(name)
            : throw new JsonException($"No {typeof(T).Name} is called \"{name}\".");
    }

    public static Version? Version(this JsonElement record, string key) =>
        record.Member(key)?.GetString() is { } text ? System.Version.Parse(text) : null;

    /// <summary>In UTC, whatever zone the text names. One that does not parse is the smallest date.</summary>
    // A time with an offset is turned to UTC, not to the device's zone, or a set would open hours early or late
    // depending on where the player lives.
    public static DateTime Date(this JsonElement record, string key, DateTime absent = default)
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (record.Member(key)?.GetString() is not { } text)
            return absent;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out DateTime date) ? date : default;
    }
}
