/*
 * Plays the first series through the real menus, each test in an isolated game with an exact
 * number of coins. OpenChooser gets from the splash scene to the class chooser, Enter picks the
 * series and the vehicle, and StartRace joins the two. CrossTheLine and DriveToTheLine then tow
 * the car to the finish and fix the score, so the outcome does not depend on driving. What is
 * checked is mostly the balance, the result labels and the screen that is showing.
 */
using Brantox.Core;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Tests.World;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Tests.Replay;

/// <summary>The first series, from the menus through the race to its result.</summary>
public sealed class VersusTests
{
    /// <summary>
    /// What entering a series costs. Tests that start with exactly this much have 0 coins once the
    /// race begins.
    /// </summary>
    private const int Fee = 250;
    private const int Pool = 500;

    private static int Coins => GameData.Currency.coins;

    [Fact]
    public void ASeriesNeedsItsWholeFeeAndAnOpponentThatLoads() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            // One coin short, 249, so the card must refuse; the coin added below makes exactly
            // 250, which is enough.
            Player player = OpenChooser(game.Host, Fee - 1);
            player.Expect("UISeriesCard/Select/Text", "NOT AVAILABLE");

            // Escape goes to the back button, which the fade into the chooser covers at first.
            player.Until("TopLeftLayout/Back");
            player.Press(Key.Escape);
            GameData.Currency.AddCoinsFromPresent(1);
            player.Until("GameModeButtons/Challenge");
            player.Click("GameModeButtons/Challenge");

