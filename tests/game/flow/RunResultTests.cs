/*
 * Plays whole runs without a display and checks that the distance, coins, missions and leaderboard
 * score a run leaves behind agree with one another and with the screens. Each test creates a
 * DevHome and hands its path to static steps through Isolated.Ask. Tests that need two launches
 * pass the same path twice, so the second step reads what the first left on disk. Most driving
 * steps begin with StartARun, force a crash and then click through the results. How a step ends
 * matters: Runtime.Stop is a quit, while BackgroundWork.Settle alone stands for a killed process.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;

namespace Brantox.Tests.Flow;

public sealed class RunResultTests
{
    /// <summary>
    /// The balance that the kept coins are measured from: a run worth 40 points must leave 190.
    /// </summary>
    private const int StartingCoins = 150;

    /// <summary>
    /// The points at which DriveAndStop abandons the game, in the order a player reaches them. A
    /// later one passes through the waits and clicks of those before it.
    /// </summary>
    public enum Moment
    {
        /// <summary>
        /// 0.2 seconds after the crash, without waiting for the Skip button.
        /// </summary>
        SlowMotion,
        SkipShown,
        /// <summary>
        /// 0.05 seconds after Skip is clicked.
        /// </summary>
        ResultsOpened,
        /// <summary>
        /// 1.5 seconds after Skip is clicked.
        /// </summary>
        ResultsCounting,
    }

    /// <summary>
    /// The first two distances catch a product rounded as a float. 1000.0009765625 times 1000 is
    /// 1000000.9765625, whose nearest float is 1000001, and 1605.872f is really about 1605.87195,
    /// whose thousandfold rounds to 1605872 as a float. Both must lose their fraction instead,
    /// which takes a wider type for the multiplication.
    /// </summary>
    [Theory]
    [InlineData(1000.0009765625f, 1000000L)]
    [InlineData(1605.872f, 1605871L)]
    [InlineData(1605.5f, 1605500L)]
    [InlineData(0f, 0L)]
    public void TheLeaderboardGetsTheThousandfoldDistanceWithTheFractionDropped(float metres, long score) =>
        Assert.Equal(score, RunLeaderboard.Score(metres));

    public enum Exit
    {
        Home,
        Restart,
        /// <summary>
        /// Goes through the replay and a second showing of the results before leaving, so a count
        /// made whenever results appear would show up as a doubled one.
        /// </summary>
        WatchThenHome,
    }

    [Theory]
    [InlineData(Moment.SlowMotion)]
    [InlineData(Moment.SkipShown)]
    [InlineData(Moment.ResultsOpened)]
    [InlineData(Moment.ResultsCounting)]
    public void AGameClosedAtAnyMomentAfterTheCrashKeepsTheRun(Moment moment)
    {
        using var home = new DevHome();
        int points = Isolated.Ask((home.Path, moment), DriveAndStop);
        // A second launch on the same home reads the profile, so the assertions see only what had
        // reached the disk when the first one was abandoned.
        Kept kept = Isolated.Ask(home.Path, ReadProfile);

        Assert.True(points > 0);
        // The run must be complete in every part: its points added to the coins, the rank raised
        // to 2 and one run counted.
        Assert.Equal((StartingCoins + points, 2, 1), (kept.Coins, kept.Rank, kept.Runs));

        // The missions count the metres kept; the round ends with the driver's flight, which a kill in it cuts short.
        Assert.Equal((kept.Metres, moment == Moment.SlowMotion ? 0 : 1), (kept.MissionMetres, kept.Rounds));
    }

    [Theory]
    [InlineData(Exit.Home)]
    [InlineData(Exit.Restart)]
    [InlineData(Exit.WatchThenHome)]
    public void TheMissionsCountARunOnceWhetherItsResultsAreLeftOrNot(Exit exit)
    {
        using var home = new DevHome();
        (int metres, int[] atResults, int[] left) = Isolated.Ask((home.Path, exit), DriveAndLeave);

        // The order is that of MissionStats: total metres, metres per round, rounds. On a new home
        // the first two are equal, since this is the only run.
        Assert.Equal([metres, metres, 1], atResults);
        // Leaving the results must add nothing to what was already counted while they were open.
        Assert.Equal(atResults, left);
    }

    /// <summary>
    /// The run the stopped ones are compared with: its results are seen through and the game is
    /// quit, so its missions hold the whole flight. Lazy plays its two launches once, on first use,
    /// and the cases of the theory share the result.
    /// </summary>
    private static readonly Lazy<(int Metres, NextLaunch Next)> Control = new(() =>
    {
        using var home = new DevHome();
        int settled = Isolated.Ask((home.Path, (float?)null, false), DriveAndStopOnTheCrashScreen);
        return (settled, Isolated.Ask(home.Path, DriveAShorterRun));
    });

    // Stopped on the crash screen before the driver has landed, about when he does, and once the way on shows.
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1f, false)]
    [InlineData(3f, false)]
    [InlineData(1f, true)]
    public void AGameStoppedOnTheCrashScreenLeavesTheLeaderboardAtTheBestAndTheMissionsAsAControlsButForTheFlight(
        float seconds,
        bool quit
    )
    {
        using var home = new DevHome();
        int kept = Isolated.Ask((home.Path, (float?)seconds, quit), DriveAndStopOnTheCrashScreen);
        NextLaunch next = Isolated.Ask(home.Path, DriveAShorterRun);
        (int controlMetres, NextLaunch control) = Control.Value;

        // The control is held to the same rule as the stopped run: the board matches the best at
        // launch, and a 300 m run after it must not lower or replace that score.
        foreach (NextLaunch launch in (NextLaunch[])[next, control])
        {
            Assert.Equal(RunLeaderboard.Score(launch.BestAtLaunch), launch.BoardAtLaunch);
            Assert.Equal(RunLeaderboard.Score(launch.BestAtLaunch), launch.BoardAfterShorterRun);
        }

        // The metres the control gained after the point where this run was stopped. If the control
        // settles at 1180 and this run kept 1150, the flight is 30, and both distance missions
        // must be 30 below the control's.
        int flight = controlMetres - kept;
        // The lower bound keeps a stopped run from having more metres than the control, and the
        // upper one keeps a lost run from passing as a very long flight.
        Assert.InRange(flight, 0, 200);
        // The best is a float with a fraction, so it is cut to whole metres before it is compared.
        Assert.Equal(kept, (int)next.BestAtLaunch);
        // The round count is not reduced: by the time the missions are read, the round left open
        // has ended and counts like the control's.
        int[] expected = [control.Missions[0] - flight, control.Missions[1] - flight, control.Missions[2]];
        Assert.Equal(expected, next.Missions);
    }

    [Fact]
    public void ABestThatTheLeaderboardNeverHeardOfGoesToItAtTheNextLaunch()
    {
        using var home = new DevHome();
        Isolated.Ask((home.Path, (float?)1f, false), DriveAndStopOnTheCrashScreen);
        // Removes the stored scores but leaves the save with its best distance, so a score found
        // later can only have been sent by the next launch.
        File.Delete(Path.Combine(home.Path, "game-services.json"));
        NextLaunch next = Isolated.Ask(home.Path, DriveAShorterRun);

        // Shows that the best survived from the 1100 m run; otherwise two zeros would satisfy the
        // comparison below.
        Assert.True(next.BestAtLaunch > 1000f);
        Assert.Equal(RunLeaderboard.Score(next.BestAtLaunch), next.BoardAtLaunch);
    }

    [Fact]
    public void AFirstRunShowsNoTargetOfNoughtAndBothItsBestsTakeItIn()
    {
        using var home = new DevHome();
        (string display, int metres, string best, int points, int bestPoints) = Isolated.Ask(
            home.Path,
            DriveAFirstRunToTheCrashScreen
        );

        // Digits alone mean that there is no target. With a best to beat, the display has a slash
        // and a second number, which ReadTheDistanceEverywhere splits off.
        Assert.Matches("^[0-9]+$", display);
        Assert.Contains($"{metres}", best);
        Assert.Equal(points, bestPoints);
    }

    /// <summary>
    /// The bar starts again every 5000 m, so a kept total of 661 must read 661/5000. The 660 m
    /// drive has to end on an odd distance, and a change in how the car drives can fail the test by
    /// making it even.
    /// </summary>
    [Fact]
    public void TheResultsBarTowardsTheNextBoxEndsAtTheTotalDistanceKept()
    {
        using var home = new DevHome();
        (int metres, string bar, int total) = Isolated.Ask(home.Path, CountTheDistanceTowardsABox);

        // An odd distance is the one that was counted a metre too far.
        Assert.Equal((1, $"{total % 5000}/5000"), (metres % 2, bar));
    }

    [Fact]
    public void EveryScreenShowsTheDistanceThatIsKeptHoweverLongItStaysOpen()
    {
        using var home = new DevHome();
        int[] seen = Isolated.Ask(home.Path, ReadTheDistanceEverywhere);

        string board = File.ReadAllText(Path.Combine(home.Path, "game-services.json"));
        // Single also checks that exactly one score is stored, since it throws on none or several.
        long score = JsonNode.Parse(board)!["Scores"]!.AsObject().Single().Value!.GetValue<long>();
        // Rules out a run that never got going, whose zeros would all agree.
        Assert.InRange(seen[0], 1000, 3000);
        Assert.All(seen, metres => Assert.Equal(seen[0], metres));
        // The score is in thousandths of a metre, so integer division gives the whole metres
        // shown: 1605871 gives 1605.
        Assert.Equal(seen[0], score / 1000);
    }

    [Fact]
    public void WatchingARunChangesNothingOfThePlayersAndShowsTheCrashAsItWasDriven()
    {
        using var home = new DevHome();
        (int driven, int watched, string drivenLabel, string watchedLabel) = Isolated.Ask(home.Path, DriveAndWatch);
        // The watched distance may be one metre off either way, so a small difference across a
        // whole-metre boundary passes.
        Assert.InRange(watched, driven - 1, driven + 1);

        // The bar is left as the run's own count left it, with nothing more to come.
        Assert.Equal(drivenLabel, watchedLabel);
    }

    /// <summary>
    /// Drives to 1100 m, crashes and abandons the game at the asked moment, returning the points
    /// the run had earned.
    /// </summary>
    private static int DriveAndStop((string Home, Moment At) job)
    {
        (HeadlessHost host, Player player) = StartARun(job.Home);
        Autopilot.Drive(host, 1100f);
        GameManager.instance.ForceCrash();
        // Read straight after the crash, before another frame runs, as the figure the kept coins
        // must reflect.
        int points = ScoreMessageManager.instance.pointScore;
        host.RunFor(0.2f);
        if (job.At != Moment.SlowMotion)
            player.Until("Skip");
        if (job.At is Moment.ResultsOpened or Moment.ResultsCounting)
        {
            player.Click("Skip");
            host.RunFor(job.At == Moment.ResultsOpened ? 0.05f : 1.5f);
        }

        // Gone without a word: no quit, and so no save on the way out.
        BackgroundWork.Settle();
        return points;
    }

    // A kill is the process gone without a word: no quit, and so no save on the way out. With no moment, the run's
    // results are seen through before the game is closed.
    private static int DriveAndStopOnTheCrashScreen((string Home, float? Seconds, bool Quit) job)
    {
        (HeadlessHost host, Player player) = StartARun(job.Home);
        Autopilot.Drive(host, 1100f);
        GameManager.instance.ForceCrash();
        player.Until("CrashedScreen");
        if (job.Seconds is { } seconds)
            host.RunFor(seconds);
        else
            SeeTheResultsThrough(host, player);
        // A quit keeps the driver's flight so far.
        if (job.Quit || job.Seconds is null)
            Runtime.Stop();
        else
            BackgroundWork.Settle();
        // Read after the stop and not before it, because a quit can still add metres of flight.
        return RunResult.Metres;
    }

    /// <summary>
    /// Opens the results and gives them ten seconds, so that the control is quit with its run fully
    /// counted.
    /// </summary>
    private static void SeeTheResultsThrough(HeadlessHost host, Player player)
    {
        player.ClickWhenReady("Skip");
        host.RunFor(10f);
    }

    // The missions are read as the next run gets going, which is when a round left open by an earlier launch ends.
    private static NextLaunch DriveAShorterRun(string home)
    {
        Launcher.Start(Launcher.Simulated(home));
        var host = new HeadlessHost();
        var player = new Player(host);
        Run.ReachTitle(host);
        // Gives the launch time to send a best the leaderboard lacks, which the first board
        // reading relies on.
        host.RunFor(2f);
        (long boardAtLaunch, float bestAtLaunch) = (Board(home), GameData.RankData.bestDistance);
        Run.StartFromTitle(host, new RunOptions(Seed: 7));
        player.Until("Pause");
        // Taken before the autopilot drives, so the metres of the shorter run are not in them.
        int[] missions = MissionStats();
        Autopilot.Drive(host, 300f);
        GameManager.instance.ForceCrash();
        player.Until("Skip");
        long boardAfter = Board(home);
        Runtime.Stop();
        return new NextLaunch(boardAtLaunch, bestAtLaunch, boardAfter, missions);
    }

    /// <summary>
    /// Reads the one stored score from disk, waiting first for background work so that a pending
    /// write is not missed. No file counts as 0.
    /// </summary>
    private static long Board(string home)
    {
        BackgroundWork.Settle();
        string file = Path.Combine(home, "game-services.json");
        if (!File.Exists(file))
            return 0;
        return JsonNode.Parse(File.ReadAllText(file))!["Scores"]!.AsObject().Single().Value!.GetValue<long>();
    }

    /// <summary>
    /// Compare the missions by their elements: a record's own equality would compare the array by
    /// reference.
    /// </summary>
    public sealed record NextLaunch(long BoardAtLaunch, float BestAtLaunch, long BoardAfterShorterRun, int[] Missions);

    private static (string, int, string, int, int) DriveAFirstRunToTheCrashScreen(string home)
    {
        (HeadlessHost host, Player player) = StartARun(home);
        Autopilot.Drive(host, 300f);
        // Read while the car is still being driven, because the crash replaces the display with
        // its own screen.
        string display = Sight.TextOf(Sight.Find("GamePlayScreen/Distance/Metres")!)!;
        GameManager.instance.ForceCrash();
        player.Until("CrashedScreen");
        host.RunFor(0.5f);
        (string, int, string, int, int) seen = (
            display,
            Shown("DistanceRoot/Value"),
            Sight.TextOf(Sight.Find("DistanceRoot/Best")!)!,
            Shown("ScoreRoot/Value"),
            Shown("BestScore/Value")
        );
        Runtime.Stop();
        return seen;
    }

    // A player past the last car sees the bars of the next rank and of the next box.
    private static (int, string, int) CountTheDistanceTowardsABox(string home)
    {
        (HeadlessHost host, Player player) = StartARun(home);
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        // One above the highest rank that a car requires, so no car is left to unlock and the bars
        // under test appear.
        GameData.RankData.rank = LastCarRank() + 1;
        // A threshold that no number of games can pass, to keep adverts away from the results.
        // ReadTheDistanceEverywhere leaves it alone and has to click CloseAd.
        AdConfiguration.minimumGames = int.MaxValue;
        Autopilot.Drive(host, 660f);
        GameManager.instance.ForceCrash();
        player.ClickWhenReady("Skip");
        player.Until("Watch");
        // Lets the bar finish counting before its label is read.
        host.RunFor(5f);
        (int, string, int) seen = (
            RunResult.Metres,
            Sight.TextOf(Sight.Find("RankProgress/UIRoot/DistanceRoot/XPFrame/RankExpDisplay")!)!,
            (int)GameData.RankData.totalDistance
        );
        Runtime.Stop();
        return seen;
    }

    private static int LastCarRank() => VehicleDatabase.instance.data.Max(row => row.rankRequired);

    /// <summary>
    /// Launches the home again, reads what was kept at the title and quits. The best is cut to
    /// whole metres to match the missions' whole numbers.
    /// </summary>
    private static Kept ReadProfile(string home)
    {
        Launcher.Start(Launcher.Simulated(home));
        Run.ReachTitle(new HeadlessHost());
        Kept kept = new(
            GameData.Currency.coins,
            GameData.RankData.rank,
            GameData.RankData.totalRuns,
            (int)GameData.RankData.bestDistance,
            BrantoxMissions.GetStat("distance_travelled"),
            BrantoxMissions.GetStat("rounds")
        );
        Runtime.Stop();
        return kept;
    }

    /// <summary>
    /// Reads the missions twice in one launch, once with the results open and once after leaving
    /// them, and returns both with the run's metres.
    /// </summary>
    private static (int Metres, int[] AtResults, int[] Left) DriveAndLeave((string Home, Exit By) job)
    {
        (HeadlessHost host, Player player) = StartARun(job.Home);
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        AdConfiguration.minimumGames = int.MaxValue;
        Autopilot.Drive(host, 600f);
        GameManager.instance.ForceCrash();
        player.Until("Skip");
        player.Click("Skip");
        player.Until("Watch");
        int[] atResults = MissionStats();
        // On a new home the best distance is this run's own.
        int metres = (int)GameData.RankData.bestDistance;

        if (job.By == Exit.WatchThenHome)
        {
            player.Click("Watch");
            host.RunUntil(BrantoxReplayManager.PlayingReplay, 60f);
            // The replay ends in a crash screen of its own, so the same Skip and wait for Watch
            // lead back to the results.
            player.Until("Skip");
            player.Click("Skip");
            player.Until("Watch");
        }

        if (job.By == Exit.Restart)
        {
            player.ClickWhenReady("Restart");
            player.Until("Pause");
        }
        else
        {
            player.ClickWhenReady("Home");
            host.RunUntil(() => Sight.Find("GameModeButtons/Play") is not null, 60f);
        }

        // Past the missions' next batch, which would apply anything queued on the way out.
        host.RunFor(5f);
        int[] left = MissionStats();
        Runtime.Stop();
        return (metres, atResults, left);
    }

    /// <summary>
    /// Callers index into this order: the two distances come first and the rounds last.
    /// </summary>
    private static int[] MissionStats() =>
        [
            BrantoxMissions.GetStat("distance_travelled"),
            BrantoxMissions.GetStat("distance_travelled_per_round"),
            BrantoxMissions.GetStat("rounds"),
        ];

    // As a new player: the autopilot to 900 m, and then the car left to itself.
    private static int[] ReadTheDistanceEverywhere(string home)
    {
        (HeadlessHost host, Player player) = StartARun(home);
        Autopilot.Drive(host, 900f);
        // The crash is not forced here, so the distance is one that the car reached by itself.
        host.RunUntil(() => GameManager.instance.playerVehicle.crashed, 120f);
        List<int> seen = [];
        player.Until("Skip");
        seen.Add(Shown("DistanceRoot/Value"));
        // A long wait between two readings of the same label catches a count that creeps on while
        // the screen is open.
        host.RunFor(20f);
        seen.Add(Shown("DistanceRoot/Value"));
        player.Click("Skip");
        host.RunFor(1f);
        // On a first run the distance and the best are the same run, so both belong in the list of
        // equal values.
        seen.AddRange([Shown("Distance/Amount/Text"), Shown("Distance/Best/Value")]);
        host.RunFor(60f);
        seen.AddRange([Shown("Distance/Amount/Text"), Shown("Distance/Best/Value")]);
        seen.Add((int)GameData.RankData.bestDistance);
        // The next run's display shows the best in whole metres dropped, whatever its fraction.
        GameData.RankData.bestDistance = MathF.Floor(GameData.RankData.bestDistance) + 0.75f;
        // The box that the rank reached brings is put aside, to start the next run from the results.
        player.ClickIfThere("Discard");
        player.ClickWhenReady("Restart");
        player.ClickWhenReady("CloseAd");
        player.Until("Pause");
        host.RunFor(1f);
        // The display reads as driven metres, a slash and the target; the second part is the best.
        // A best of 1234.75 must show 1234, where rounding would give 1235.
        seen.Add(
            int.Parse(
                Sight.TextOf(Sight.Find("GamePlayScreen/Distance/Metres")!)!.Split('/')[1],
                CultureInfo.InvariantCulture
            )
        );
        BackgroundWork.Settle();
        Runtime.Stop();
        return [.. seen];
    }

    private const string BarLabel = "CarProgress/UIRoot/ScoreRoot/RankExpDisplayBG/ScoreLabel";

    /// <summary>
    /// Reads the crash distance and the bar's label for the run as driven, then again after
    /// watching its replay, and compares the player's files between the two.
    /// </summary>
    private static (int Driven, int Watched, string DrivenLabel, string WatchedLabel) DriveAndWatch(string home)
    {
        (HeadlessHost host, Player player) = StartARun(home);
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        Autopilot.Drive(host, 600f);
        GameManager.instance.ForceCrash();
        player.Until("Skip");
        int driven = Shown("DistanceRoot/Value");
        player.Click("Skip");
        player.Until("Watch");
        host.RunFor(5f);
        string drivenLabel = Sight.TextOf(Sight.Find(BarLabel)!)!;
        // Taken once the results have settled, so that a later difference can only come from the
        // watching.
        string[] before = PlayersFiles(home);

        player.Click("Watch");
        host.RunUntil(BrantoxReplayManager.PlayingReplay, 60f);
        player.Until("Skip");
        int watched = Shown("DistanceRoot/Value");
        player.Click("Skip");
        player.Until("Watch");
        host.RunFor(5f);
        string watchedLabel = Sight.TextOf(Sight.Find(BarLabel)!)!;
        Assert.Equal(before, PlayersFiles(home));
        Runtime.Stop();
        return (driven, watched, drivenLabel, watchedLabel);
    }

    // What a run writes at once; the missions wait for the run's end, as a control run that went home would show.
    private static string[] PlayersFiles(string home)
    {
        BackgroundWork.Settle();
        // The save becomes Base64 so that its bytes compare as one string, with a missing one as
        // an empty string. Preferences are listed by key without the token, so a change to that
        // alone does not count.
        return
        [
            Convert.ToBase64String(Persist.ReadAllBytes(Path.Combine(home, "savegame.dat"), encrypted: true) ?? []),
            .. JsonNode
                .Parse(File.ReadAllText(Path.Combine(home, "preferences.json")))!
                .AsObject()
                .Where(pair => pair.Key != "remote-settings-token")
                .Select(pair => $"{pair.Key}={pair.Value}"),
            File.ReadAllText(Path.Combine(home, "game-services.json")),
        ];
    }

    /// <summary>
    /// The element must exist and hold a plain whole number: a text such as 12/900 or 1,200 makes
    /// the parse throw.
    /// </summary>
    private static int Shown(string name) => int.Parse(Sight.TextOf(Sight.Find(name)!)!, CultureInfo.InvariantCulture);

    private readonly record struct Kept(int Coins, int Rank, int Runs, int Metres, int MissionMetres, int Rounds);

    /// <summary>
    /// Starts the game and takes a new player from the title into a launched run. The launcher must
    /// come before the host, and the title must be reached before the buttons can be clicked.
    /// </summary>
    private static (HeadlessHost, Player) StartARun(string home)
    {
        Launcher.Start(Launcher.Simulated(home));
        var host = new HeadlessHost();
        var player = new Player(host);
        Run.ReachTitle(host);
        player.ClickIfThere("Accept");
        player.Until("PlayButton (1)");
        player.Click("PlayButton (1)");
        Run.AwaitLaunch(host);
        return (host, player);
    }
}
