using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Content.Sounds;

/// <summary>Registers every clip by path.</summary>
public static class SoundsContent
{
    public static void Register()
    {
        foreach (AudioClip clip in Clips.All)
            Assets.Register($"Sounds/{clip.Name}", () => clip);
        Assets.Register("Brantox/SplashAudio", () => Clips.Splash);
    }

    /// <summary>Has every clip made in the background, beginning with those that are heard first.</summary>
    public static void Prepare()
    {
        foreach (AudioClip clip in (AudioClip[])[Clips.Splash, Clips.Forward, Clips.Music, .. Clips.All])
            clip.Prepare();
    }
}
