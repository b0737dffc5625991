namespace Brantox.Engine.Audio;

/// <summary>A volume shared by several sources.</summary>
public sealed class MixerGroup : IShared
{
    public float Volume { get; set; } = 1f;
}
