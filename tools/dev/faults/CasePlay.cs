using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Dev;

/// <summary>
/// The launch of one trial, in a process of its own: the game from its start through a run to its results, played as
/// a player plays it, whatever screens a fresh or a lived-in profile puts on the way.
/// </summary>
public static class CasePlay
{
    /// <summary>What the process answers when the game refused to start, with its reason for the player.</summary>
    public const int RefusedExitCode = 3;

    private const float PatienceSeconds = 120f;
    private const float LookSeconds = 0.25f;
    private const float RunMetres = 60f;
    private const string RunShown = "Pause";
    private const string ResultsShown = "EndButtons/Home";

    // Every screen a player may meet between the launch and a run, by the control that leads on from it.
    private static readonly string[] WayToARun =
    [
        "Accept",
        "PlayButton (1)",
        "MainMenu/PlayButton",
        "GameModeButtons/Play",
        "BottomButtons/Play",
        "CloseAd",
    ];

    /// <summary>Answers 0 once the results show, having logged no exception.</summary>
    public static int Play(string home)
    {
        Exception? logged = null;
        Log.ExceptionLogged += failure => logged ??= failure;
        try
        {
            Launcher.Start(Launcher.Simulated(home));
        }
        catch (Exception refused) when (GameFilesException.IsTheGames(refused))
        {
            Console.WriteLine($"refused: {refused.Message}");
            return RefusedExitCode;
        }

        try
        {
            PlayToResults(new HeadlessHost());
            Runtime.Stop();
        }
        catch (Exception failure)
        {
            Console.WriteLine($"failed: {failure.Message}");
            foreach (string line in Sight.Describe())
                Console.WriteLine("  " + line);
            return 1;
        }
        if (logged is null)
            return 0;
        Console.WriteLine($"logged: {logged}");
        return 1;
    }

    private static void PlayToResults(HeadlessHost host)
    {
        var player = new Player(host);
        Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
        ReachARun(host, player);
        Autopilot.Drive(host, RunMetres);
        Run.Crash("Alignment");
        player.Until("Skip");
        player.Click("Skip");
        player.Until(ResultsShown);
    }

    private static void ReachARun(HeadlessHost host, Player player)
    {
        for (float waited = 0f; waited < PatienceSeconds; waited += LookSeconds)
        {
            if (Sight.Find(RunShown) is { } run && Sight.IsUncovered(run))
                return;
            if (WayToARun.FirstOrDefault(name => Sight.Find(name) is { } rect && Sight.IsUncovered(rect)) is { } next)
                player.Click(next);
            host.RunFor(LookSeconds);
        }
        throw new JourneyException($"No run began within {PatienceSeconds} seconds.");
    }
}
