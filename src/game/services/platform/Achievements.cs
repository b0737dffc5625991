using Brantox.Engine;

namespace Brantox.Services;

/// <summary>The progress of each configured achievement, from 0 to 1, and which of it is still to be reported.</summary>
public static class Achievements
{
    private const double PercentPerUnit = 100;

    public static float[] progress = [];
    public static bool[] dirty = [];

    private static IGameServices? Services => Platform.Find<IGameServices>();

    private static Dictionary<string, GameServicesConfig.Entry> Configured => GameServicesConfig.instance.achievements;

    public static void Clear() => (progress, dirty) = (new float[Configured.Count], new bool[Configured.Count]);

    public static void Reset() => Clear();

    public static bool IdIsValid(string name) => Configured.ContainsKey(name);

    /// <summary>Marks the achievement for reporting exactly when this raises its progress.</summary>
    public static void SetProgress(int id, float value)
    {
        if (progress.Length < Configured.Count)
            Clear();
        dirty[id] = value > progress[id];
        progress[id] = value;
    }

    public static void SetProgress(string name, bool complete) => SetProgress(name, complete ? 1f : 0f);

    public static void SetProgress(string name, float value)
    {
        if (Configured.TryGetValue(name, out GameServicesConfig.Entry? entry))
            SetProgress(entry.id, value);
    }

    // None of none would divide to NaN, above which no later progress rises: it would never be reported again.
    public static void SetProgress(string name, int count, int target) =>
        SetProgress(name, count == 0 ? 0f : Math.Clamp((float)count / target, 0f, 1f));

    public static float GetProgress(string name) =>
        Configured.TryGetValue(name, out GameServicesConfig.Entry? entry) && entry.id < progress.Length
            ? progress[entry.id]
            : 0f;

    public static void NoReport() => Array.Clear(dirty);

    public static void ReportAll()
    {
        foreach (GameServicesConfig.Entry entry in Configured.Values)
        {
            if (entry.id < dirty.Length && dirty[entry.id] && entry.platformID.Length > 0)
                Services?.ReportProgress(entry.platformID, progress[entry.id] * PercentPerUnit);
        }
    }

    public static GameServicesConfig.Entry? GetAchievementFromPlatformID(string id) =>
        Configured.Values.FirstOrDefault(entry => entry.platformID == id);

    public static GameServicesConfig.Entry? GetAchievementFromOtherPlatformID(string id) =>
        Configured.Values.FirstOrDefault(entry => entry.otherPlatformID == id);

    /// <summary>Takes the platform's progress as it stands, with nothing left to report.</summary>
    public static void Refresh() =>
        Services?.LoadAchievements(loaded =>
        {
            Clear();
            foreach ((string id, double percent) in loaded)
            {
                if (GetAchievementFromPlatformID(id) is { } entry)
                    SetProgress(entry.id, (float)(percent / PercentPerUnit));
            }
            NoReport();
        });

    public static void Show() => Services?.ShowAchievements();
}
