/*
 * Measures the average frame rate over windows of about five seconds and lowers the graphics level
 * when a window falls short. Each update runs three steps in order: UpdateFPS fills or closes a
 * window, Process judges one that has just closed, and Refresh applies and saves a changed level.
 * Measuring happens while processFramerate is set. Create adds the component to the global object
 * and starts it from the level saved by the last run.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Flow;

/// <summary>Picks one of five graphics levels, and steps down while the frame rate stays below the level's target.</summary>
public sealed class QualityManager : Component
{
    private const string LevelKey = "QUALITY";
    private const float SampleSeconds = 5f;

    // So that one stall does not swamp a window.
    private const float LongestCountedFrameSeconds = 0.2f;

    /// <summary>
    /// Indexed by the numeric value of Level, so the entries must keep the order from Poor to
    /// Ultra.
    /// </summary>
    private static readonly Preset[] Presets =
    [
        new(
            TargetFps: 20,
            DetailBias: 0.1f,
            Samples: 0,
            Bones: 1,
            ShadowQuality.Off,
            ShadowResolution.Low,
            FrameRate: 30,
            StepsPerSecond: 30
        ),
        new(
            TargetFps: 20,
            DetailBias: 0.3f,
            Samples: 0,
            Bones: 2,
            ShadowQuality.Hard,
            ShadowResolution.Low,
            FrameRate: 30,
            StepsPerSecond: 30
        ),
        new(
            TargetFps: 40,
            DetailBias: 0.7f,
            Samples: 0,
            Bones: 2,
            ShadowQuality.Hard,
            ShadowResolution.Medium,
            FrameRate: 60,
            StepsPerSecond: 30
        ),
        new(
            TargetFps: 40,
            DetailBias: 0.9f,
            Samples: 0,
            Bones: 4,
            ShadowQuality.Hard,
            ShadowResolution.High,
            FrameRate: 60,
            StepsPerSecond: 60
        ),
        new(
            TargetFps: 50,
            DetailBias: 1f,
            Samples: 2,
            Bones: 4,
            ShadowQuality.Soft,
            ShadowResolution.High,
            FrameRate: 60,
            StepsPerSecond: 60
        ),
    ];

    public static QualityManager? instance;

    public bool processFramerate;

    /// <summary>
    /// Starts as Invalid so that the first Refresh sees a change and applies the loaded level.
    /// </summary>
    private Level levelLastProcessed = Level.Invalid;
    private int fpsSampledFrames;
    private float fpsSampledTime;
    /// <summary>
    /// Process uses this copy, which ResetFPS sets to zero. The public lastAverageFramerate
    /// outlives a reset and can still be shown.
    /// </summary>
    private int averageFramerate;

    public static event Action? onRefresh;

    public static event Action? onRefreshFPS;

    public enum Level
    {
        Poor,
        Low,
        Medium,
        High,
        Ultra,
        /// <summary>
        /// Lies one past the last preset, so code that indexes Presets has to rule it out first.
        /// </summary>
        Invalid,
    }

    public Level level { get; set; }

    public int lastAverageFramerate { get; private set; }

    public static void Create()
    {
        instance = Global.instance.Owner.AddComponent<QualityManager>();
        instance.Init();
    }

    public void Init()
    {
        level = LoadLastLevel();
        ResetFPS();
        // No window has been measured yet, so here this can do no more than force Poor on a device
        // with little memory.
        Process();
        Refresh();
    }

    public void ResetFPS() => (fpsSampledFrames, fpsSampledTime, averageFramerate) = (0, 0f, 0);

    public int GetTargetAverageFPS() => level < Level.Invalid ? Presets[(int)level].TargetFps : 0;

    public int GetLastFrameRate() => lastAverageFramerate;

    protected override void Update()
    {
        UpdateFPS();
        Process();
        Refresh();
    }

    // One level above the saved one, since levels only ever fall while the game runs.
    private static Level LoadLastLevel() =>
        Preferences.GetString(LevelKey).Split('$') is [var version, var saved, ..] && version == App.Version
            ? saved switch
            {
                nameof(Level.Poor) => Level.Low,
                nameof(Level.Low) => Level.Medium,
                nameof(Level.Medium) => Level.High,
                _ => Level.Ultra,
            }
            : Level.Ultra;

    private void UpdateFPS()
    {
        if (!processFramerate)
        {
            ResetFPS();
        }
        else if (fpsSampledTime < SampleSeconds)
        {
            // Frames are counted whole while their time is capped: a stall of 2 seconds adds 0.2
            // to the window.
            fpsSampledTime += MathF.Min(Clock.RealDeltaTime, LongestCountedFrameSeconds);
            fpsSampledFrames++;
        }
        else
        {
            // The fraction is cut off, so 299 frames in 5 seconds give 59. The frame that closes a
            // window is not counted in it.
            averageFramerate = lastAverageFramerate = (int)(fpsSampledFrames / fpsSampledTime);
            onRefreshFPS?.Invoke();
            (fpsSampledFrames, fpsSampledTime) = (0, 0f);
        }
    }

    private void Process()
    {
        if (Global.lowMemoryDevice)
            level = Level.Poor;

        // True in the update that closed a window. In the next one the frame count is 1 again, so
        // a window is judged once.
        bool justMeasured = fpsSampledFrames == 0 && averageFramerate > 0;
        // One frame below the target is tolerated. At Medium, with a target of 40, an average of
        // 39 keeps the level and 38 lowers it.
        if (level == Level.Poor || !justMeasured || averageFramerate >= GetTargetAverageFPS() - 1)
            return;

        level--;
        // Clears the old average, so the new level is judged on a full window of its own.
        ResetFPS();
    }

    private void Refresh()
    {
        // This runs every frame, so the presets, the event and the saved preference are touched
        // just when the level has changed.
        if (level == levelLastProcessed || level == Level.Invalid)
            return;

        Presets[(int)level].Apply();
        if (level <= Level.Medium)
            Quality.AnisotropicFiltering = false;
        onRefresh?.Invoke();
        levelLastProcessed = level;
        // LoadLastLevel splits this at the dollar sign. A saved Low starts the next run at Medium,
        // and a different version starts it at Ultra.
        Preferences.SetString(LevelKey, $"{App.Version}${level}");
    }

    private sealed record Preset(
        int TargetFps,
        float DetailBias,
        int Samples,
        int Bones,
        ShadowQuality Shadows,
        ShadowResolution ShadowResolution,
        int FrameRate,
        int StepsPerSecond
    )
    {
        public void Apply()
        {
            (Quality.DetailBias, Quality.AntiAliasing, Quality.BonesPerVertex) = (DetailBias, Samples, Bones);
            (Quality.Shadows, Quality.ShadowResolution) = (Shadows, ShadowResolution);
            App.TargetFrameRate = FrameRate;
            Clock.FixedDeltaTime = 1f / StepsPerSecond;
        }
    }
}
