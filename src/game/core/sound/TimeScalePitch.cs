using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Core;

/// <summary>Keeps the pitch of the source beside it in step with the time scale. The first to wake manages the rest.</summary>
public sealed class TimeScalePitch : Component
{
    public static TimeScalePitch? instance;

    private readonly List<PitchSource> sources = [];
    private PitchSource? mySource;
    private float lastTimeScale = 1f;

    public void ClearList() => instance?.sources.Clear();

    protected override void Wake()
    {
        if (!instance.Exists())
        {
            instance = this;
            return;
        }

        AudioSource source = Require<AudioSource>();
        mySource = new PitchSource(source, source.Pitch);
        instance.sources.Add(mySource);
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
            instance.OrNull()?.sources.Remove(mySource);
    }

    /// <summary>A source with the pitch it had when it registered.</summary>
    public sealed record PitchSource(AudioSource source, float startPitch);
}
