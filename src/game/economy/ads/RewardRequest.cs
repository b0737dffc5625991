using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Economy;

/// <summary>One request for a rewarded video, with timers of its own, which closes once and is answered once.</summary>
internal sealed class RewardRequest(
    Action<string, int>? onReward,
    Action? onClosed,
    string placement,
    string rewardName,
    int rewardAmount
)
{
    private const float StartTimeOutSeconds = 8f;
    private const float LateRewardSeconds = 1f;
    private const string NoReward = "NoReward";
    private const string ServiceTag = "Mediation";
    private const string TimeOutTag = "TimeOut";

    public bool clicked;

    private bool started;
    private bool closed;
    private bool answered;

    public IEnumerator<Wait> TimeOutUnlessStarted()
    {
        yield return Wait.RealSeconds(StartTimeOutSeconds);
        yield return Wait.EndOfFrame;
        if (started)
            yield break;
        Close();
        Refuse(TimeOutTag);
    }

    public void Start()
    {
        started = true;
        AdMediation.OnDidStartVideo?.Invoke(placement);
    }

    public void Reward()
    {
        Answer(earned: true);
        Report(FormattableString.Invariant($"{ServiceTag}Reward{rewardName}{rewardAmount}"));
        Analytics.RewardAdSuccess(placement);
    }

    /// <summary>The video has gone, though its reward may still be on the way.</summary>
    public void Dismiss()
    {
        Close();
        if (!answered)
            Global.After(Wait.RealSeconds(LateRewardSeconds), () => Refuse(ServiceTag));
    }

    public void GiveUp()
    {
        Close();
        Answer(earned: false);
    }

    private static void Report(string result) => Analytics.AdvertisingEvent("rewardVideo", result);

    // Nothing more once answered: a late reward must not also be reported as a video that finished unwatched.
    private void Refuse(string tag)
    {
        if (answered)
            return;
        Answer(earned: false);
        Report(tag + NoReward);
    }

    // The emergency close is left alone here: a dismissal disarms it itself, and a request that timed out before its
    // video came would otherwise disarm the one guarding an interstitial on screen.
    private void Close()
    {
        if (closed)
            return;
        closed = true;
        onClosed?.Invoke();
    }

    private void Answer(bool earned)
    {
        if (answered)
            return;
        answered = true;
        onReward?.Invoke(earned ? rewardName : NoReward, earned ? rewardAmount : 0);
        // Whether it was earned, not merely answered: a refused or timed-out video must not count as watched.
        AdMediation.OnDidFinishVideo?.Invoke(placement, earned, clicked);
    }
}
