/*
 * Picks the titles of a run and hands them, translated, to whoever listens on
 * onDisplayFeedbackText. The manager's Update calls UpdateFeedback once the intro is over, and
 * that chooses between race and watched run by the state and the ghost's challenge mode.
 * NotifyOnGameStart calls the matching Init method first, which gives feedbackFlags one cleared
 * entry for each value below Count.
 */
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Replay;

// The titles of a ghost race and of a watched run, each shown once.
public sealed partial class BrantoxReplayManager
{
    /// <summary>The player has driven farther than the ghost of his own run.</summary>
    public static bool playerWon;

    public static Action<string>? onDisplayFeedbackText;

    private static bool[] feedbackFlags = [];

    public enum ChallengeFeedback
    {
        None,
        Start,
        Defeated,
        Wins,
        Count,
    }

    public enum ReplayFeedback
    {
        None,
        Start,
        Count,
    }

    public static void InitChallengeFeedback() => feedbackFlags = new bool[(int)ChallengeFeedback.Count];

    public static void InitReplayFeedback() => feedbackFlags = new bool[(int)ReplayFeedback.Count];

    public static void UpdateChallengeFeedbackText()
    {
        GameManager hub = GameManager.instance;
        float lead = hub.distanceTravelled - ghostReplay!.distance;
        string? key = null;
        // FirstTime stands last in each test because asking it uses up the flag.
        if (hub.gameReady && FirstTime((int)ChallengeFeedback.Start))
            key = "gameplay.ghostplay";
        // A later case replaces the key: if start and lead fall in one frame, only the win is
        // shown and the start title is spent.
        if (lead > 0f && FirstTime((int)ChallengeFeedback.Wins))
            (key, playerWon) = ("gameplay.youwin", true);
        // A crash at 950 against a ghost's 1000 gives a lead of -50 and shows this; a lead of
        // exactly 0 shows neither result.
        if (hub.playerVehicle.crashed && lead < 0f && FirstTime((int)ChallengeFeedback.Defeated))
            key = "end.game.ghostwin.atl";
        if (key is not null)
            onDisplayFeedbackText?.Invoke(Translation.Get(key));
    }

    public static void UpdateReplayFeedbackText()
    {
        if (GameManager.instance.gameReady && FirstTime((int)ReplayFeedback.Start))
            onDisplayFeedbackText?.Invoke(Translation.Get("end.game.replay"));
    }

    public static void ClearFeedbackText() { }

    private static void UpdateFeedback()
    {
        if (ChallengingReplay() && ghostReplay!.challengeMode == BrantoxReplay.ChallengeMode.Ghost)
            UpdateChallengeFeedbackText();
        else if (PlayingReplay())
            UpdateReplayFeedbackText();
    }

    private static bool FirstTime(int flag)
    {
        bool first = !feedbackFlags[flag];
        feedbackFlags[flag] = true;
        return first;
    }
}
