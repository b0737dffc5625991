using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>The player's files that every launch of a crawl starts from.</summary>
public static class CrawlProfile
{
    // Every car, part and costume owned, boxes waiting in the slots, a pack bought and money to spend.
    private static readonly string[][] Riches =
    [
        ["everything"],
        ["coins", "250000"],
        ["gems", "5000"],
        ["rank", "30"],
        ["runs", "40"],
        ["box", "Bronze"],
        ["box", "Gold"],
        ["zkbrantox.pack.1"],
    ];

    public static void Make(CrawlOptions options, string home)
    {
        var files = new JourneyFiles(home);
        files.SetSetting("device.language", options.Language);
        // No advertisement between runs, whose coming hangs on the stand-in's pace: a path of presses meets the same
        // screens every time.
        files.SetRemoteValue("ads-minimum_games", "99");
        files.SetSetting("advertising.loadSeconds", "0");
        files.SetSetting("advertising.refusalShare", "0");
        if (options.Rich)
            Enrich(home, options.Seed);
    }

    // As a player who has accepted the terms long ago and played for months.
    private static void Enrich(string home, int seed)
    {
        Launcher.Start(Launcher.Simulated(home, seed));
        try
        {
            var host = new HeadlessHost();
            var player = new Player(host);
            Scenes.Load(0);
            player.ClickWhenReady("Accept");
            player.Until("PlayButton (1)");
            foreach (string[] words in Riches)
                ProfileSteps.Give(new JourneyStep(0, "give", words));
            host.RunFor(1f);
        }
        finally
        {
            Runtime.Stop();
        }
    }
}
