/*
 * Passes scores and board requests on to the IGameServices that Platform finds, if there is one.
 * Reporting and showing take the game's own board name and look up its platform identifier in
 * GameServicesConfig, while GetScores hands its identifier on as given. A list of scores comes
 * back through a waiter, which is made first and released once the result is in place.
 */
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>Score reports to the game services' leaderboards, by the game's own names of the boards.</summary>
public static class Leaderboards
{
    private const int MillisecondsPerSecond = 1000;

    private static IGameServices? Services => Platform.Find<IGameServices>();

    public static void ReportScore(string leaderboardId, long score, bool setAsDefault, Action<bool>? onComplete)
    {
        // A name that the configuration lacks ends the call here, with no report and no call of
        // onComplete.
        if (!GameServicesConfig.instance.leaderboards.TryGetValue(leaderboardId, out GameServicesConfig.Entry? board))
            return;

        Services?.ReportScore(board.platformID, score, success => onComplete?.Invoke(success));
        if (setAsDefault)
            Services?.SetDefaultLeaderboard(board.platformID);
    }

    /// <summary>
    /// Turns seconds into whole milliseconds and drops the rest: 12.5 becomes 12500.
    /// </summary>
    public static void ReportTime(string leaderboardId, float levelTime, bool setAsDefault, Action<bool>? onComplete) =>
        ReportScore(leaderboardId, (long)(levelTime * MillisecondsPerSecond), setAsDefault, onComplete);

    public static void Show(string leaderboardId)
    {
        if (
            GameServicesConfig.instance.leaderboards.TryGetValue(leaderboardId, out GameServicesConfig.Entry? board)
            && GameServicesManager.UserSignedIn
        )
            Services?.ShowLeaderboard(
                board.platformID,
                authorised =>
                {
                    if (!authorised)
                        GameServicesManager.SignOut();
                }
            );
    }

    /// <summary>Scores of the board with that platform identifier, handed over on the main thread, or null.</summary>
    public static void GetScores(
        string leaderboardId,
        bool friendsOnly,
        LeaderboardTimeScope timeScope,
        int skip,
        int limit,
        Action<LeaderboardScore[]?> onResult
    )
    {
        LeaderboardScore[]? result = null;
        // The lambda captures the variable, not its present value, so the result must be assigned
        // before the waiter is released.
        SemaphoreSlim waiter = Global.CreateWaiter(() => onResult(result));
        if (Services is not { } services)
        {
            Global.ReleaseWaiter(waiter);
            return;
        }

        services.LoadScores(
            leaderboardId,
            friendsOnly,
            timeScope,
            limit,
            scores =>
            {
                // Null stays null, so a caller can tell a list that was not delivered from an
                // empty one.
                result = scores == null ? null : [.. scores.Select(LeaderboardScore.From)];
                Global.ReleaseWaiter(waiter);
            }
        );
    }
}
