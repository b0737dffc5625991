namespace Brantox.Engine.Physics;

/// <summary>How a vector given to a <see cref="RigidBody"/> changes its motion.</summary>
public enum ForceMode
{
    /// <summary>Newtons, or newton metres, acting throughout the next step.</summary>
    Force,

    /// <summary>A change of momentum, at once.</summary>
    Impulse,

    /// <summary>A change of velocity, at once and whatever the mass.</summary>
    VelocityChange,
}
