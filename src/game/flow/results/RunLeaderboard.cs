using Brantox.Core;
using Brantox.Services;

namespace Brantox.Flow;

/// <summary>
/// The leaderboard of the runs' distances. It hears of a run as the run is kept, and again as its figures settle, so
/// that it holds what the profile holds however the game is left; the board keeps each player's highest.
/// </summary>
public static class RunLeaderboard
{
    private const string Board = "zindrelleaderboard";
    private const double UnitsPerMetre = 1000.0;

    /// <summary>
    /// Once signed in, the profile's best goes to the board again: a game stopped before its report got through would
    /// otherwise leave the board short of the best for good.
    /// </summary>
    public static void CatchUpAtSignIn() => GameServicesManager.SignedInEvent += ReportBestOnSignIn;

    /// <summary>A run's distance as it now stands.</summary>
    public static void Report(float metres)
    {
        if (GameServicesManager.UserSignedIn && metres > 0f)
            Leaderboards.ReportScore(Board, Score(metres), true, null);
    }

    /// <summary>
    /// The board's score for a distance: thousandths of a metre, the rest dropped. Worked in double precision, where
    /// the product is exact: in single precision it can round up past the next whole unit.
    /// </summary>
    public static long Score(float metres) => (long)(metres * UnitsPerMetre);

    private static void ReportBestOnSignIn(bool signedIn)
    {
        if (signedIn && GameData.IsLoaded())
            Report(GameData.RankData.bestDistance);
    }
}
