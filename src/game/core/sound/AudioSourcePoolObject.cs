using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Core;

/// <summary>One source of the pool, with what it must remember about the effect it plays.</summary>
public sealed class AudioSourcePoolObject(AudioSource source)
{
    public readonly AudioSource source = source;
    public bool timeScale = true;
    public bool important;

    /// <summary>The pitch before the time scale is applied.</summary>
    public float pitch = 1f;

    /// <summary>What the source follows. It is not made a child of it, or it would stop and be destroyed with it.</summary>
    public Transform? attachedTo;
}
