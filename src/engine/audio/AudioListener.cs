namespace Brantox.Engine.Audio;

/// <summary>The ears of the scene. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listening = [];

    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume
    {
        get => Mixer.Main.Volume;
        set => Mixer.Main.Volume = value;
    }

    internal static AudioListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
