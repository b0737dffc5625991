/*
 * Plays whole runs through the real screens, from the title to the crash, the revive offer, the
 * results and the restart. Most tests launch a game in isolation, press and click through a
 * Player, and drive with Autopilot; the static helpers hold the stretches they share. Where a test
 * needs settings, remote values or a second launch, a DevHome directory carries them, and it must
 * be filled before the launch that reads it. Results come back from the isolated run as plain
 * values for the test to compare.
 */
using System.Globalization;
using System.Numerics;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Tests.Flow;

public sealed class RunFlowTests
{
    // Until then the local stand-in has no video to offer.
    private const float AdWarmUpSeconds = 21f;

    [Fact]
    public void AFirstRunPaysItsPointsAndDistanceAndARelaunchKeepsThem()
    {
        // Both launches use the same directory, so the second sees only what the first has saved
        // there.
        using var home = new DevHome();
        (int metres, int points) = Isolated.Ask(home.Path, DriveAFirstRun);
        (int coins, int rank, int experience) = Isolated.Ask(home.Path, ReadProfile);

        // The range keeps to runs that end at rank 2, as the next check expects. The first rank
        // takes 1000 metres, so a run of 1300 leaves 300 experience.
        Assert.InRange(metres, 1200, 2499);
        Assert.True(points > 0);
        Assert.Equal((150 + points, 2, metres - 1000), (coins, rank, experience));

        string gameOver = File.ReadLines(Path.Combine(home.Path, LocalAnalytics.FileName))
            .First(line => line.Contains("crash-cause"));
        Assert.Contains("Spunout", gameOver);
        // Accepts the flag as true or 1, quoted or not, in any case.
        Assert.Matches("highscore\":\"?(?i:true|1)", gameOver);
    }

    /// <summary>
    /// Returns as soon as the crash is forced, so the caller decides what happens while it plays
    /// out.
    /// </summary>
    private static Player CrashAfterDriving(LaunchedGame game, float metres)
    {
        var player = new Player(game.Host);
        PressPlay(game.Host, player);
        Autopilot.Drive(game.Host, metres);
        GameManager.instance.ForceCrash();
        return player;
    }

    [Fact]
    public void TheNewBestOnTheCrashScreenReadsTheDistanceAfterTheDriverRollsBack() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = CrashAfterDriving(game, 300f);
            // The new best must already be showing, since the test is about what happens to it
            // afterwards.
            player.Until("DistanceRoot/NewBest");

            // As the driver rocks back to rest after the new best has shown, before the run's figures stand.
            GameManager.instance.distanceTravelled -= 1.5f;
            game.Host.RunFor(0.1f);

