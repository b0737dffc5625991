using System.Globalization;
using System.Text.Json;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Services;

// Messages read from JSON records: notifications, popups, banners and the actions they carry. The game registers no
// action handlers and reads no banners, so this side is complete but inert.
public static partial class VorbexMessages
{
    private static readonly Dictionary<string, Banner> banners = [];

    // What a popup record that is no object is read as: a popup with nothing set.
    private static readonly JsonDocument EmptyRecord = JsonDocument.Parse("{}");
    private static bool bannersAdded;

    public static void AddBanner(Banner banner)
    {
        bannersAdded = true;
        banners[banner.id!] = banner;
    }

    public static Banner[]? GetBanners() => bannersAdded ? [.. banners.Values] : null;

    /// <summary>Nothing fetches messages from a server.</summary>
    public static void GetMessagesFromServer() { }

    /// <summary>RRGGBB or RRGGBBAA, after an optional "0x"; white for anything else.</summary>
    public static Color GetColorFromHex(string? text)
    {
        // Trimmed first: white space counted as digits would turn " 0000FF " into RRGGBBAA.
        string digits = text?.Trim() ?? "";
        if (digits.StartsWith("0x", StringComparison.Ordinal))
            digits = digits[2..];
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return Color.White;

        static float Channel(uint value, int shift) => ((value >> shift) & 0xFF) / 255f;
        return digits.Length == 8
            ? new Color(Channel(value, 24), Channel(value, 16), Channel(value, 8), Channel(value, 0))
            : new Color(Channel(value, 16), Channel(value, 8), Channel(value, 0), 1f);
    }

    /// <summary>A picture record: "url", "sdf" and "color"; anything but an object leaves the picture as it was.</summary>
    public static ImageInfo ParseImage(JsonElement value, ImageInfo image)
    {
        if (value.ValueKind != JsonValueKind.Object)
            return image;

        image.url = value.TextMember("url");
        image.sdf = value.TryGetProperty("sdf", out JsonElement sdf) && sdf.ValueKind == JsonValueKind.True;
        image.color = GetColorFromHex(value.TextMember("color") ?? "FFFFFF");
        return image;
    }

    public static bool ParseNotification(Notification note, JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object || record.TextMember("id") is not { Length: > 0 } id)
            return false;

        note.id = id;
        note.title = record.TextMember("title");
        note.sub = record.TextMember("subtitle");
        if (record.TryGetProperty("image", out JsonElement image))
            note.icon = ParseImage(image, note.icon);
        note.onTap = ActionCallback(record, "onTap");
        note.onDismiss = ActionCallback(record, "onDismiss");

