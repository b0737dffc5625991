/*
 * Checks how the game measures its clock's lag behind a time server, stores that lead in time.dat
 * and uses it for prizes and loot boxes. A Site plays the server by sending a chosen Date header;
 * the offline tests write time.dat themselves and launch without a server. TimeChecker.Create must
 * follow each relaunch, since the difference is zero until then.
 */
using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Progression;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class TimeCheckerTests : OnlineTest, IDisposable
{
    private readonly Site site = new();

    /// <summary>
    /// Implements the interface anew so that the test runner's call closes the site first. The
    /// plain Dispose() inside is the base class's, as an explicit implementation cannot be called
    /// by its simple name, so this does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        site.Dispose();
        Dispose();
    }

    /// <summary>
    /// The Date given here replaces the one Site sends by default. The appearance of time.dat marks
    /// the answer as handled, so callers can read the difference at once.
    /// </summary>
    private void StartChecking(TimeSpan serverAhead)
    {
        site.Put("/", "home", $"Date: {VorbexHttp.DateString(Clock.UtcNow + serverAhead)}");
        UseOnlineSettings(new JsonObject { ["timeServer"] = site["/"] });
        TimeChecker.Create();
        Assert.True(RunUntil(() => File.Exists(Path.Combine(PlayerFiles.Cache, "time.dat"))));
    }

    [Fact]
    public void AServerTwoDaysAheadStartsANewPrizeDayAndStaysAheadOffline()
    {
        StartChecking(TimeSpan.FromDays(2));
        Assert.InRange(TimeChecker.GetDifference().TotalDays, 1.999, 2.001);
        DailyPrizeDatabase prizes = DailyPrizeDatabase.instance;
        // The prizes end one day from now by the engine's clock, which is already past for a
        // server two days ahead. Moving the index off 0 first makes the reset to 0 visible.
        prizes.expiry = Clock.UtcNow.AddDays(1);
        prizes.seed = 7;
        prizes.IncrementCurrentIdx();
        DateTime firstDayEnds = prizes.expiry;

        prizes.GetPrizeData();
        Assert.Equal((0, true), (prizes.currentIdx, prizes.expiry > firstDayEnds.AddDays(1.5)));

        // With the site closed and no server set, the two days found after Create can only come
        // from time.dat.
        site.Close();
        UseOnlineSettings([]);
        Assert.Equal(TimeSpan.Zero, TimeChecker.GetDifference());
        TimeChecker.Create();
        Assert.InRange(TimeChecker.GetDifference().TotalDays, 1.999, 2.001);
    }

    /// <summary>
    /// A gap of 119 seconds either way is dropped to zero, while a whole day behind is kept with
    /// its sign. The 3 seconds of tolerance cover the header's whole seconds and the time the
    /// request takes.
    /// </summary>
    [Theory]
    [InlineData(119, 0)]
    [InlineData(-119, 0)]
    [InlineData(-86400, -86400)]
    public void ClocksThatNearlyAgreeCountAsAgreeing(int aheadSeconds, int keptSeconds)
    {
        StartChecking(TimeSpan.FromSeconds(aheadSeconds));

        Assert.InRange(TimeChecker.GetDifference().TotalSeconds, keptSeconds - 3, keptSeconds + 3);
    }

    [Fact]
    public void AServerAtTheEndOfTheCalendarIsIgnoredAndBoxesAndPrizesStillCome()
    {
        // This is the last second DateTime can hold, so adding such a lead to later moments would
        // overflow. The test waits for the log line because that is where the refusal shows.
        site.Put("/", "home", "Date: Fri, 31 Dec 9999 23:59:59 GMT");
        UseOnlineSettings(new JsonObject { ["timeServer"] = site["/"] });
        TimeChecker.Create();
        string log = Path.Combine(PlayerFiles.Data, "game.log");
        Assert.True(RunUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("which no clock can be at")));

        Assert.Equal(TimeSpan.Zero, TimeChecker.GetDifference());
        Assert.InRange(LootBoxManager.GetGemCostToOpen(LootBoxManager.CreateBronzeLootBox()), 1, 1000);
        Assert.NotEmpty(DailyPrizeDatabase.instance.GetPrizeData());
    }

    /// <summary>
    /// A stored lead is eight bytes, so 4096 and 3 are both wrong sizes. A pipe or folder in its
    /// place is moved aside under a new name. Opening a pipe that has no writer would block, so the
    /// launch must notice it before reading.
    /// </summary>
    [Theory]
    [InlineData("fifo", "time.dat was a pipe, and was kept as time.dat.pipe-")]
    [InlineData("folder", "time.dat was a folder, and was kept as time.dat.folder-")]
    [InlineData("large", "time.dat could not be read")]
    [InlineData("short", "time.dat could not be read")]
    public void AnUnreadableStoredLeadIsLoggedOnceAndNotUsed(string kind, string said)
    {
        Directory.CreateDirectory(PlayerFiles.Cache);
        string file = Path.Combine(PlayerFiles.Cache, "time.dat");
        if (kind == "fifo")
        {
            using var make = System.Diagnostics.Process.Start("mkfifo", [file]);
            make.WaitForExit();
        }
        else if (kind == "folder")
            Directory.CreateDirectory(file);
        else
            File.WriteAllBytes(file, new byte[kind == "large" ? 4096 : 3]);
        UseOnlineSettings([]);
        TimeChecker.Create();

        Assert.Equal(TimeSpan.Zero, TimeChecker.GetDifference());
        string[] log = File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log"));
        // Single fails on a repeated line as well as on a missing one.
        Assert.Single(log, line => line.Contains(said));
    }

    /// <summary>
    /// The extremes of long are some 10.7 million days, beyond the calendar's 3.65 million, and
    /// count as no lead. 36,000 days, almost a century, is still used.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 0)]
    [InlineData(long.MinValue, 0)]
    [InlineData(36_000L * TimeSpan.TicksPerDay, 36_000)]
    public void AStoredLeadBeyondAnyClockIsNotUsed(long storedTicks, int keptDays)
    {
        Directory.CreateDirectory(PlayerFiles.Cache);
        File.WriteAllBytes(Path.Combine(PlayerFiles.Cache, "time.dat"), BitConverter.GetBytes(storedTicks));
        UseOnlineSettings([]);
        TimeChecker.Create();

        Assert.Equal(keptDays, (int)Math.Round(TimeChecker.GetDifference().TotalDays));
        LootBox box = LootBoxManager.CreateBronzeLootBox();
        Assert.True(LootBoxManager.GetGemCostToOpen(box) > 0);
    }

    /// <summary>
    /// 3155378975999999999 is DateTime.MaxValue in ticks. Adding long.MaxValue to a start nine
    /// ticks below it would overflow even a long, and must stop at that end; 10 plus long.MinValue
    /// stops at 0, and 10 - 4 gives a plain 6.
    /// </summary>
    [Theory]
    [InlineData(0L, 5L, 5L)]
    [InlineData(long.MaxValue, 1L, 3155378975999999999L)]
    [InlineData(3155378975999999990L, long.MaxValue, 3155378975999999999L)]
    [InlineData(10L, long.MinValue, 0L)]
    [InlineData(10L, -4L, 6L)]
    public void ASumOfAMomentAndASpanStopsAtTheCalendarsEnds(long startTicks, long spanTicks, long expectedTicks)
    {
        // Capped because the DateTime constructor throws for ticks beyond the calendar, as
        // long.MaxValue is.
        var start = new DateTime(Math.Min(startTicks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        Assert.Equal(expectedTicks, SafeTime.Add(start, TimeSpan.FromTicks(spanTicks)).Ticks);
        Assert.Equal(DateTime.MaxValue, SafeTime.AddSeconds(start, 3e38));
        Assert.Equal(DateTime.MinValue, SafeTime.Subtract(start, TimeSpan.MaxValue));
        // TimeSpan.MinValue has no positive counterpart, so subtracting it cannot be done by
        // negating and adding.
        Assert.Equal(DateTime.MaxValue, SafeTime.Subtract(start, TimeSpan.MinValue));
        Assert.Equal(DateTime.MinValue, SafeTime.AddDays(start, double.NegativeInfinity));
    }
}