            // Reads the distance from the screen and holds both best lines to that very text, so
            // the length of the run does not matter.
            string metres = Sight.TextOf(Sight.Find("DistanceRoot/Value")!)!;
            player.Expect("DistanceRoot/NewBest", $"New best: {metres} m");
            player.Expect("DistanceRoot/Best", $"Best {metres} m");
        });

    [Theory]
    [InlineData(8192, false)]
    [InlineData(1024, true)]
    public void ARestartBringsTheNextTimeOfDayAndOnlyASmallDeviceStopsOver(int memoryMb, bool stopsOver)
    {
        using var home = new DevHome();
        // The device's memory is read from this file, so it is written before the game is
        // launched.
        File.WriteAllText(
            Path.Combine(home.Path, Settings.FileName),
            $$"""{ "device": { "memoryMb": {{memoryMb}} } }"""
        );
        (int[] scenes, bool timeMovedOn) = Isolated.Ask(home.Path, CrashAndRestart);

        // A device with plenty of memory restarts without loading any scene; a small one goes
        // through the bridge scene and then loads the game again.
        Assert.Equal(stopsOver ? [GameManager.BRIDGE_SCENE_INDEX, GameManager.GAME_SCENE_INDEX] : [], scenes);
        Assert.True(timeMovedOn);
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(3072, false)]
    public void OnlyADeviceShortOfMemoryStartsWithoutShadowsAndWithCoarserTextures(int memoryMb, bool cut)
    {
        using var home = new DevHome();
        File.WriteAllText(
            Path.Combine(home.Path, Settings.FileName),
            $$"""{ "device": { "memoryMb": {{memoryMb}} } }"""
        );
        (ShadowQuality shadows, int textureLimit) = Isolated.Ask(home.Path, StartShell);
        // With 2048 MB the device still counts as short of memory, and with 3072 it does not.
        Assert.Equal(cut ? (ShadowQuality.Off, 2) : (ShadowQuality.Soft, 0), (shadows, textureLimit));
    }

    [Fact]
    public void EscapeAtEveryMomentOfACrashLosesNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = CrashAfterDriving(game, 300f);

            // Presses Escape until the results offer a Restart. The limit ends the loop if they
            // never do, and the Expect after it then fails.
            for (int press = 0; press < 2000 && Sight.Find("Restart") is null; press++)
            {
                player.Press(Key.Escape);
                // Escape must not pause the game at any point of the crash, or the crash would
                // stand still.
                Assert.False(GameManager.paused);
                if (Sight.Find("Skip") is not null)
                    player.Click("Skip");
            }

            player.Expect("Restart");
            // However often Escape was pressed, the run is counted once.
            Assert.Equal(1, GameData.RankData.totalRuns);
        });

    [Fact]
    public void AReviveThatCannotBeOfferedCountsAsDeclined()
    {
        using var home = new DevHome();
        // Lowers the distance a revive asks for to 20 metres, so a short drive will do. It has to
        // be set before the launch.
        new JourneyFiles(home.Path).WithVideosAtOnce().SetRemoteValue("revive_distance_1", "20");
        Isolated.Run(
            home.Path,
            static path =>
            {
                Launcher.Start(Launcher.Simulated(path));
                var host = new HeadlessHost();
                var player = new Player(host);
                DriveFarEnoughToRevive(host, player);
                Assert.True(GameManager.instance.CanRevive());
                // Switched off only after CanRevive has said yes, so the refusal comes at the
                // moment the offer would open.
                OfferPopupController.SetDisabled("revive");
                Dev.Run.Crash("Durability");

                player.Until("CrashedScreen");
                // The crash slows time down for the offer, so the declined path must give back
                // normal speed and leave nothing paused.
                Assert.False(GameManager.paused);
                Assert.Equal(1f, Clock.TimeScale);
                Runtime.Stop();
            }
        );
    }

    [Fact]
    public void TheReviveOfferShowsTheBestInTheWholeMetresOfTheRunDisplayBesideIt()
    {
        using var home = new DevHome();
        new JourneyFiles(home.Path).WithVideosAtOnce().SetRemoteValue("revive_distance_1", "20");
        int[] bests = Isolated.Ask(
            home.Path,
            static path =>
            {
                Launcher.Start(Launcher.Simulated(path));
                var host = new HeadlessHost();
                var player = new Player(host);
                DriveFarEnoughToRevive(host, player);
                // The fraction tells cutting from rounding: 500.75 has to read 500 in both places,
                // where rounding would give 501.
                GameData.RankData.bestDistance = 500.75f;
                // Lets the run display take up the new best before the crash.
                host.RunFor(0.1f);
                Dev.Run.Crash("Durability");
                player.Until("GiveUp");
                string display = Sight.TextOf(Sight.Find("GamePlayScreen/Distance/Metres")!)!;
                // The display reads as the run's metres, a slash and the best, as in 70/500, so
                // the second part is the one compared.
                int[] seen =
                [
                    int.Parse(display.Split('/')[1], CultureInfo.InvariantCulture),
                    int.Parse(Sight.TextOf(Sight.Find("Score/Best/Text")!)!, CultureInfo.InvariantCulture),
                ];
                Runtime.Stop();
                return seen;
            }
        );

        Assert.Equal([500, 500], bests);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void TheReviveSlowDownLastsOneRealSecondAtAnyFrameRate(float frameSeconds)
    {
        using var home = new DevHome();
        new JourneyFiles(home.Path).WithVideosAtOnce().SetRemoteValue("revive_distance_1", "20");
        int counted = Isolated.Ask(
            (home.Path, frameSeconds),
            static run =>
            {
                Launcher.Start(Launcher.Simulated(run.Path));
                var host = new SlowableHost();
                var player = new Player(host);
                DriveFarEnoughToRevive(host, player);
                Dev.Run.Crash("Durability");
                // The slow-down must have begun before frames are counted, or the count would be
                // zero.
                Assert.True(GameManager.instance.reviving);

                // Changed only now, so that the drive itself goes at the host's usual rate in both
                // cases.
                host.FrameSeconds = run.frameSeconds;
                int frame = 0;
                // Counts frames until the offer ends the slow-down: about 60 at a sixtieth of a
                // second, and four or five at a quarter. The limit of 1000 turns a slow-down
                // without end into a failed range.
                for (; GameManager.instance.reviving && frame < 1000; frame++)
                    host.RunFrame();
                Runtime.Stop();
                return frame;
            }
        );

        // The offer comes in the frame that takes the slow-down past its second, give or take a rounding.
        Assert.InRange(counted * frameSeconds, 1f - 1e-3f, 1f + frameSeconds + 1e-3f);
    }

    [Fact]
    public void LeavingTheTitleUnderTheLegalPopupAcceptsNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var player = new Player(game.Host);
            Run.ReachTitle(game.Host);
            // The popup has to be up before the title is left, or there would be nothing to leave
            // unanswered.
            player.Until("Accept");
            Run.StartFromTitle(game.Host, new RunOptions());
            // The legal texts are still due, so starting the run did not pass for consent.
            Assert.True(GameData.ShowLegals());
        });

    [Fact]
    public void TheCrashCameraKeepsTheDriverInViewAndStaysOutOfTheGround() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Run.Start(game.Host, new RunOptions());
            Autopilot.Drive(game.Host, 400f);
            GameManager hub = GameManager.instance;
            hub.ForceCrash();

            for (int frame = 0; frame < 480; frame++)
            {
                game.Host.RunFrame();
                // Viewport positions run from 0 to 1 across the picture, and a Z above zero means
                // in front of the camera. All three are checked, as a point behind the lens can
                // still project into the picture.
                Vector3 seen = hub.activeCamera.WorldToViewport(hub.playerVehicle.ragdoll.head.Position);
                Assert.True(
                    seen is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f },
                    $"At frame {frame} the driver is at {seen}."
                );
                // There must be ground within 200 metres below. A camera that had sunk through it
                // would find none, or something else further down.
                Assert.True(
                    PhysicsWorld.Raycast(
                        hub.activeCameraXForm.Position,
                        Vectors.Down,
                        out RaycastHit ground,
                        200f,
                        1 << GameLayers.Default
                    )
                );
                Assert.True(ground.Distance > 1f);
            }
        });

    /// <summary>
    /// Two seeds run side by side for six minutes each. The pattern keeps the text that Try
    /// returns, so a failure prints it.
    /// </summary>
    [Fact]
    public void AFewMonkeysFindNoFault() =>
        Parallel.ForEach(
            [7, 8],
            seed => Assert.True(MonkeyVerb.Try(seed, minutes: 6f) is var failure && failure is null, failure)
        );

    private static (int Metres, int Points) DriveAFirstRun(string home)
    {
        (HeadlessHost host, Player player) = PressPlay(home);
        Autopilot.Drive(host, 1200f);
        // The cause is set before the crash is forced, so that the analytics line written for this
        // run carries it.
        CrashedScreen.crashedBy = CrashedScreen.CrashedType.Spunout;
        ReachResults(player);
        // Escape hurries the results along until the run has been counted, which is when its
        // figures stand.
        while (GameData.RankData.totalRuns == 0)
            player.Press(Key.Escape, 0.2f);
        host.RunFor(1f);

        (int, int) run = (GameOverScreen.total, ScoreMessageManager.instance.pointScore);
        Runtime.Stop();
        return run;
    }

    private static (int Coins, int Rank, int Experience) ReadProfile(string home)
    {
        Launcher.Start(Launcher.Simulated(home));
        // Load has to succeed, or the figures below would be those of a fresh profile.
        Assert.True(GameData.Load());
        return (GameData.Currency.coins, GameData.RankData.rank, GameData.RankData.currentExp);
    }

    private static (int[] Scenes, bool TimeMovedOn) CrashAndRestart(string home)
    {
        (HeadlessHost host, Player player) = PressPlay(home);
        Autopilot.Drive(host, 150f);
        // Noted during the first run, to be compared with the time of day after the restart.
        TimeOfDayController.TimeState before = TimeOfDayController.instance.currentTimeState;
        ReachResults(player);
        player.Until("Restart");

        List<int> loaded = [];
        // Subscribed only after the first run has been launched and crashed, so the list holds the
        // restart's loads alone.
        Scenes.Loaded += loaded.Add;
        player.Click("Restart");
        player.Until("Pause");
        // The first run covered at least 150 metres, so anything up to 120 shows that the distance
        // was started afresh.
        Assert.InRange(GameManager.instance.distanceTravelled, 1f, 120f);
        return ([.. loaded], TimeOfDayController.instance.currentTimeState != before);
    }

    private static (ShadowQuality, int) StartShell(string home)
    {
        // Goes only as far as the global object, which is where the quality settings are checked;
        // no title or run is needed.
        Launcher.Start(Launcher.Simulated(home));
        GameData.Load();
        BrantoxGlobal.Create();
        return (Quality.Shadows, Quality.TextureLimit);
    }

    private static (HeadlessHost, Player) PressPlay(string home)
    {
        Launcher.Start(Launcher.Simulated(home));
        var host = new HeadlessHost();
        var player = new Player(host);
        PressPlay(host, player);
        return (host, player);
    }

    // The way a player starts, which also takes them out of the onboarding runs and so gives the results a Restart.
    private static void PressPlay(Host host, Player player)
    {
        // Also called when the title has been reached before and the popup already accepted, so
        // Accept is clicked only if it is there.
        Run.ReachTitle(host);
        player.ClickIfThere("Accept");
        player.Until("PlayButton (1)");
        player.Click("PlayButton (1)");
        Run.AwaitLaunch(host);
    }

    // Seventy metres, with the revive's video ready: past the twenty that these runs' remote settings ask for.
    private static void DriveFarEnoughToRevive(Host host, Player player)
    {
        Run.ReachTitle(host);
        player.ClickIfThere("Accept");
        // The wait is spent at the title, before the run begins, so the video is ready by the time
        // of the crash.
        host.RunFor(AdWarmUpSeconds);
        PressPlay(host, player);
        Autopilot.Drive(host, 70f);
    }

    private static void ReachResults(Player player)
    {
        // Needs a run in progress. It waits for Skip to appear and clicks it, but does not wait
        // for the results, which the caller does.
        GameManager.instance.ForceCrash();
        player.Until("Skip");
        player.Click("Skip");
    }
}
