namespace Brantox.Services;

/// <summary>How far the server's clock is ahead of the device's.</summary>
public static class TimeChecker
{
    public static TimeSpan GetDifference() => TimeSpan.Zero;

    public static void Create() { }
}
