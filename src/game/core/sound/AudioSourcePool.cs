using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Core;

/// <summary>A fixed ring of sources on which sound effects take turns.</summary>
public sealed class AudioSourcePool : Component
{
    private const int ImportantPriority = 127;
    private const int OrdinaryPriority = 128;
    private const float FlatMinDistanceMetres = 15f;

    public static AudioSourcePool instance = null!;

    public MixerGroup? mixerGroup;
    public int numSources = 16;

    private AudioSourcePoolObject[] sources = [];
    private int nextIndex;

    /// <summary>Plays on the next source in the ring. An ordinary sound that would cut an important one short is dropped.</summary>
    public void Play(
        AudioClip? clip,
        Vector3 pos,
        float volume,
        float pitch,
        bool spatial3D,
        bool attach,
        Transform? parentSource,
        bool timeScale,
        bool important,
        float minDistance,
        float maxDistance
    )
    {
        AudioSourcePoolObject entry = sources[nextIndex];
        AudioSource source = entry.source;
        nextIndex = (nextIndex + 1) % numSources;
        if (source.IsPlaying && entry.important && !important)
            return;

        entry.important = important;
        entry.timeScale = timeScale;
        entry.pitch = pitch;
        entry.attachedTo = spatial3D && attach ? parentSource.OrNull() : null;

        source.Transform.Position = entry.attachedTo?.Position ?? (spatial3D ? pos : Vector3.Zero);
        source.Priority = important ? ImportantPriority : OrdinaryPriority;
        source.SpatialBlend = spatial3D ? 1f : 0f;
        source.MinDistance = spatial3D ? minDistance : FlatMinDistanceMetres;
        source.MaxDistance = maxDistance;
        source.Clip = clip;
        source.Volume = volume;
        // Not left at the source's last pitch: a click that takes over a source frozen by a pause would be silent.
        source.Pitch = timeScale ? pitch * Clock.TimeScale : pitch;
        source.Play();
    }

    /// <summary>Lets go of everything that sources are attached to.</summary>
    public void ReclaimSources()
    {
        foreach (AudioSourcePoolObject entry in sources)
            entry.attachedTo = null;
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        sources = [.. Enumerable.Range(0, numSources).Select(CreateSource)];
    }

    protected override void Update()
    {
        foreach (AudioSourcePoolObject entry in sources)
        {
            if (!entry.source.IsPlaying || !entry.attachedTo.Exists())
                entry.attachedTo = null;
            else
                entry.source.Transform.Position = entry.attachedTo.Position;

            if (entry.timeScale && entry.source.IsPlaying)
                entry.source.Pitch = entry.pitch * Clock.TimeScale;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    private AudioSourcePoolObject CreateSource(int index) =>
        new(SceneObject.Create($"Source_{index}", Transform).AddComponent(new AudioSource { Group = mixerGroup }));
}
