/*
 * Writes the blended size to the rectangle's size delta, unclamped; on a plain transform the cast
 * gives null and nothing is written.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Resizes a rectangle.</summary>
public sealed class TweenSizeDelta : BaseTween
{
    public Vector2 from = Vector2.One;
    public Vector2 to = Vector2.One;

    protected override void Apply(float value) =>
        (Transform as RectTransform)?.SizeDelta = Vectors.LerpUnclamped(from, to, value);
}
