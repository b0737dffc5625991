/*
 * Connects the game to the attribution service. Setup adds a component to the global object and
 * hands it to the service as the receiver of its answers, then starts the service. The static
 * event methods all end in Event, which sends text values only. Answers that come back go no
 * further than the service's own debug log.
 */
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Core;

/// <summary>Starts the attribution service and takes its answers.</summary>
public sealed class VorbexAttribution : Component, IAttributionService.IReceiver
{
    /// <summary>
    /// Looked up at each use. Where the platform offers no such service, the calls do nothing.
    /// </summary>
    private static IAttributionService? Service => Platform.Find<IAttributionService>();

    /// <summary>Only the developer key is passed on: the service knows the game by it.</summary>
    public static void Setup(string DEV_ID, string IOS_APP_ID, string ANDROID_PACKAGE_NAME)
    {
        // The receiver has to exist before Initialise, which takes it, and Global.instance must be
        // set by then. The component is added even when there is no service.
        VorbexAttribution receiver = Global.instance.Owner.AddComponent(new VorbexAttribution());
        Service?.Initialise(DEV_ID, applicationId: null, receiver);
        Service?.Start();
    }

    public static void ScoreEvent(string level, string score) =>
        Event(
            IAttributionService.LevelAchievedEvent,
            new() { [IAttributionService.LevelKey] = level, [IAttributionService.ScoreKey] = score }
        );

    public static void AchievementEvent(string description) =>
        Event(
            IAttributionService.AchievementUnlockedEvent,
            new() { [IAttributionService.DescriptionKey] = description }
        );

    /// <summary>
    /// The success flag travels as the text "True" or "False".
    /// </summary>
    public static void WatchRewardAdEvent(string placement, bool success) =>
        Event(
            "reward_video",
            new()
            {
                [IAttributionService.DescriptionKey] = placement,
                [IAttributionService.SuccessKey] = success.ToString(),
            }
        );

    public static void Event(string eventName, Dictionary<string, string> eventValues) =>
        Service?.SendEvent(eventName, eventValues);

    public void OnConversionData(string data) => Service?.DebugLog(nameof(OnConversionData), data);

    public void OnConversionDataFailed(string error) => Service?.DebugLog(nameof(OnConversionDataFailed), error);

    public void OnAppOpenAttribution(string data) => Service?.DebugLog(nameof(OnAppOpenAttribution), data);

    public void OnAppOpenAttributionFailed(string error) =>
        Service?.DebugLog(nameof(OnAppOpenAttributionFailed), error);
}
