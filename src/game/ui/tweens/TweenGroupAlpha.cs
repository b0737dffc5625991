/*
 * Writes the CanvasGroup's alpha each step; both ends default to 1, so a tween left at its
 * defaults holds the group opaque.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Fades a canvas group.</summary>
public sealed class TweenGroupAlpha : BaseTween
{
    public float from = 1f;
    public float to = 1f;

    private CanvasGroup? group;

    protected override void OnInit() => group = GetComponent<CanvasGroup>();

    protected override void Apply(float value) => group?.Alpha = Maths.LerpUnclamped(from, to, value);
}
