/*
 * Keeps the pending reminders in a list and rewrites the whole list to one JSON file after each
 * change. The list starts empty and is not loaded from the file, so it holds only what this run
 * has set.
 */
using System.Text.Json;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Desktop;

/// <summary>Reminders as a schedule in a file among the player's files, since a desktop shows none while the game is shut.</summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly string file = Path.Combine(PlayerFiles.Data, FileName);
    private readonly List<Scheduled> schedule = [];

    public void ClearNotifications()
    {
        schedule.Clear();
        Write();
    }

    public void SetNotification(
        int id,
        long delayMs,
        string title,
        string body,
        string icon,
        string? unused,
        string channel
    )
    {
        // An id has at most one reminder: setting id 7 twice leaves only the second, at the end of
        // the list.
        schedule.RemoveAll(reminder => reminder.Id == id);
        schedule.Add(new Scheduled(id, SafeTime.AddMilliseconds(Clock.UtcNow, delayMs), delayMs, title, body, channel));
        Write();
    }

    /// <summary>
    /// A failed write is not reported, but the list keeps the change and the next call writes it
    /// again.
    /// </summary>
    private void Write() => PlayerFiles.TryWrite(file, JsonSerializer.SerializeToUtf8Bytes(schedule));

    private sealed record Scheduled(int Id, DateTime Fires, long DelayMs, string Title, string Body, string Channel);
}
