namespace Brantox.Engine.Physics;

/// <summary>The motions, along and about the world's axes, that a <see cref="RigidBody"/> may not make.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotation = 8,
}
