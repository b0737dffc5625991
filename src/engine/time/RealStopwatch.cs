namespace Brantox.Engine;

/// <summary>Measures real time on the engine's clock, to the frame.</summary>
public sealed class RealStopwatch
{
    private readonly double startedAt = Clock.PreciseRealTime;
    private double? stoppedAt;

    public double Seconds => (stoppedAt ?? Clock.PreciseRealTime) - startedAt;

    public long Milliseconds => (long)(Seconds * 1000);

    public bool IsRunning => stoppedAt is null;

    public void Stop() => stoppedAt ??= Clock.PreciseRealTime;
}
