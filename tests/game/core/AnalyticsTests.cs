/*
 * Sends analytics events and reads back the lines that the local analytics writes in the player's
 * data folder. Logged flattens a line to service, name and values, so a test compares plain
 * strings. The tests cover the form each service gets, counts that outlive a restart, and the time
 * spent on a screen.
 */
using System.Text.Json.Nodes;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;

namespace Brantox.Tests.Core;

public sealed class AnalyticsTests : EngineTest
{
    /// <summary>
    /// Reads the file afresh on each access. Double quotes become single ones to keep the expected
    /// strings readable, and Trim drops the space left by an event without values.
    /// </summary>
    private static string[] Logged =>
        [
            .. File.ReadLines(Path.Combine(PlayerFiles.Data, LocalAnalytics.FileName))
                .Select(line => JsonNode.Parse(line)!)
                .Select(entry =>
                    $"{entry["service"]} {entry["name"]} {entry["values"]?.ToJsonString().Replace('"', '\'')}".Trim()
                ),
        ];

    [Fact]
    public void EachServiceGetsAnEventInItsOwnForm()
    {
        Analytics._LogEvent("a-b", [new("is-on", true), new("text", null), new("half", 0.5f)]);
        Analytics.GainResource("Coins", 0, "Nothing", "Nothing");
        Analytics.SpendResource("Gems", 300, "Vehicle", "UVGemsCost");

        // The custom service keeps dashes and booleans, whereas the typed one gets underscores and
        // 1 for true; a null becomes empty text in both. The gain of 0 coins leaves no line at
        // all.
        Assert.Equal(
            [
                "custom a-b {'is-on':true,'text':'','half':0.5}",
                "typed a_b {'is_on':1,'text':'','half':0.5}",
                "resources Sink {'currency':'Gems','amount':300,'itemType':'Vehicle','itemId':'UVGemsCost'}",
                "custom SpendResource-Gems {'type':'Vehicle','id':'UVGemsCost','count':300}",
                "typed SpendResource_Gems {'type':'Vehicle','id':'UVGemsCost','count':300}",
            ],
            Logged
        );
    }

    [Fact]
    public void ARankUpReportsTheRunsSinceTheLastAcrossRestarts()
    {
        Analytics.GameStart();
        Relaunch();
        Analytics.GameStart();
        // Two starts, one on either side of the relaunch, make the first rank-up report 2 runs.
        // That resets the count, so the second reports 0.
        GameData.RankData.RankUp();
        GameData.RankData.RankUp();

        Assert.Contains("funnel rank_up {'rank':2,'race_count ':2}", Logged);
        Assert.Contains("custom RankUp {'level':3,'runs':0}", Logged);
    }

    [Fact]
    public void AScreensTimeLeavesOutPausesAndScreensPassedThrough() =>
        Isolated.Run(static () =>
        {
            using var home = new DevHome();
            Launcher.Start(Launcher.Simulated(home.Path));
            // Moves the simulated calendar without running a frame.
            static void Pass(double seconds) => Clock.SimulateCalendar(Clock.UtcNow.AddSeconds(seconds));

            Analytics.OpenScreen("Home");
            Pass(0.2);
            Analytics.OpenScreen("PassedThrough");
            Analytics.LastScreenPauseStatusChecker(true);
            Pass(60);
            Analytics.LastScreenPauseStatusChecker(false);
            Pass(3.7);
            Analytics.LastScreenPauseStatusChecker(false);
            Analytics.OpenScreen("Home");
            Analytics.OpenScreen("Shop");

            Assert.Equal(2, Logged.Length);
            // The 60 paused seconds don't count and the repeated resume changes nothing. What is
            // left is at most 0.2 + 3.7 = 3.9 seconds, reported as 3 whole ones, and PassedThrough
            // appears neither as previous nor as next.
            Assert.Equal("custom Screen {'name':'Home','timeSpent':3,'previous':'nil','next':'Shop'}", Logged[0]);
        });
}
