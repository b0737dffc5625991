using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Fades the whole picture, and the sound if asked, out before a switch and in after it, in real time.</summary>
public sealed class Fader : Component
{
    /// <summary>How long the fade around a switch of screens takes.</summary>
    public const float SwitchSeconds = 0.25f;

    // So that the long frame in which a scene loads cannot swallow the fade.
    private const float LongestStepSeconds = 1f / 30f;
    private const int OpaqueFrames = 3;

    public static Fader instance = null!;

    public bool fadeInOnStart;

    private Image image = null!;
    private bool fadeIn;
    private bool fadeVolume = true;
    private Action? onCompleteCB;

    public bool fadeInProgress { get; set; }

    public Routine FadeOut(float fadeTime, bool fadeSound = false, bool toWhite = false, Action? onComplete = null) =>
        Begin(fadingIn: false, fadeTime, fadeSound, toWhite, onComplete);

    public Routine FadeIn(float fadeTime, bool fadeSound = false, bool fromWhite = false, Action? onComplete = null)
    {
        if (fadeSound)
            AudioListener.Volume = 0f;
        return Begin(fadingIn: true, fadeTime, fadeSound, fromWhite, onComplete);
    }

    /// <summary>Fades to black, makes the switch and fades back in.</summary>
    public void FadeThrough(Action makeSwitch) =>
        FadeOut(
            SwitchSeconds,
            onComplete: () =>
            {
                makeSwitch();
                FadeIn(SwitchSeconds);
            }
        );

    /// <param name="value">From 0, clear, to 1, opaque.</param>
    public void SetFadeLevel(float value, Color color)
    {
        Paint(value, color);
        image.Enabled = value > 0f;
    }

    /// <summary>Jumps to the end of the running fade, whose callback is never lost.</summary>
    public void AbortFadeInProgress(bool white)
    {
        if (!fadeInProgress)
            return;
        StopAllRoutines();
        SetFadeLevel(fadeIn ? 0f : 1f, Shade(white));
        Finish();
    }

    protected override void Wake()
    {
        if (instance.Exists())
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }
        image = Require<Image>();
        image.Enabled = true;
        instance = this;
    }

    protected override void Start()
    {
        // A fade that a screen began as it opened is not cut short.
        if (fadeInOnStart && !fadeInProgress)
            FadeIn(SwitchSeconds);
    }

    private static Color Shade(bool white) => white ? Color.White : Color.Black;

    private Routine Begin(bool fadingIn, float seconds, bool fadeSound, bool white, Action? onComplete)
    {
        fadeVolume = fadeSound;

        // The callback of an aborted fade usually starts another.
        while (fadeInProgress)
            AbortFadeInProgress(white);

        (fadeIn, fadeVolume, onCompleteCB, fadeInProgress) = (fadingIn, fadeSound, onComplete, true);
        Paint(fadingIn ? 1f : 0f, Shade(white));
        image.Enabled = true;
        return StartRoutine(Fade(seconds, Shade(white)));
    }

    private IEnumerator<Wait> Fade(float seconds, Color color)
    {
        for (int frame = 0; fadeIn && frame < OpaqueFrames; frame++)
            yield return Wait.Frame;

        for (float progress = 0f; progress < 1f; )
        {
            // A fade of no length ends at once: in a frame that took no time, 0 / 0 would never reach 1.
            float step = seconds > 0f ? MathF.Min(Clock.RealDeltaTime, LongestStepSeconds) / seconds : 1f;
            progress = MathF.Min(progress + step, 1f);
            Paint(fadeIn ? 1f - progress : progress, color);
            yield return Wait.Frame;
        }

        for (int frame = 0; !fadeIn && frame < OpaqueFrames; frame++)
            yield return Wait.Frame;

        if (fadeIn)
        {
            EventSystem.Current?.Enabled = true;
            image.Enabled = false;
        }
        Finish();
    }

    private void Paint(float level, Color color)
    {
        if (fadeVolume)
            AudioListener.Volume = 1f - level;
        image.Color = color.WithAlpha(level);
    }

    private void Finish()
    {
        fadeInProgress = false;
        (Action? onComplete, onCompleteCB) = (onCompleteCB, null);
        onComplete?.Invoke();
    }
}
