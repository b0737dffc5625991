namespace Brantox.Services;

/// <summary>The operating system's game-services platform: a signed-in player, leaderboards and achievements.</summary>
public interface IGameServices
{
    /// <summary>One score of a board, with the name of its player.</summary>
    sealed record Score(string PlayerId, string PlayerName, long Rank, long Value, string FormattedValue);

    bool IsAuthenticated { get; }

    /// <summary>Sets the client up, with the saved games or without them, before anything else is asked of it.</summary>
    void Configure(bool savedGames);

    /// <summary>Signs the local player in; a silent attempt shows nothing.</summary>
    void Authenticate(bool silent, Action<bool> done);

    void SignOut();

    void ReportScore(string boardId, long score, Action<bool> done);

    void SetDefaultLeaderboard(string boardId);

    void ShowLeaderboard(string boardId, Action<bool> authorised);

    /// <summary>The best scores, from the top; null when they cannot be had.</summary>
    void LoadScores(string boardId, bool friendsOnly, LeaderboardTimeScope scope, int limit, Action<Score[]?> loaded);

    /// <summary>Each achievement's identifier and percentage done.</summary>
    void LoadAchievements(Action<(string Id, double Percent)[]> loaded);

    void ReportProgress(string achievementId, double percent);

    void ShowAchievements();
}
