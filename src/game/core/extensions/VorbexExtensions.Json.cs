using System.Text.Json;

namespace Brantox.Core;

// Members of documents from outside, any of which may be missing or of another kind.
public static partial class VorbexExtensions
{
    /// <summary>The member's text; null when the member is missing or no text.</summary>
    public static string? TextMember(this JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>The member's whole number; null when the member is missing or none that fits.</summary>
    public static int? NumberMember(this JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt32(out int number)
            ? number
            : null;

    /// <summary>A text as it stands, and any other value as its JSON.</summary>
    public static string AsText(this JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
}
