namespace Brantox.Engine.Audio;

/// <summary>A volume shared by several sources.</summary>
public sealed class MixerGroup : IShared
{
    static MixerGroup() => Runtime.Stopped += static () => Default = new MixerGroup();

    /// <summary>The group of every source that is given none of its own.</summary>
    public static MixerGroup Default { get; private set; } = new();

    public float Volume { get; set; } = 1f;
}
