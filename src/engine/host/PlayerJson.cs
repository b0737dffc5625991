using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brantox.Engine;

/// <summary>
/// Reads a JSON file that the game writes for itself, holding it to what the game's writer makes: UTF-8 with no mark
/// before it, one object, no member twice, no comment, every text whole Unicode and every number within a double.
/// Anything else is damage that no run of the game made, and is refused whole rather than half believed.
/// </summary>
public static class PlayerJson
{
    private const int DeepestNesting = 64;

    private static readonly UTF8Encoding StrictText = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private static readonly JsonDocumentOptions Syntax = new()
    {
        AllowDuplicateProperties = false,
        MaxDepth = DeepestNesting,
    };

    /// <summary>The file's object.</summary>
    /// <exception cref="JsonException">It is damaged; the message says how.</exception>
    public static JsonObject ParseObject(ReadOnlySpan<byte> bytes) =>
        Parse(bytes) as JsonObject ?? throw new JsonException("it is no JSON object");

    /// <summary>The file's value, or null for a file that holds only null.</summary>
    /// <exception cref="JsonException">It is damaged; the message says how.</exception>
    public static JsonNode? Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            throw new JsonException("it begins with a byte-order mark");
        string text;
        try
        {
            text = StrictText.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new JsonException("it is no UTF-8");
        }
        CheckTextsAndNumbers(bytes);
        return JsonNode.Parse(text, null, Syntax);
    }

    /// <summary>
    /// Whether a text that is no Unicode stands in the bytes before anything that is no JSON: a file that a person
    /// wrote, whose other faults are told member by member, but which .NET cannot read at all with one of these.
    /// </summary>
    public static bool HoldsBrokenText(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(
            bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes,
            new JsonReaderOptions { MaxDepth = DeepestNesting, CommentHandling = JsonCommentHandling.Skip }
        );
        try
        {
            while (reader.Read())
            {
                if (IsText(reader.TokenType) && !IsWholeText(ref reader))
                    return true;
            }
        }
        catch (JsonException)
        {
            // What is no JSON at all is left to the parser, which says where.
        }
        return false;
    }

    // A lone half of a surrogate pair, which .NET cannot turn into a string, and a number beyond a double, which reads
    // as infinity, wherever they stand; and anything that is no JSON at all.
    private static void CheckTextsAndNumbers(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = DeepestNesting });
        while (reader.Read())
        {
            if (IsText(reader.TokenType) && !IsWholeText(ref reader))
                throw new JsonException($"it holds a text that is no Unicode, at {reader.BytesConsumed} bytes");
            if (
                reader.TokenType == JsonTokenType.Number
                && !(reader.TryGetDouble(out double number) && double.IsFinite(number))
            )
                throw new JsonException($"it holds a number beyond a double, at {reader.BytesConsumed} bytes");
        }
    }

    private static bool IsText(JsonTokenType token) => token is JsonTokenType.String or JsonTokenType.PropertyName;

    private static bool IsWholeText(ref Utf8JsonReader reader)
    {
        try
        {
            reader.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
