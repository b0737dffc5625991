using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>The registry of in-app notifications and popup messages.</summary>
public static class VorbexMessages
{
    public static DownloadCache imageCache { get; } = new("images", false, 100, false);

    /// <summary>A picture by its address, or one set by code.</summary>
    public record struct ImageInfo(string? url, float scale, bool sdf)
    {
        public Sprite? image;
        public Color color;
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

        public string GetHead() => Translation.Str(head);

        public string GetBody() => Translation.Str(body);

        public sealed class ButtonInfo(string? label, Action? action = null)
        {
            public string? label = label;
            public Action? action = action;
            public ImageInfo image;
            public bool hasImage;
        }
    }

    public static Action<Popup>? showPopup;

    public enum Priority
    {
        VeryLow,
        Low,
        Medium,
        High,
        VeryHigh,
    }

    private static readonly Dictionary<string, Notification> notifications = [];

    public static event Action<Notification>? notificationAdded;
    public static event Action? notificationRemoved;

    public static void AddNotification(Notification note)
    {
        bool isNew = !notifications.ContainsKey(note.id!);
        notifications[note.id!] = note;
        if (isNew)
            notificationAdded?.Invoke(note);
    }

    public static void RemoveNotification(Notification note)
    {
        if (!notifications.Remove(note.id!, out Notification? removed))
            return;
        removed.OnRemove();
        notificationRemoved?.Invoke();
    }

    public static Notification[]? GetNotifications(bool prioritize) =>
        [.. notifications.Values.OrderByDescending(note => prioritize ? note.priority : default)];

    public static int GetNotificationsCount() => notifications.Count;

    public sealed class Notification
    {
        public string? id,
            title,
            sub;
        public ImageInfo icon;
        public bool persist;
        public Priority priority;
        public Action? onTap;
        public Action? onDismiss;
        public bool autoCancel;

        public event Action? onRemove;
        public event Action? onUpdate;

        public void OnRemove() => onRemove?.Invoke();

        public void OnUpdate() => onUpdate?.Invoke();

        public string GetTitle() => Translation.Str(title);

        public string GetSubTitle() => Translation.Str(sub);
    }

    public static void ShowPopup(Popup popup) => showPopup?.Invoke(popup);
}
