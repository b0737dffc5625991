/*
 * Drives rewarded videos and interstitials through a scripted ad service and checks when a request
 * is closed, rewarded or given up. Play turns a script word into waiting time, a video request, a
 * screen touch or a service event, and callbacks append what they hear to a list whose order
 * matters. The tests run through Isolated, which keeps the ad code's static state and handlers
 * apart. The waits bracket the time limits, so changing a limit in the ad code can mean changing a
 * script.
 */
using System.Globalization;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Input;

namespace Brantox.Tests.Economy;

public sealed class AdvertisingTests
{
    // A capital letter asks for a video, a number waits so many seconds, and the rest is what the service reports.
    private static readonly (string Script, string Heard)[] Videos =
    [
        ("A display reward hide", "A=prize A:watched A.closed"),
        ("A display click hide 0.9 reward", "A.closed A=prize A:watched,clicked"),
        ("A display hide 1.1 reward", "A.closed A=NoReward A:missed"),
        ("A undisplayable 7.9 B display 1 reward hide", "A.closed A=NoReward A:missed B=prize B:watched B.closed"),
        ("A display 0.5 touch 20 reward hide", "A=prize A:watched A.closed"),
        ("A display 1.1 touch reward hide", "A.closed A=NoReward A:missed"),
        ("A display hide 0.5 B display 2 reward hide", "A.closed A=NoReward A:missed B=prize B:watched B.closed"),
        ("A display reward B hide display reward hide", "A=prize A:watched A.closed B=prize B:watched B.closed"),
        ("A 7 B 3 display reward hide", "A.closed A=NoReward A:missed B=prize B:watched B.closed"),
    ];

    [Fact]
    public void EveryRequestIsClosedAndAnsweredOnceEvenInAPausedGame() =>
        Isolated.Run(static () =>
        {
            using var ads = new ScriptedAds();
            List<string> heard = [];
            AdMediation.OnDidFinishVideo += (placement, finished, clicked) =>
                heard.Add($"{placement}:{(finished ? "watched" : "missed")}{(clicked ? ",clicked" : "")}");
            // With game time stopped, the timeouts below can only run out if they are measured in
            // unscaled time.
            Clock.TimeScale = 0f;

            // The pairs fix the limits. A reward 0.9 s after hide still counts, one after 1.1 s is
            // missed. A touch 0.5 s after display is ignored, one after 1.1 s closes the video.
            // Where B follows A, A must be settled with NoReward or its prize first, and neither
            // A's leftover timers nor its late hide may end B.
            foreach ((string script, string expected) in Videos)
            {
                heard.Clear();
                // The extra ten seconds let any pending timeout fire, so a second close or answer
                // would show up in the list.
                foreach (string step in $"{script} 10".Split(' '))
                    Play(ads, step, heard);
                // The script is put in front of both sides so that a failure names the case.
                Assert.Equal($"{script}: {expected}", $"{script}: {string.Join(' ', heard)}");
            }
        });

    [Fact]
    public void AnEarlierLoadFailureDoesNotPassForTheNextInterstitialsClose() =>
        Isolated.Run(static () =>
        {
            using var ads = new ScriptedAds();
            ads.Interstitials.Raise("unloadable");

            Assert.True(InterstitialAd.ShowAd());
            Assert.False(InterstitialAd.IsClosed());
            // A second request is refused while the first interstitial is still open.
            Assert.False(InterstitialAd.ShowAd());
            ads.Interstitials.Raise("hide");
            Assert.True(InterstitialAd.IsClosed());

            Assert.True(InterstitialAd.ShowAd());
            // A touch needs more than a second behind it before it counts as the close, just as
            // with videos.
            ads.Host.RunFor(1.1f);
            Play(ads, "touch", []);
            Assert.True(InterstitialAd.IsClosed());
        });

    [Fact]
    public void AVideoThatNeverCameLeavesTheInterstitialGuarded() =>
        Isolated.Run(static () =>
        {
            using var ads = new ScriptedAds();
            ads.Videos.Ready = false;
            List<string> heard = [];
            Play(ads, "A", heard);
            Assert.True(InterstitialAd.ShowAd());

            ads.Host.RunFor(8.5f);
            // A video that never displays is given up within 8.5 s. The interstitial opened
            // meanwhile must keep its own state, so that the touch can still close it.
            Assert.Equal(["A.closed", "A=NoReward"], heard);
            Play(ads, "touch", heard);
            Assert.True(InterstitialAd.IsClosed());
        });

    [Fact]
    public void FailedLoadsAreRetriedAndExplained() =>
        Isolated.Run(static () =>
        {
            using var ads = new ScriptedAds();
            ads.Interstitials.Ready = false;
            ads.Interstitials.Raise("unloadable");
            ads.Videos.Raise("unloadable");

            Assert.False(InterstitialAd.ShowAd());
            Assert.StartsWith("LoadFailure (2) ", AdsDebugger.lastError, StringComparison.Ordinal);
            ads.Host.RunFor(2.9f);
            // The two kinds retry at their own pace: after 2.9 s only the video has been asked for
            // again, and after 30.9 s the counts are two and one.
            Assert.Equal((1, 0), (ads.Videos.Loads, ads.Interstitials.Loads));
            ads.Host.RunFor(28f);
            Assert.Equal((2, 1), (ads.Videos.Loads, ads.Interstitials.Loads));
        });

    private static void Play(ScriptedAds ads, string step, List<string> heard)
    {
        // Numbers are tried first, and with the invariant culture, so that 7.9 reads the same
        // under any system locale.
        if (float.TryParse(step, CultureInfo.InvariantCulture, out float seconds))
            ads.Host.RunFor(seconds);
        else if (char.IsUpper(step[0]))
            AdMediation.ShowRewardedVideo(
                (name, _) => heard.Add($"{step}={name}"),
                () => heard.Add($"{step}.closed"),
                step,
                "prize",
                1
            );
        else if (step == "touch")
        {
            // The button stays down for one whole frame so that the game can see it, then is
            // released for the next touch.
            Controls.SetMouseButton(MouseButton.Left, true);
            ads.Host.RunFrame();
            Controls.SetMouseButton(MouseButton.Left, false);
        }
        else
            ads.Videos.Raise(step);
    }
}
