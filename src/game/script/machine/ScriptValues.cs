using System.Globalization;
using System.Text;
using System.Text.Json;
using Brantox.Core;

namespace Brantox.VorbexScript;

/// <summary>Conversions of a var's content: to the plain types, and to and from JSON.</summary>
internal static class ScriptValues
{
    // A few instructions can double a value again and again, so that the instruction limit alone would not bound memory.
    private const int LargestValue = 1 << 24;
    private const int DeepestJson = 64;

    public static void CheckSize(long elements)
    {
        if (elements > LargestValue)
            throw new ScriptException("The value is too large.");
    }

    public static T? To<T>(object? value)
    {
        try
        {
            return value is null ? default : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            throw new ScriptException($"Can't convert {ToText(value)} to {VM.TypeOf<T>()}.", failure);
        }
    }

    public static string ToText(object? value) =>
        value switch
        {
            Dictionary<string, object?> => "[object]",
            List<object?> => "[array]",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    public static string ToJson(object? value)
    {
        var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes))
            Write(writer, value);
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    /// <summary>Null for text that is not JSON.</summary>
    public static object? FromJson(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return Read(document.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        CheckSize(writer.BytesCommitted + writer.BytesPending);
        if (writer.CurrentDepth > DeepestJson)
            throw new ScriptException("The value contains itself, or is nested too deeply.");

        switch (value)
        {
            case Dictionary<string, object?> members:
                writer.WriteStartObject();
                foreach ((string name, object? member) in members)
                {
                    writer.WritePropertyName(name);
                    Write(writer, member);
                }

                writer.WriteEndObject();
                break;
            case List<object?> elements:
                writer.WriteStartArray();
                elements.ForEach(element => Write(writer, element));
                writer.WriteEndArray();
                break;
            case float or double when !double.IsFinite(To<double>(value)):
                writer.WriteNullValue();
                break;
            default:
                writer.WriteRawValue(JsonSerializer.SerializeToUtf8Bytes(value));
                break;
        }
    }

    private static object? Read(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => element
                .EnumerateObject()
                .GroupBy(member => member.Name)
                .ToDictionary(named => named.Key, named => Read(named.Last().Value)),
            JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => element.TryGetInt64(out long whole) ? whole : (object)element.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            _ => null,
        };
}
