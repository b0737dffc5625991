namespace Brantox.Engine;

/// <summary>
/// Sums of a moment and a span that stop at the ends of the calendar instead of throwing. The moments come from the
/// device's clock and the spans from server clocks, tuning and saved files, any of which can be far out, and one throw
/// strands a screen or fails every frame.
/// </summary>
public static class SafeTime
{
    /// <summary>
    /// The moment, held to the calendar's end. The system's clock can be set past the last moment of year 9999, and
    /// <see cref="DateTime.UtcNow"/> then answers a moment beyond it without a word: one that prints with no year and
    /// that no saved file can be read back with.
    /// </summary>
    public static DateTime Within(DateTime moment) =>
        moment.Ticks > DateTime.MaxValue.Ticks ? new DateTime(DateTime.MaxValue.Ticks, moment.Kind) : moment;

    public static DateTime Add(DateTime moment, TimeSpan span)
    {
        long ticks = moment.Ticks;
        long room = span >= TimeSpan.Zero ? DateTime.MaxValue.Ticks - ticks : DateTime.MinValue.Ticks - ticks;
        long added = span >= TimeSpan.Zero ? Math.Min(span.Ticks, room) : Math.Max(span.Ticks, room);
        return new DateTime(ticks + added, moment.Kind);
    }

    public static DateTime Subtract(DateTime moment, TimeSpan span) =>
        Add(moment, span == TimeSpan.MinValue ? TimeSpan.MaxValue : -span);

    public static DateTime AddMilliseconds(DateTime moment, double milliseconds) =>
        Add(moment, Span(milliseconds * TimeSpan.TicksPerMillisecond));

    public static DateTime AddSeconds(DateTime moment, double seconds) =>
        Add(moment, Span(seconds * TimeSpan.TicksPerSecond));

    public static DateTime AddMinutes(DateTime moment, double minutes) =>
        Add(moment, Span(minutes * TimeSpan.TicksPerMinute));

    public static DateTime AddDays(DateTime moment, double days) => Add(moment, Span(days * TimeSpan.TicksPerDay));

    private static TimeSpan Span(double ticks) =>
        double.IsNaN(ticks) ? TimeSpan.Zero
        : ticks >= long.MaxValue ? TimeSpan.MaxValue
        : ticks <= long.MinValue ? TimeSpan.MinValue
        : TimeSpan.FromTicks((long)ticks);
}
