using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>Plays a title across the screen. It runs on the shell, so that the title outlives the screen that asked.</summary>
public static class Titles
{
    public static Routine Show(Text label, string text, float delay, float duration) =>
        Global.instance.StartRoutine(Play(label, text, delay, duration));

    private static IEnumerator<Wait> Play(Text label, string text, float delay, float duration)
    {
        BaseTween[] tweens = label.Owner.GetComponents<BaseTween>();
        yield return Wait.Seconds(delay);
        if (!label.Exists())
            yield break;

        label.Value = text;
        label.Owner.SetActive(true);
        foreach (BaseTween tween in tweens)
        {
            tween.duration = duration;
            tween.ResetAndPlay(true);
        }

        yield return Wait.Seconds(duration);
        label.OrNull()?.Owner.SetActive(false);
    }
}
