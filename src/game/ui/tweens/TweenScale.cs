/*
 * Writes the object's local scale each step, unclamped, so an overshooting curve scales it past
 * its end values.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Scales an object.</summary>
public sealed class TweenScale : BaseTween
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    protected override void Apply(float value) => Transform.LocalScale = Vectors.LerpUnclamped(from, to, value);
}
