/*
 * Runs the simulated advertising format in a headless game and checks how long a load takes, how
 * refusals are spread and when a shown video pays and closes. SetUp writes the load time and
 * refusal share into a fresh home, and Launch then starts the game from that home and brings it to
 * the title. The tests pass time by running the host, a frame or some seconds at once. The last
 * test leaves SetUp out and so meets the settings as shipped.
 */
using System.Text;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests.Desktop;

public sealed class LocalAdFormatTests
{
    private const string Unit = "unit";

    [Fact]
    public void AVideoTakesItsLoadTimeAndOnceShownIsGoneUntilTheNextHasLoaded()
    {
        using var home = new DevHome();
        SetUp(home, loadSeconds: 10f, refusalShare: 0f);
        Isolated.Run(
            home.Path,
            static path =>
            {
                HeadlessHost host = Launch(path);
                var videos = new LocalAdFormat(rewarded: true);
                int loads = 0;
                videos.Loaded += () => loads++;

                videos.Load(Unit);
                // Half a second short of the ten set above; the next second crosses the mark,
                // which leaves room for frames that do not add up exactly.
                host.RunFor(9.5f);
                Assert.False(videos.IsReady(Unit));
                host.RunFor(1f);
                Assert.Equal((true, 1), (videos.IsReady(Unit), loads));

                videos.Show(Unit);
                host.RunFrame();
                // Showing uses the video up, so the second load has to wait its full ten seconds
                // again.
                Assert.False(videos.IsReady(Unit));
                videos.Load(Unit);
                host.RunFor(9.5f);
                Assert.False(videos.IsReady(Unit));
                host.RunFor(1f);
                Assert.Equal((true, 2), (videos.IsReady(Unit), loads));
                Runtime.Stop();
            }
        );
    }

    [Fact]
    public void ALoadThatIsRefusedSaysSoAndOffersNothing()
    {
        using var home = new DevHome();
        SetUp(home, loadSeconds: 0f, refusalShare: 1f);
        Isolated.Run(
            home.Path,
            static path =>
            {
                HeadlessHost host = Launch(path);
                var videos = new LocalAdFormat(rewarded: true);
                int refusals = 0;
                videos.LoadFailed += _ => refusals++;

                videos.Load(Unit);
                // A refusal comes with a later frame, not from inside Load, so a listener added
                // just after the call would still hear it.
                Assert.Equal(0, refusals);
                host.RunFrame();
                Assert.Equal((false, 1), (videos.IsReady(Unit), refusals));
                Runtime.Stop();
            }
        );
    }

    /// <summary>
    /// One mark stands for one load, + for filled and - for refused. A share of 0.25 refuses the
    /// fourth and the eighth load, 0.1 the tenth, and 1 refuses them all, the first included.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "+++++++++-")]
    [InlineData(0.25f, "+++-+++-")]
    [InlineData(1f, "----")]
    public void RefusalsComeEvenlySpreadAndTheFirstLoadFills(float refusalShare, string fills)
    {
        using var home = new DevHome();
        SetUp(home, loadSeconds: 0f, refusalShare);
        Isolated.Run(
            (home.Path, fills),
            static test =>
            {
                HeadlessHost host = Launch(test.Path);
                var videos = new LocalAdFormat(rewarded: true);
                var seen = new StringBuilder();
                while (seen.Length < test.fills.Length)
                {
                    videos.Load(Unit);
                    host.RunFrame();
                    seen.Append(videos.IsReady(Unit) ? '+' : '-');
                    if (!videos.IsReady(Unit))
                        continue;
                    videos.Show(Unit);
                    // Long enough for the card to play out and close, so that the next load starts
                    // with nothing on the screen.
                    host.RunFor(16f);
                }
                Assert.Equal(test.fills, seen.ToString());
                Runtime.Stop();
            }
        );
    }

    [Fact]
    public void ARewardedCardPaysOnlyOnceItHasPlayedAsLongAsAShortRealVideo()
    {
        using var home = new DevHome();
        SetUp(home, loadSeconds: 0f, refusalShare: 0f);
        Isolated.Run(
            home.Path,
            static path =>
            {
                HeadlessHost host = Launch(path);
                var videos = new LocalAdFormat(rewarded: true);
                (int rewards, int closes) = (0, 0);
                videos.RewardReceived += () => rewards++;
                videos.Hidden += () => closes++;

                videos.Load(Unit);
                host.RunFrame();
                videos.Show(Unit);
                // The card must pay and close between 14.5 and 15.5 seconds after it is shown, and
                // do each just once.
                host.RunFor(14.5f);
                Assert.Equal((0, 0), (rewards, closes));
                host.RunFor(1f);
                Assert.Equal((1, 1), (rewards, closes));
                Runtime.Stop();
            }
        );
    }

    [Fact]
    public void AsShippedAVideoIsReadyWithinSecondsOfTheLaunchAndOfTheLastOne()
    {
        using var home = new DevHome();
        Isolated.Run(
            home.Path,
            static path =>
            {
                Launcher.Start(Launcher.Simulated(path));
                var host = new HeadlessHost();
                Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
                Assert.True(host.RunUntil(AdMediation.IsRewardedVideoAvailable, 3f));

                // Minus one stands for no answer yet, so that an answer of 0 would also end the
                // wait and then fail the comparison with 1.
                int paid = -1;
                AdMediation.ShowRewardedVideo((_, amount) => paid = amount, null, "test", "reward", 1);
                Assert.True(host.RunUntil(() => paid >= 0, 16f));
                Assert.Equal((1, false), (paid, AdMediation.IsRewardedVideoAvailable()));
                Assert.True(host.RunUntil(AdMediation.IsRewardedVideoAvailable, 3f));
                Runtime.Stop();
            }
        );
    }

    private static void SetUp(DevHome home, float loadSeconds, float refusalShare)
    {
        var files = new JourneyFiles(home.Path);
        // Written with the invariant culture, so that 0.25 keeps its point on a machine that
        // writes a comma.
        files.SetSetting("advertising.loadSeconds", FormattableString.Invariant($"{loadSeconds}"));
        files.SetSetting("advertising.refusalShare", FormattableString.Invariant($"{refusalShare}"));
    }

    private static HeadlessHost Launch(string home)
    {
        Launcher.Start(Launcher.Simulated(home));
        var host = new HeadlessHost();
        Run.ReachTitle(host);
        return host;
    }
}
