using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Core;

/// <summary>Keeps the pitch of the source beside it in step with the time scale. One with no source manages the rest.</summary>
public sealed class TimeScalePitch : Component
{
    public static TimeScalePitch? instance;

    // Class-wide, since pooled sources wake during start-up and outlive every scene's manager.
    private static readonly List<PitchSource> sources = [];
    private PitchSource? mySource;
    private float lastTimeScale = float.NaN;

    public void ClearList() => sources.Clear();

    // The manager is the one without a source of its own: were the first to wake the manager, its own source would
    // never follow the time scale.
    protected override void Wake()
    {
        if (!TryGetComponent(out AudioSource? source))
        {
            instance = this;
            return;
        }

        mySource = new PitchSource(source, source.Pitch);
        sources.Add(mySource);
        Enabled = false;
    }

    protected override void Update()
    {
        if (Clock.TimeScale == lastTimeScale)
            return;

        lastTimeScale = Clock.TimeScale;
        foreach (PitchSource entry in sources)
            entry.source.Pitch = entry.startPitch * lastTimeScale;
    }

    protected override void OnDestroy()
    {
        if (mySource is not null)
            sources.Remove(mySource);
    }

    /// <summary>A source with the pitch it had when it registered.</summary>
    public sealed record PitchSource(AudioSource source, float startPitch);
}
