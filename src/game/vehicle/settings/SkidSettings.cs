/*
 * Holds the slip thresholds, pitch range and curves that shape a skid's sound and marks.
 */
using System.Text.Json.Serialization;
using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Vehicles;

/// <summary>When sliding tyres squeal and leave marks.</summary>
public sealed class SkidSettings : IShared
{
    public float minSkidPitch = 0.5f;
    public float maxSkidPitch = 1.25f;
    public required Curve skidSoundOutputCurve;

    /// <summary>
    /// Left out of the JSON, so it is null until code assigns it.
    /// </summary>
    [JsonIgnore]
    public AudioClip? skidClip;
    public float forwardSkidOnset;
    public float sidewaysSkidOnset;
    public float maxSidewaysSkidValue = 1f;
    public float maxForwadSkidValue = 1f;
    public required Curve skidMarkOutputCurve;
}
