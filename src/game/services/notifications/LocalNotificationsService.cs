using Brantox.Engine;

namespace Brantox.Services;

/// <summary>
/// Schedules reminders for while the game is away: cleared whenever it comes back and made afresh whenever it
/// leaves, so that they count from the last time the player left.
/// </summary>
public class LocalNotificationsService : Component
{
    private const int MostNotifications = 9;
    private const string Icon = "vorbex_icon";
    private const string Channel = "Notification";

    public static string defaultSoundName = "";

    /// <summary>Scheduled in the current pass, counting those refused over the limit.</summary>
    protected int notificationsCount;

    private ILocalNotifications? plugin;

    /// <summary>A reminder; only its body and its time reach the scheduler.</summary>
    public sealed record LocalPushNotification(string alertBody, DateTime fireDate)
    {
        public string alertAction = "";
        public bool hasAction;
        public string soundName = defaultSoundName;
    }

    public void ClearLocalNotifications() => Plugin()?.ClearNotifications();

    public void SetLocalNotifications()
    {
        ClearLocalNotifications();
        CreateLocalNotifications();
    }

    public void CreateGiftNotification(TimeSpan timeTillGift, string msg, string action) =>
        ScheduleLocalNotification(
            new LocalPushNotification(msg, SafeTime.Add(Clock.LocalNow, timeTillGift))
            {
                alertAction = action,
                hasAction = action.Length > 0,
            }
        );

    public void CreateRetentionNotifications(int[] daysToRetain, string message) =>
        CreateRetentionNotifications(daysToRetain, [.. daysToRetain.Select(_ => message)]);

    public void CreateRetentionNotifications(int[] daysToRetain, string[] messages)
    {
        foreach ((int i, int days) in daysToRetain.Index())
            ScheduleLocalNotification(new LocalPushNotification(messages[i], SafeTime.AddDays(Clock.LocalNow, days)));
    }

    public void ScheduleLocalNotification(LocalPushNotification notification)
    {
        if (Plugin() is not { } scheduler || ++notificationsCount > MostNotifications)
            return;

        long delayMs = (long)(notification.fireDate - Clock.LocalNow).TotalMilliseconds;
        scheduler.SetNotification(
            notificationsCount,
            delayMs,
            App.ProductName,
            notification.alertBody,
            Icon,
            null,
            Channel
        );
    }

    public static void RegisterForNotifications() { }

    /// <summary>What each pass schedules; the base only starts the count again.</summary>
    protected virtual void CreateLocalNotifications() => notificationsCount = 0;

    protected override void Start() => Plugin();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SetLocalNotifications();
        else
            ClearLocalNotifications();
    }

    protected override void OnApplicationQuit() => SetLocalNotifications();

    private ILocalNotifications? Plugin() => plugin ??= Platform.Find<ILocalNotifications>();
}
