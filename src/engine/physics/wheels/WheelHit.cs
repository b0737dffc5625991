using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>A wheel's contact with the ground in the last step.</summary>
/// <param name="ForwardSlip">The tread's speed over the ground as a share of the wheel's: -1 when locked.</param>
/// <param name="SidewaysSlip">The speed to the right as a share of the speed forward.</param>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, float ForwardSlip, float SidewaysSlip);
