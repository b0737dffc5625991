/*
 * Blends two positions and gives the result to a RectTransform as its anchored position, to a
 * rigid body in world space through the parent, or otherwise to the local position.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Moves a rectangle, a body or a plain object.</summary>
public sealed class TweenPosition : BodyTween
{
    public Vector3 from;
    public Vector3 to;
    public bool fromIsOffset;
    public bool toIsOffset;

    protected override void Apply(float value)
    {
        // An offset end is measured from the other: from 10 with an offset to of 5 ends at 15.
        Vector3 position = Vectors.LerpUnclamped(fromIsOffset ? to + from : from, toIsOffset ? from + to : to, value);
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = position.XY();
            if (rect.LocalPosition.Z != position.Z)
                rect.LocalPosition = rect.LocalPosition with { Z = position.Z };
        }
        else if (rBody is not null)
            rBody.MovePosition(Transform.Parent?.TransformPoint(position) ?? position);
        else
            Transform.LocalPosition = position;
    }
}
