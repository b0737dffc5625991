/*
 * Blends both anchor corners without clamping, so a curve that overshoots carries them past their
 * end values; an object without a RectTransform is left as it is.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Moves a rectangle's anchors.</summary>
public sealed class TweenAnchors : BodyTween
{
    public Vector2 fromMin;
    public Vector2 fromMax;
    public Vector2 toMin;
    public Vector2 toMax;

    protected override void Apply(float value)
    {
        if (Transform is not RectTransform rect)
            return;
        rect.AnchorMin = Vectors.LerpUnclamped(fromMin, toMin, value);
        rect.AnchorMax = Vectors.LerpUnclamped(fromMax, toMax, value);
    }
}
