using System.Text;
using System.Text.Json;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Services;

/// <summary>What a download cache knows of one entry: where it came from, and how long it stays fresh.</summary>
public sealed class CacheFileInfo(string filename)
{
    public const string FILE_EXT = ".info";

    // The file time that counts from 1601 rather than from the year 1.
    private static readonly long FileTimeOrigin = new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    public readonly string filename = filename;
    public string? uri;

    /// <summary>Where the answer came from after redirects; kept only when that differs from <see cref="uri"/>.</summary>
    public string? responseUri;
    public string? contentType;
    public DateTime expiry = DateTime.MinValue;

    /// <summary>False for an entry that never goes stale.</summary>
    public bool bExpires;
    public string? etag;
    public DateTime lastModified = DateTime.MinValue;

    /// <summary>The bytes held, when the payload is part of the resource; both 0 for the whole of it.</summary>
    public int partialStart,
        partialEnd;

    /// <summary>The resource's whole length: -1 when it was never announced, 0 before any answer.</summary>
    public int length;

    public LinkedListNode<CacheFileInfo>? lruNode;

    public bool HasExpired() => bExpires && Clock.UtcNow > expiry;

    /// <summary>Whether the payload holds the range; an end of 0 means to the end.</summary>
    public bool CanSatisfyRange(int start, int end) =>
        (partialStart == 0 && partialEnd == 0) || (TryConvertRange(start, ref end) && CoversRange(start, end));

    /// <summary>Clips a range to the resource; false when nothing remains of it.</summary>
    public bool TryConvertRange(int start, ref int end)
    {
        if (start < 0 || end < 0 || (end == 0 && length == 0))
            return false;
        if (end == 0 || (length > 0 && end >= length))
            end = length - 1;
        return end >= start;
    }

    public void LoadMeta(string path, bool encrypted)
    {
        if (!File.Exists(path + FILE_EXT) || Persist.ReadAllText(path + FILE_EXT, encrypted) is not { } text)
            return;

        try
        {
            using var meta = JsonDocument.Parse(text);
            JsonElement root = meta.RootElement;
            uri = root.TextMember("uri");
            responseUri = root.TextMember("responseUri");
            contentType = root.TextMember("contentType");
            if (root.TryGetProperty("expires", out JsonElement expires))
                (bExpires, expiry) = (true, DateOf(expires));
            etag = root.TextMember("etag");
            lastModified = VorbexHttp.TryParseDate(root.TextMember("lastModified"), out DateTime modified)
                ? modified
                : DateTime.MinValue;
            length = root.NumberMember("length") ?? 0;
            partialStart = root.NumberMember("partialStart") ?? 0;
            partialEnd = root.NumberMember("partialEnd") ?? 0;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException)
        {
            // What was read before the damage stands; the rest keeps its defaults.
        }
    }

    /// <summary>Writes the metadata whole or not at all; false when it could not be written.</summary>
    public bool SaveMeta(string path, bool encrypted)
    {
        byte[] text = Encoding.UTF8.GetBytes(ToJson());
        return (encrypted ? Persist.EncryptBytes(text) : text) is { } stored
            && PlayerFiles.TryWrite(path + FILE_EXT, stored);
    }

    private bool CoversRange(int start, int end) => start >= partialStart && partialEnd >= end;

    private string ToJson()
    {
        using var memory = new MemoryStream();
        using (var writer = new Utf8JsonWriter(memory))
        {
            writer.WriteStartObject();
            WriteText(writer, "uri", uri);
            WriteText(writer, "responseUri", responseUri);
            WriteText(writer, "contentType", contentType);
            if (bExpires)
                writer.WriteString("expires", VorbexHttp.DateString(expiry));
            WriteText(writer, "etag", etag);
            if (lastModified > DateTime.MinValue)
                writer.WriteString("lastModified", VorbexHttp.DateString(lastModified));
            WriteNumber(writer, "length", length);
            WriteNumber(writer, "partialStart", partialStart);
            WriteNumber(writer, "partialEnd", partialEnd);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(memory.ToArray());
    }

    private static void WriteText(Utf8JsonWriter writer, string name, string? value)
    {
        if (value != null)
            writer.WriteString(name, value);
    }

    private static void WriteNumber(Utf8JsonWriter writer, string name, int value)
    {
        if (value != 0)
            writer.WriteNumber(name, value);
    }

    /// <summary>An HTTP date, or a file time of 100-nanosecond steps since 1601; anything else is the smallest date.</summary>
    private static DateTime DateOf(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String when VorbexHttp.TryParseDate(value.GetString(), out DateTime date) => date,
            JsonValueKind.Number
                when value.TryGetInt64(out long fileTime)
                    && fileTime >= 0
                    && fileTime <= DateTime.MaxValue.Ticks - FileTimeOrigin => new DateTime(
                FileTimeOrigin + fileTime,
                DateTimeKind.Utc
            ),
            _ => DateTime.MinValue,
        };
}
