using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Points its object at a target and stretches it along z to span the gap, like a strut or a cable.</summary>
public sealed class ScalingLengthLookAt : Component
{
    public bool useParentUp = true;
    public bool scale = true;

    /// <summary>It stays where it is; otherwise it starts from <see cref="anchor"/>.</summary>
    public bool selfAnchor = true;
    public Transform? target;
    public Transform? anchor;
    public float widthScale = 1f;
    public float heightScale = 1f;
    public float lengthScale = 1f;

    /// <summary>The point that it reaches for, in the target's own space.</summary>
    public Vector3 targetOffset;

    protected override void Wake()
    {
        if (!target.Exists())
            Owner.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!target.Exists())
            return;
        if (!selfAnchor && anchor.Exists())
            Transform.Position = anchor.Position;

        Vector3 gap = target.TransformPoint(targetOffset) - Transform.Position;
        // Whatever the up axis, a zero gap has no direction to look along: the last rotation stands.
        if (gap != Vector3.Zero)
            Transform.Rotation = Rotations.Look(
                gap,
                useParentUp && Transform.Parent is { } parent ? parent.Up : Vectors.Up
            );
        if (scale)
            Transform.LocalScale = new Vector3(widthScale, heightScale, gap.Length() * lengthScale);
    }
}
