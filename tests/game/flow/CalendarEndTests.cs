using Brantox.Engine;

namespace Brantox.Tests.Flow;

public sealed class CalendarEndTests
{
    [Fact]
    public void AClockFiveMinutesFromTheCalendarsEndStartsTheGameAndGoesOnPastIt() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Clock.SimulateCalendar(new DateTime(9999, 12, 31, 23, 55, 0, DateTimeKind.Utc));
            game.OpenMenus();

            // Each service that schedules has met the end by now; a strict launch fails on the first throw.
            game.Host.RunFor(10 * 60f);
            Assert.Equal(DateTime.MaxValue, Clock.UtcNow);
        });
}
