/*
 * Keeps the live notifications in a dictionary by id and raises events as they come and go, while
 * popups are not stored but handed to the delegate in showPopup. Code can fill either kind
 * directly or through its Parse methods, which lead to ParseNotification, ParsePopup and ParseText
 * in the other half of the class. Titles, bodies and labels are held as given and pass through
 * Translation when a getter reads them. The dictionaries are static, so the static constructor
 * empties them when the runtime stops.
 */
using System.Text.Json;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>The registry of in-app notifications and popup messages.</summary>
public static partial class VorbexMessages
{
    public static DownloadCache imageCache { get; } = new("images", false, 100, false);

    /// <summary>A picture by its address, or one set by code.</summary>
    public record struct ImageInfo(string? url, float scale, bool sdf)
    {
        public Sprite? image;
        /// <summary>
        /// This initialiser runs only through a constructor: the untouched icon of a new Popup is a
        /// default struct, with the default Color and a scale of 0.
        /// </summary>
        public Color color = Color.White;

        public ImageInfo(string? url, bool sdf)
            : this(url, 1f, sdf) => color = Color.White;

        public ImageInfo(string? url, bool sdf, Color color)
            : this(url, 1f, sdf) => this.color = color;

        public ImageInfo(string? url, float scale, bool sdf, Color color)
            : this(url, scale, sdf) => this.color = color;
    }

    /// <summary>A message with a choice of buttons.</summary>
    public sealed class Popup
    {
        public string? head;
        public string? body;
        public ImageInfo icon;
        public ButtonInfo[]? buttons;
        public Action? onAbort;
        public Action? onClose;

        /// <summary>The look that the showing screen should use.</summary>
        public string template = "";

        /// <summary>The button chosen by default: 0 for a popup built in code, -1 after parsing unless given.</summary>
        public int defaultBtn;

        public string GetHead() => Translation.Str(head);

        public string GetBody() => Translation.Str(body);

        /// <summary>
        /// Without buttons the translation gets null; with them an index outside the array throws,
        /// so a defaultBtn of -1 must be ruled out first.
        /// </summary>
        public string GetButtonLabel(int i) => Translation.Str(buttons?[i].label);

        /// <summary>
        /// Refuses only a null or undefined record. Any other non-object is read as an empty one,
        /// which resets the texts, callbacks and defaultBtn but keeps the icon and buttons.
        /// </summary>
        public bool Parse(JsonElement record) => ParsePopup(this, record);

        public bool Parse(string? json) => ParseText(json, Parse);

        public sealed class ButtonInfo(string? label, Action? action = null)
        {
            public string? label = label;
            public Action? action = action;
            public Color color;
            public ImageInfo image;
            /// <summary>
            /// Set by the constructors that take an image, because ImageInfo is a struct and has no
            /// null to test for.
            /// </summary>
            public bool hasImage;

            public ButtonInfo(string? label, Action? action, Color color)
                : this(label, action) => this.color = color;

            public ButtonInfo(string? label, ImageInfo image, Action? action)
                : this(label, action) => (this.image, hasImage) = (image, true);

            public ButtonInfo(ImageInfo image, Action? action = null)
                : this(null, image, action) { }

            public ButtonInfo(ImageInfo image, Action? action, Color color)
                : this(null, image, action) => this.color = color;
        }
    }

    public static Action<Popup>? showPopup;

    /// <summary>
    /// The order of declaration is the sort rank: GetNotifications(true) sorts by descending value,
    /// so VeryHigh (4) comes before Normal (2).
    /// </summary>
    public enum Priority
    {
        VeryLow,
        Low,
        Normal,
        High,
        VeryHigh,
    }

    private static readonly Dictionary<string, Notification> notifications = [];
    /// <summary>
    /// Tells "nothing yet" from "none left": after one add and one removal GetNotifications gives
    /// an empty array, not null.
    /// </summary>
    private static bool everAdded;

    static VorbexMessages() =>
        Runtime.Stopped += static () =>
        {
            // Cleared directly, so neither onRemove nor notificationRemoved is raised for these
            // notes.
            notifications.Clear();
            banners.Clear();
            (everAdded, bannersAdded) = (false, false);
        };

    public static event Action<Notification>? notificationAdded;
    public static event Action? notificationRemoved;

    public static void AddNotification(Notification note)
    {
        everAdded = true;
        // Checked before the store, which would make it always false. Adding id "a" twice keeps
        // the second note but raises notificationAdded once.
        bool isNew = !notifications.ContainsKey(note.id!);
        notifications[note.id!] = note;
        if (isNew)
            notificationAdded?.Invoke(note);
    }

    public static void RemoveNotification(Notification note)
    {
        // Matched by id, not by reference: the stored note is the one told and removed, even if
        // the caller passes another object.
        if (!notifications.TryGetValue(note.id!, out Notification? removed))
            return;
        // Runs while the note is still registered; notificationRemoved follows once it is gone, so
        // its handlers read the reduced count.
        removed.OnRemove();
        notifications.Remove(note.id!);
        notificationRemoved?.Invoke();
    }

    /// <summary>None before the first note was ever added.</summary>
    public static Notification[]? GetNotifications(bool prioritize) =>
        everAdded ? [.. notifications.Values.OrderByDescending(note => prioritize ? note.priority : default)] : null;

    public static Notification? GetNotification(string id) => notifications.GetValueOrDefault(id);

    public static void RemoveNotification(string id)
    {
        if (notifications.TryGetValue(id, out Notification? note))
            RemoveNotification(note);
    }

    public static int GetNotificationsCount() => notifications.Count;

    public sealed class Notification
    {
        /// <summary>
        /// The id is the dictionary key and must be set before adding, since null throws, and left
        /// unchanged while the note is registered, or removal by note looks under the wrong key.
        /// </summary>
        public string? id,
            title,
            sub;
        public ImageInfo icon;
        public bool persist;
        public Priority priority = Priority.Normal;
        public Action? onTap;
        public Action? onDismiss;
        public bool autoCancel;

        public event Action? onRemove;
        public event Action? onUpdate;

        public void OnRemove() => onRemove?.Invoke();

        public void OnUpdate() => onUpdate?.Invoke();

        public string GetTitle() => Translation.Str(title);

        public string GetSubTitle() => Translation.Str(sub);

        public bool Parse(JsonElement record) => ParseNotification(this, record);

        public bool Parse(string? json) => ParseText(json, Parse);
    }

    public static void ShowPopup(Popup popup) => showPopup?.Invoke(popup);
}
