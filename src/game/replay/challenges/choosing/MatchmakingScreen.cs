/*
 * Stages a search whose result is known from the start. Setup loads the opponent's replay, or goes
 * back if there is none, then dresses the screen and starts Search. That routine fills both
 * portraits, waits for the opponent's name to stop rolling and for a pause, and hands the loaded
 * replay to the versus screen.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Replay;

/// <summary>A pretend search for an opponent, which leads to the versus screen. No menu leads to it.</summary>
public sealed class MatchmakingScreen : UIScreen
{
    private const int MostRankLead = 14;
    private const float SecondsOnShow = 2f;

    public required UIMatchmakingPortrait playerPortrait;
    public required UIMatchmakingPortrait opponentPortrait;
    public required Sprite playerSprite;

    public void Setup(int challengeReplayIndex, int distance)
    {
        // Not a pretend search for an opponent that cannot be raced.
        if (ChallengeDatabase.instance.GetData(challengeReplayIndex)?.LoadReplay() is not { } opponent)
        {
            UIScreenManager.instance.Back();
            return;
        }

        Require<SceneObject>("../TopBar").SetActive(false);
        TitleText.instance.SetText(Translation.Get("titletext.matchmaking"));
        ClassBadge.Show(
            ClassBadge.OfCurrentVehicle,
            Require<Text>("Center/Class/Icon/ClassValue"),
            Require<Image>("Center/Class/Icon")
        );
        StartRoutine(Search(opponent, challengeReplayIndex, distance));
    }

    private IEnumerator<Wait> Search(BrantoxReplay opponent, int challengeReplayIndex, int distance)
    {
        // Drawn once and passed on, so the portrait and the versus screen show the same rank.
        int rank =
            VehicleDatabase.instance.GetData(opponent.vehicleID).rankRequired + SharedRandom.Range(0, MostRankLead + 1);
        playerPortrait.Fill("PLAYER", playerSprite, GameData.RankData.rank, search: false);
        // With search set, Fill returns its rolling routine, and yielding that holds the pause
        // back until the name has settled.
        yield return opponentPortrait.Fill("", playerSprite, rank, search: true);
        yield return Wait.Seconds(SecondsOnShow);
        VersusScreen.Open().SetupChallenge(opponent, challengeReplayIndex, distance, rank);
    }
}
