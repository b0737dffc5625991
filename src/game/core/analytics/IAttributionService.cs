namespace Brantox.Core;

/// <summary>The outside service that tells which campaign an installation or a launch came from.</summary>
public interface IAttributionService
{
    const string LevelAchievedEvent = "level_achieved";
    const string AchievementUnlockedEvent = "achievement_unlocked";
    const string LevelKey = "level";
    const string ScoreKey = "score";
    const string DescriptionKey = "description";
    const string SuccessKey = "success";

    /// <summary>Takes the service's answers, on the main thread.</summary>
    interface IReceiver
    {
        void OnConversionData(string data);

        void OnConversionDataFailed(string error);

        void OnAppOpenAttribution(string data);

        void OnAppOpenAttributionFailed(string error);
    }

    void Initialise(string developerKey, string? applicationId, IReceiver receiver);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void DebugLog(string source, string message);
}
