namespace Brantox.Engine.Audio;

/// <summary>How a sound gets quieter between its source's least and greatest distance.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance, and no quieter beyond the greatest.</summary>
    Inverse,

    /// <summary>The same, but gone at the greatest distance: for loops that would pile up into a hum.</summary>
    ToSilence,
}
