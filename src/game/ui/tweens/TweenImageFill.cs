/*
 * Writes the blend to the Image's fill amount; from 0 to 1, a curve value of 0.25 gives a fill of
 * 0.25.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Fills or empties an image.</summary>
public sealed class TweenImageFill : BaseTween
{
    public float from = 1f;
    public float to = 1f;

    private Image? image;

    protected override void OnInit() => image = GetComponent<Image>();

    protected override void Apply(float value) => image?.FillAmount = Maths.LerpUnclamped(from, to, value);
}
