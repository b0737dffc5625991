using System.Runtime.CompilerServices;

namespace Brantox.Tests;

/// <summary>
/// What the system's clock answers once it is set past the last moment of year 9999: a moment that no constructor of
/// the calendar makes, since the clock's reading is taken without a check.
/// </summary>
internal static class PastTheCalendar
{
    private const ulong UtcKind = 0x4000_0000_0000_0000;

    public static DateTime By(TimeSpan span)
    {
        ulong stored = (ulong)(DateTime.MaxValue.Ticks + span.Ticks) | UtcKind;
        return Unsafe.As<ulong, DateTime>(ref stored);
    }
}