        // Only the presence of these keys counts, whatever their values.
        note.autoCancel = record.TryGetProperty("autoCancel", out _);
        note.persist = record.TryGetProperty("persist", out _);
        return true;
    }

    public static bool ParsePopup(Popup popup, JsonElement record)
    {
        if (record.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
            return false;
        if (record.ValueKind != JsonValueKind.Object)
            record = EmptyRecord.RootElement;

        popup.head = record.TextMember("header");
        popup.body = record.TextMember("body");
        if (record.TryGetProperty("image", out JsonElement image))
            popup.icon = ParseImage(image, popup.icon);
        popup.template = record.TextMember("template") ?? "";
        if (record.TryGetProperty("buttons", out JsonElement buttons) && buttons.ValueKind == JsonValueKind.Array)
            popup.buttons = [.. buttons.EnumerateArray().Select(ParseButton)];
        popup.defaultBtn =
            record.TryGetProperty("defaultBtn", out JsonElement chosen)
            && chosen.ValueKind == JsonValueKind.Number
            && chosen.TryGetDouble(out double index)
                ? (int)index
                : -1;
        popup.onAbort = ActionCallback(record, "onAbort");
        popup.onClose = ActionCallback(record, "onClose");
        return true;
    }

    /// <summary>Parses JSON text first; any error in it fails the parse.</summary>
    public static bool ParseText(string? json, Func<JsonElement, bool> parse)
    {
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            return parse(document.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static Popup.ButtonInfo ParseButton(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return new Popup.ButtonInfo(null);

        return new Popup.ButtonInfo(element.TextMember("label"), ActionCallback(element, "action"))
        {
            color = GetColorFromHex(element.TextMember("color") ?? "FFFFFF"),
        };
    }

    private static Action? ActionCallback(JsonElement record, string name) =>
        record.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Object
            ? new MessageAction(value.Clone()).Invoke
            : null;

    /// <summary>A record shown by a screen that knows its template; nothing in the game reads them.</summary>
    public sealed class Banner
    {
        public string? id;
        public string? template;
        public JsonElement data;
        public readonly Dictionary<string, ImageInfo> images = [];
        public readonly Dictionary<string, Color> colors = [];
        public Action? action;

        public bool Parse(JsonElement record)
        {
            if (record.ValueKind != JsonValueKind.Object)
                return false;

            (id, template, data) = (record.TextMember("id"), record.TextMember("template"), record.Clone());
            if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(template))
                return false;

            action = ActionCallback(record, "onTap");
            if (record.TryGetProperty("images", out JsonElement pictures) && pictures.ValueKind == JsonValueKind.Object)
            {
                foreach (JsonProperty picture in pictures.EnumerateObject())
                    images[picture.Name] = ParseImage(picture.Value, new ImageInfo(null, false));
            }
            if (record.TryGetProperty("colors", out JsonElement tints) && tints.ValueKind == JsonValueKind.Object)
            {
                foreach (JsonProperty tint in tints.EnumerateObject())
                    colors[tint.Name] = GetColorFromHex(
                        tint.Value.ValueKind == JsonValueKind.String ? tint.Value.GetString() : null
                    );
            }
            return true;
        }
    }

    /// <summary>A message: its record, and an action for each member of its "actions".</summary>
    public sealed class Message(JsonElement data)
    {
        public readonly JsonElement data = data.Clone();
        public readonly MessageAction[] actions =
            data.ValueKind == JsonValueKind.Object
            && data.TryGetProperty("actions", out JsonElement actions)
            && actions.ValueKind == JsonValueKind.Object
                ? MessageAction.ParseArray(actions)
                : [];

        /// <summary>A message of a JSON object; null for anything else.</summary>
        public static Message? Parse(JsonElement record) =>
            record.ValueKind == JsonValueKind.Object ? new Message(record) : null;

        public static Message? Parse(string? json)
        {
            Message? message = null;
            ParseText(json, record => (message = Parse(record)) != null);
            return message;
        }

        // A list from a document may hold anything: an entry that is no object is no message, not a failure.
        public static Message[] ParseArray(JsonElement list) =>
            list.ValueKind == JsonValueKind.Array ? [.. list.EnumerateArray().Select(Parse).OfType<Message>()] : [];

        public void InvokeActions() => Array.ForEach(actions, action => action.Invoke());

        public void RevokeActions() => Array.ForEach(actions, action => action.Revoke());
    }

    // Not "Action", which would hide the delegate type that every callback of this registry is.
    /// <summary>
    /// A message action: a type name and its data. Its handler is looked up by the type name among those registered,
    /// and of several members of a record the last decides.
    /// </summary>
    public sealed class MessageAction
    {
        private static readonly Dictionary<string, Action<MessageAction, bool>> delegateLookup = [];

        public JsonElement data;
        public Action<MessageAction, bool>? actionDelegate;

        public MessageAction(string type, JsonElement data) => Take(type, data);

        public MessageAction(JsonElement record)
        {
            foreach (JsonProperty member in record.EnumerateObject())
                Take(member.Name, member.Value);
        }

        public static void AddActionDelegate(string key, Action<MessageAction, bool> handler) =>
            delegateLookup[key] = handler;

        public static MessageAction[] ParseArray(JsonElement record) =>
            [.. record.EnumerateObject().Select(member => new MessageAction(member.Name, member.Value))];

        public void Invoke() => actionDelegate?.Invoke(this, true);

        public void Revoke() => actionDelegate?.Invoke(this, false);

        // The data is whatever the record held under the type name; anything but an object has no members to read.
        private string? Text(string name) => data.ValueKind == JsonValueKind.Object ? data.TextMember(name) : null;

        private void Take(string type, JsonElement value) =>
            (data, actionDelegate) = (value.Clone(), delegateLookup.GetValueOrDefault(type));

        /// <summary>Opens the address of "url-android", else of "url", with the system's browser.</summary>
        public static void OpenLink(MessageAction action, bool activate)
        {
            if (activate)
                App.OpenUrl(action.Text("url-android") ?? action.Text("url"));
        }

        public static void Deeplink(MessageAction action, bool activate)
        {
            if (!activate || action.Text("command") is not { } command)
                return;

            Dictionary<string, string>? arguments = null;
            if (action.data.TryGetProperty("args", out JsonElement args) && args.ValueKind == JsonValueKind.Object)
                arguments = args.EnumerateObject().ToDictionary(pair => pair.Name, pair => pair.Value.ToString());
            DeepLinks.ExecuteDeeplink(command, action.Text("path") ?? "", arguments);
        }

        public static void AddNotification(MessageAction action, bool activate)
        {
            var note = new Notification();
            if (activate && ParseNotification(note, action.data))
                VorbexMessages.AddNotification(note);
            else if (!activate && action.Text("id") is { Length: > 0 } id)
                VorbexMessages.RemoveNotification(id);
        }

        public static void RemoveNotification(MessageAction action, bool activate)
        {
            if (activate && action.Text("id") is { } id)
                VorbexMessages.RemoveNotification(id);
        }

        public static void ShowPopup(MessageAction action, bool activate)
        {
            var popup = new Popup();
            if (activate && showPopup != null && ParsePopup(popup, action.data))
                showPopup(popup);
        }

        public static void AddBanner(MessageAction action, bool activate)
        {
            var banner = new Banner();
            if (activate && banner.Parse(action.data))
                VorbexMessages.AddBanner(banner);
        }
    }
}
