using System.Text.Json.Nodes;
using Brantox.Engine;
using Brantox.Progression;
using Brantox.Services;

namespace Brantox.Tests.Services;

public sealed class TimeCheckerTests : OnlineTest, IDisposable
{
    private readonly Site site = new();

    void IDisposable.Dispose()
    {
        site.Dispose();
        Dispose();
    }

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
        prizes.expiry = Clock.UtcNow.AddDays(1);
        prizes.seed = 7;
        prizes.IncrementCurrentIdx();
        DateTime firstDayEnds = prizes.expiry;

        prizes.GetPrizeData();
        Assert.Equal((0, true), (prizes.currentIdx, prizes.expiry > firstDayEnds.AddDays(1.5)));

        site.Close();
        UseOnlineSettings([]);
        Assert.Equal(TimeSpan.Zero, TimeChecker.GetDifference());
        TimeChecker.Create();
        Assert.InRange(TimeChecker.GetDifference().TotalDays, 1.999, 2.001);
    }

    [Theory]
    [InlineData(119, 0)]
    [InlineData(-119, 0)]
    [InlineData(-86400, -86400)]
    public void ClocksThatNearlyAgreeCountAsAgreeing(int aheadSeconds, int keptSeconds)
    {
        StartChecking(TimeSpan.FromSeconds(aheadSeconds));

        Assert.InRange(TimeChecker.GetDifference().TotalSeconds, keptSeconds - 3, keptSeconds + 3);
    }
}
