using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Puts the loose bodies below it back in their places when their section is used again.</summary>
public sealed class RigidbodyResetter : Component, IResettable
{
    private (RigidBody Body, Vector3 Position, Quaternion Rotation)[] places = [];

    public void Configure() =>
        places = [
            .. GetComponentsInChildren<RigidBody>()
                .Select(body => (body, body.Transform.LocalPosition, body.Transform.LocalRotation)),
        ];

    public void ResetState()
    {
        foreach ((RigidBody body, Vector3 position, Quaternion rotation) in places)
        {
            // Or the body would be drawn sweeping back.
            bool interpolate = body.Interpolate;
            body.Interpolate = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Transform.LocalPosition = position;
            body.Transform.LocalRotation = rotation;
            body.Interpolate = interpolate;
        }
    }
}
