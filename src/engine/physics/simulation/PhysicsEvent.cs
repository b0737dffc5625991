namespace Brantox.Engine.Physics;

/// <summary>The handlers through which the physics speaks to components.</summary>
internal enum PhysicsEvent
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
    JointBreak,
}
