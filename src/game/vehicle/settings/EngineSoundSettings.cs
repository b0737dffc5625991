/*
 * Holds the clips, volumes, pitch range and hearing distances of an engine's idle and running
 * sounds.
 */
using System.Text.Json.Serialization;
using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Vehicles;

/// <summary>How an engine sounds at rest and at speed.</summary>
public sealed class EngineSoundSettings : IShared
{
    /// <summary>
    /// The JSON serialiser skips both clips, so they stay null until code assigns them.
    /// </summary>
    [JsonIgnore]
    public AudioClip? idleClip;

    [JsonIgnore]
    public AudioClip? runningClip;
    public float minDistance = 5f;
    public float maxDistance = 50f;
    public float idleVolume = 1f;
    public float runningVolume = 1f;
    public float minEnginePitch = 0.5f;
    public float maxEnginePitch = 1.5f;
}