            // Points each opponent at a rules text, which is not a replay and cannot load.
            // Entering must then leave the card as it was and the fee unspent.
            foreach (ChallengeData row in ChallengeDatabase.instance.data)
                row.replayFilePath = "MainRules";
            Enter(player);
            player.Expect("UISeriesCard/Select/Text", "SELECT");
            Assert.Equal(Fee, Coins);
        });

    [Fact]
    public void AWinPaysThePoolOnceForOneFee() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = StartRace(game.Host);
            Assert.Equal(0, Coins);

            // Sums up what the balance should be. It starts at 0 because the fee has used up the
            // whole purse.
            int earned = 0;
            // The second race is a rematch from the result screen. It costs no new fee and pays no
            // pool, so a win there adds just the points scored.
            foreach (int pool in (int[])[Pool, 0])
            {
                Assert.False(GameManager.instance.playerWonChallenge);
                DriveToTheLine(game.Host, player, lead: 1);
                Assert.True(CrashCamera.instance.Owner.ActiveInHierarchy);
                // The points have to be read before the result is shown and the next race starts,
                // as they belong to this run.
                earned += pool + ScoreMessageManager.instance.pointScore;
                ShowResult(player);
                player.Expect("Player/Results/Label", "WINNER");
                EndButtons.Await(game.Host, player, "EndButtons/Race");
                Assert.Equal(earned, Coins);

                player.Click("EndButtons/Race");
                player.Until("Pause");
                // The light and the skid marks must be there again after the result screen has
                // given way to a new race.
                Assert.True(TimeOfDayController.instance.sunLight.Enabled && SkidMarks.instance.Exists());
            }
        });

    [Fact]
    public void OnASlowMachineTheMatchUpShowsTheWholePoolBeforeTheRace() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Enter(OpenChooser(game.Host, Fee));
            Text pool = UIScreenManager.Get<VersusScreen>().poolTxt;
            var slow = new SlowableHost { FrameSeconds = 0.07f };
            int framesWithTheWholePool = 0;
            // Runs until the race is called, or for at most 200 frames (14 s).
            for (int frame = 0; !BrantoxReplayManager.bChallengeNext && frame < 200; frame++)
            {
                // Counts the unbroken run of frames up to the start, so a total that shows briefly
                // and changes again does not count.
                framesWithTheWholePool = pool.Value == $"{Pool}" ? framesWithTheWholePool + 1 : 0;
                slow.RunFrame();
            }

            // The race starts in the frame after the last one counted.
            Assert.True(BrantoxReplayManager.bChallengeNext);
            // At 0.07 s a frame, this accepts 7 frames (0.49 s) to 28 frames (1.96 s).
            Assert.InRange(framesWithTheWholePool * slow.FrameSeconds, 0.45f, 2f);
        });

    [Fact]
    public void ATieLosesAndCanBeWatchedToItsEnd() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = StartRace(game.Host);
            // With equal points the opponent wins, so the player gets the points but no pool.
            DriveToTheLine(game.Host, player, lead: 0);
            ShowResult(player);
            player.Expect("Opponent/Results/Label", "WINNER");
            EndButtons.Await(game.Host, player, "Watch");
            Assert.Equal(ScoreMessageManager.instance.pointScore, Coins);

            player.Click("Watch");
            player.Until("Pause");
            player.Until("Skip");
            // Skip comes up once the watched run is over, so the distance then has to be close to
            // that of the 1500 m race.
            Assert.InRange(GameManager.instance.distanceTravelled, 1400f, 1800f);
        });

    /// <summary>
    /// The crash has already ended the run when the opponent arrives. His finish must not end it a
    /// second time, so the number of runs stays at 1 in both modes.
    /// </summary>
    [Theory]
    [InlineData(BrantoxReplay.ChallengeMode.Points)]
    [InlineData(BrantoxReplay.ChallengeMode.Distance)]
    public void AnOpponentWhoFinishesAfterTheCrashEndsNothing(BrantoxReplay.ChallengeMode raceMode) =>
        Isolated.Run(
            raceMode,
            static mode =>
            {
                using var game = new LaunchedGame();
                StartRace(game.Host);
                BrantoxReplayManager.ghostReplay!.challengeMode = mode;
                Autopilot.Drive(game.Host, 150f);
                GameManager.instance.ForceCrash();
                Assert.True(game.Host.RunUntil(() => FinishMarker.instance.challengerFinished, 120f));
                Assert.Equal(1, GameManager.NumberOfRuns);
            }
        );

    [Fact]
    public void OverADistanceTheFirstCarAcrossEndsTheRace() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            StartRace(game.Host);
            BrantoxReplayManager.ghostReplay!.challengeMode = BrantoxReplay.ChallengeMode.Distance;
            // Over a distance the win is settled at the line, so the result screen must be up at
            // once. In a race for points, DriveToTheLine checks the opposite.
            CrossTheLine(game.Host, speed: 100f);
            Assert.True(GameManager.instance.playerWonChallenge && UIScreenManager.IsOnScreen<CrashedScreen>());
            Assert.Equal(CrashedScreen.CrashedType.Win, CrashedScreen.crashedBy);
        });

    [Fact]
    public void TheScreensThatNoMenuOpensLeadToARaceToo() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            // Two fees, because both screens charge one: 500 becomes 250 after the cup card and 0
            // after the match-up.
            Player player = OpenChooser(game.Host, 2 * Fee);
            UIScreenManager.Open<ChallengeScreen>();
            player.Expect("UICupCard/Distance", "1500m");
            player.Click("UICupCard/Race");
            player.Expect("Player/Coins/Text", "250");

            UIScreenManager.Open<MatchmakingScreen>();
            UIScreenManager.Get<MatchmakingScreen>().Setup(0, 1000);
            player.Expect("Matchmaking/Opponent/Rank/Value", "?");
            player.Until("Pause");
            // The distance given to Setup must reach the finish line, so the opponent's last
            // milestone has to lie at 1000 m.
            Assert.Equal((0, 1000), (Coins, FinishMarker.instance.replay!.distanceMilestones[^1].distance));
        });

    private static Player OpenChooser(Host host, int coins)
    {
        var player = new Player(host);
        Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
        Assert.True(host.RunUntil(() => Scenes.ActiveIndex == GameManager.TITLE_SCENE_INDEX, 60f));
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        AdConfiguration.minimumGames = int.MaxValue;
        // Adds the difference to what the profile already holds, so the purse ends at exactly the
        // number asked for.
        GameData.Currency.AddCoinsFromPresent(coins - Coins);
        BridgeScene.LoadNext(GameManager.HOME_SCENE_INDEX, showAd: false);
        Assert.True(host.RunUntil(() => Scenes.ActiveIndex == GameManager.HOME_SCENE_INDEX, 60f));
        // A box may cover the home screen at first; it has to go before the buttons below can be
        // clicked.
        player.ClickIfThere("Close");
        player.Until("GameModeButtons/Challenge");
        player.Click("GameModeButtons/Challenge");
        player.Until("ChooseClass");
        return player;
    }

    /// <summary>
    /// Expects the chooser to be open. It does not wait for the race, because some callers expect
    /// to be turned away.
    /// </summary>
    private static void Enter(Player player)
    {
        player.Until("UISeriesCard/Select");
        player.Click("UISeriesCard/Select");
        player.Click("VehicleSelectButton");
    }

    private static Player StartRace(Host host)
    {
        Player player = OpenChooser(host, Fee);
        Enter(player);
        player.Until("Pause");
        return player;
    }

    /// <summary>
    /// Tows the car along the highway lane until it finishes, for at most 120 s. Afterwards the
    /// body is made non-kinematic and the jump flag cleared, so that physics moves the car again.
    /// </summary>
    private static void CrossTheLine(Host host, float speed)
    {
        Tow tow = SceneObject.Create("Tow").AddComponent(new Tow { speed = speed, line = RoadView.HighwayLane });
        Assert.True(host.RunUntil(() => FinishMarker.instance.playerFinished, 120f));
        tow.Destroy();
        RoadRun.Car.rBody.IsKinematic = RoadRun.Car.trickJumping = false;
    }

    // First across, then paused while waiting for the opponent, and so many points ahead as he arrives.
    private static void DriveToTheLine(Host host, Player player, int lead)
    {
        CrossTheLine(host, speed: 60f);
        player.Press(Key.Escape);
        player.Click("Resume");
        // Crossing first in a race for points must not end it, even after a pause.
        Assert.False(UIScreenManager.IsOnScreen<CrashedScreen>());
        while (!FinishMarker.instance.challengerFinished)
        {
            // Set again before each frame because the opponent may still score; the lead then
            // holds in the frame he arrives.
            ScoreMessageManager.instance.pointScore = GamePlayScreen.instance.challengerPoints + lead;
            host.RunFrame();
        }
    }

    private static void ShowResult(Player player)
    {
        player.Until("Skip");
        player.Click("Skip");
    }
}
