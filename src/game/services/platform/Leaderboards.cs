namespace Brantox.Services;

/// <summary>Leaderboards.</summary>
public static class Leaderboards
{
    public static void ReportScore(string leaderboardId, long score, bool setAsDefault, Action<bool>? onComplete) { }
}
