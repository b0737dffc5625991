/*
 * Checks that BarCount announces just the marks an amount reaches, by stepping each count to its
 * end and wrapping the bar at every announcement.
 */
using Brantox.Flow;

namespace Brantox.Tests.Flow;

public sealed class BarCountTests
{
    /// <summary>
    /// In the fourth row, 3001 from 500 spends 500 to fill the bar of 1000 and 1500 on the next,
    /// which leaves 1001.
    /// </summary>
    [Theory]
    [InlineData(999, 0, 1000, 1500, 0, 999)]
    [InlineData(1000, 0, 1000, 1500, 1, 1000)]
    [InlineData(1234, 0, 1000, 1500, 1, 234)]
    [InlineData(3001, 500, 1000, 1500, 2, 1001)]
    [InlineData(5000, 900, 1000, 0, 1, 1000)]
    [InlineData(0, 7, 1000, 1500, 0, 7)]
    public void OnlyWhatIsReachedIsAnnounced(int amount, int start, int first, int next, int announcements, int endsAt)
    {
        var count = new BarCount(amount, start, first);
        int announced = 0;
        do
        {
            // Here continue goes on to the loop's condition, so a step without an announcement can
            // still be the last.
            if (!count.Step())
                continue;
            announced++;
            count.Wrap(next);
        } while (count.Left > 0);

        Assert.Equal((announcements, endsAt), (announced, count.InBar));
    }
}
