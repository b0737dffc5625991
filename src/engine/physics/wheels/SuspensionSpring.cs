namespace Brantox.Engine.Physics;

/// <summary>A wheel's spring and damper.</summary>
/// <param name="Stiffness">Newtons for each metre away from the target.</param>
/// <param name="Damper">Newtons for each metre a second.</param>
/// <param name="TargetPosition">Where the wheel rests under the body's weight: 0 pushed right in, 1 right out.</param>
public readonly record struct SuspensionSpring(float Stiffness, float Damper, float TargetPosition);
