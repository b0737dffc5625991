namespace Brantox.Core;

/// <summary>
/// Sums of a moment and a span that stop at the ends of the calendar instead of throwing. The spans come from server
/// clocks, tuning and saved files, any of which can be far out, and one throw strands a screen.
/// </summary>
public static class SafeTime
{
    public static DateTime Add(DateTime moment, TimeSpan span)
    {
        long ticks = moment.Ticks;
        long room = span >= TimeSpan.Zero ? DateTime.MaxValue.Ticks - ticks : DateTime.MinValue.Ticks - ticks;
        long added = span >= TimeSpan.Zero ? Math.Min(span.Ticks, room) : Math.Max(span.Ticks, room);
        return new DateTime(ticks + added, moment.Kind);
    }

    public static DateTime AddSeconds(DateTime moment, double seconds) =>
        Add(moment, Span(seconds * TimeSpan.TicksPerSecond));

    public static DateTime AddMinutes(DateTime moment, double minutes) =>
        Add(moment, Span(minutes * TimeSpan.TicksPerMinute));

    private static TimeSpan Span(double ticks) =>
        double.IsNaN(ticks) ? TimeSpan.Zero
        : ticks >= long.MaxValue ? TimeSpan.MaxValue
        : ticks <= long.MinValue ? TimeSpan.MinValue
        : TimeSpan.FromTicks((long)ticks);
}
