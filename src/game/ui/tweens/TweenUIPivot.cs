using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Moves a rectangle's pivot; alone among the tweens it never overshoots.</summary>
public sealed class TweenUIPivot : BaseTween
{
    public Vector2 fromPivot;
    public Vector2 toPivot;

    protected override void Apply(float value) =>
        (Transform as RectTransform)?.Pivot = Vectors.Lerp(fromPivot, toPivot, value);
}
