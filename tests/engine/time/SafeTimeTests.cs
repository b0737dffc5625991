/*
 * Checks that SafeTime.Within turns a moment past the end of DateTime's range into the last one it
 * can represent, still marked as UTC, and returns a moment inside the range unchanged.
 */
using Brantox.Engine;

namespace Brantox.Tests.Engine.Time;

public sealed class SafeTimeTests
{
    [Fact]
    public void AClockPastTheCalendarsEndReadsAsItsLastMomentAndPrintsWithItsYear()
    {
        DateTime beyond = PastTheCalendar.By(TimeSpan.FromMinutes(5));

        DateTime held = SafeTime.Within(beyond);

        Assert.Equal(DateTime.MaxValue.Ticks, held.Ticks);
        Assert.Equal(DateTimeKind.Utc, held.Kind);
        Assert.Equal(
            "9999-12-31T23:59:59.9999999Z",
            held.ToString("O", System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Zero ticks is the first moment DateTime can hold, so the lower edge counts as inside.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(638_000_000_000_000_000L)]
    public void AMomentInTheCalendarIsLeftAsItIs(long ticks)
    {
        var moment = new DateTime(ticks, DateTimeKind.Utc);
        Assert.Equal(moment, SafeTime.Within(moment));
    }
}
