using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Turns smoothly to face a target.</summary>
public sealed class LookAt : Component
{
    public required Transform target;

    /// <summary>The share of the remaining turn that it makes in a second.</summary>
    public float lookRate = 1f;

    protected override void LateUpdate()
    {
        Quaternion facing = Rotations.Look(target.Position - Transform.Position);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, facing, Clock.DeltaTime * lookRate);
    }
}
