using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>The game's reminders: four to come back, 5, 10, 15 and 30 days after the player left.</summary>
public sealed class BrantoxLocalNotificationsService : LocalNotificationsService
{
    private static readonly int[] RetentionDays = [5, 10, 15, 30];

    public static void Create() => Global.instance.Owner.AddComponent<BrantoxLocalNotificationsService>();

    /// <summary>A warning so many minutes before a trial with so many minutes left ends; nothing if it is too late.</summary>
    public void CreateTrialExpireNotification(int totalMinutes, int remainingMinutes)
    {
        if (remainingMinutes >= totalMinutes)
            return;

        string text = Translation.Format("localnotifications.trial.vehicle.expiration.1", remainingMinutes);
        CreateGiftNotification(TimeSpan.FromMinutes(totalMinutes - remainingMinutes), text, "");
    }

    protected override void CreateLocalNotifications()
    {
        base.CreateLocalNotifications();
        CreateRetentionNotifications(
            RetentionDays,
            [
                .. RetentionDays
                    .Index()
                    .Select(day => Translation.Get($"pushnotifications.zindrel.retention.{day.Index + 1}")),
            ]
        );
    }
}
