/*
 * Plays colour, scale and position tweens on a label and hides it when they end. SetDuration must
 * come before enabling, because OnEnable reads the duration once to schedule the hiding; a later
 * change misses that showing.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>A label that floats away and hides itself.</summary>
public sealed class ScoreFloatingPoint : Component
{
    public required Text label;
    public required TweenColor tc;
    public required TweenScale ts;
    public required TweenPosition tp;

    private float duration;

    public RectTransform rect => (RectTransform)Transform;

    public void SetDuration(float seconds) => duration = tc.duration = ts.duration = tp.duration = seconds;

    public void Reset()
    {
        tc.ResetAndPlay(true);
        ts.ResetAndPlay(true);
        tp.ResetAndPlay(true);
    }

    protected override void OnEnable() => After(duration, () => Owner.SetActive(false));
}
