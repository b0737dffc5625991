/*
 * Blends the angles themselves rather than quaternions, so a span wider than half a turn is
 * travelled in full; a body also gets the parent's rotation, to turn in world space.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Turns an object between two sets of Euler angles.</summary>
public sealed class TweenRotation : BodyTween
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float value)
    {
        Quaternion rotation = Rotations.Euler(Vectors.LerpUnclamped(from, to, value));
        if (rBody is null)
            Transform.LocalRotation = rotation;
        else
            rBody.MoveRotation((Transform.Parent?.Rotation ?? Quaternion.Identity) * rotation);
    }
}
