namespace Brantox.Engine;

/// <summary>Game time, real time and the calendar, all in the hands of the host.</summary>
public static class Clock
{
    public const float DefaultFixedSeconds = 0.02f;
    public const float LongestFrameSeconds = 0.1f;

    private static double frameTime;
    private static double stepTime;
    private static float frameSeconds;
    private static DateTime? simulatedStart;

    public static float TimeScale
    {
        get;
        set => field = MathF.Max(0f, value);
    } = 1f;

    public static float FixedDeltaTime { get; set; } = DefaultFixedSeconds;

    /// <summary>Scaled seconds since launch; in a physics step, the step's own time.</summary>
    public static float Time => (float)PreciseTime;

    /// <summary>The frame's scaled length; in a physics step, the step's length.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : frameSeconds;

    /// <summary>
    /// The frame's real length whatever the time scale. Unlike <see cref="DeltaTime"/> it is not capped, so that what
    /// runs on real time keeps to the wall's seconds on a slow machine too.
    /// </summary>
    public static float RealDeltaTime { get; private set; }

    /// <summary>Real seconds from launch to the start of this frame.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseTime => InFixedStep ? stepTime : frameTime;

    public static double PreciseRealTime { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>How far, from 0 to 1, the frame lies past the last physics step.</summary>
    public static float StepFraction => Maths.Clamp01((float)((frameTime - stepTime) / FixedDeltaTime));

    public static DateTime UtcNow =>
        simulatedStart is { } start ? SafeTime.AddSeconds(start, PreciseRealTime) : SafeTime.Within(DateTime.UtcNow);

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>A millisecond count that wraps, for seeding generators that need not repeat.</summary>
    public static int TickCount => (int)(UtcNow.Ticks / TimeSpan.TicksPerMillisecond & int.MaxValue);

    /// <summary>Makes the calendar read this now and from here on follow the frames, not the system's clock.</summary>
    public static void SimulateCalendar(DateTime utcNow) =>
        simulatedStart = SafeTime.AddSeconds(utcNow, -PreciseRealTime);

    internal static void Reset()
    {
        (frameTime, stepTime, PreciseRealTime, frameSeconds, RealDeltaTime) = (0, 0, 0, 0f, 0f);
        (TimeScale, FixedDeltaTime, FrameCount, InFixedStep, simulatedStart) = (
            1f,
            DefaultFixedSeconds,
            0,
            false,
            null
        );
    }

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        PreciseRealTime += realSeconds;
        RealDeltaTime = realSeconds;
        frameSeconds = MathF.Min(realSeconds, LongestFrameSeconds) * TimeScale;
        frameTime += frameSeconds;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to the frame's time.</summary>
    internal static bool NextStep()
    {
        InFixedStep = stepTime + FixedDeltaTime <= frameTime;
        if (InFixedStep)
            stepTime += FixedDeltaTime;
        return InFixedStep;
    }
}
