using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Core;

/// <summary>One row of the sound table: the takes of an effect and how they are played.</summary>
public sealed class SoundEffect
{
    public AudioManager.SoundType type;
    public AudioClip[] clips = [];
    public float volume = 1f;
    public float pitch = 1f;
    public bool timeScalePitch = true;

    /// <summary>An ordinary effect never cuts this one short.</summary>
    public bool important;
    public float minDistance = 10f;
    public float maxDistance = 50f;

    private int lastIndex;

    /// <summary>Never the same take twice in a row.</summary>
    public AudioClip? GetRandomClip()
    {
        if (clips.Length < 2)
            return clips.Length == 1 ? clips[0] : null;

        int index = SharedRandom.Range(0, clips.Length);
        lastIndex = index == lastIndex ? (index + 1) % clips.Length : index;
        return clips[lastIndex];
    }
}
