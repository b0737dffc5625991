using Brantox.Engine;

namespace Brantox.UI;

/// <summary>The fades to and from black that frame screen and scene switches.</summary>
public static class Transitions
{
    /// <summary>Fades out, makes a change within the scene, and fades back in, while the sound plays on.</summary>
    public static void Switch(Action change) => Fader.instance.FadeThrough(change);

    /// <summary>The first half of <see cref="Switch"/>, for a change that fades back in by itself.</summary>
    public static Routine Cover(Action change) => Fader.instance.FadeOut(Fader.SwitchSeconds, false, false, change);

    /// <summary>Fades out picture and sound, on the way to another scene.</summary>
    public static Routine Leave(Action? then = null) => Fader.instance.FadeOut(Fader.SwitchSeconds, true, false, then);

    public static Routine Reveal(bool withSound = false) =>
        Fader.instance.FadeIn(Fader.SwitchSeconds, withSound, false, null);
}
