namespace Brantox.Services;

/// <summary>The operating system's scheduler of reminders that show while the game is not running.</summary>
public interface ILocalNotifications
{
    void ClearNotifications();

    /// <summary>Schedules one reminder, after so many milliseconds.</summary>
    void SetNotification(int id, long delayMs, string title, string body, string icon, string? unused, string channel);
}
