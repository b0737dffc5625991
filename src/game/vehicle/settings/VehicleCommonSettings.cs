using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>The tuning that all cars share.</summary>
public sealed class VehicleCommonSettings : IShared
{
    /// <summary>Air drag in newtons for each squared metre per second.</summary>
    public float drag = 2f;
    public float maxAngularVelocity = 7f;

    /// <summary>Tyres smoke above this speed, and a car below half of it has stalled.</summary>
    public float lowMagnitude = 15f;

    /// <summary>Radians per second by which the steering aid turns the velocity.</summary>
    public float velocitySteerRate = 3f;
    public required Curve slipSteerVelocityCurve;

    /// <summary>Radians per second squared of yaw that the steering aid adds.</summary>
    public float slipSteerRotationRate = 6f;
    public required Curve slipSteerRotationCurve;

    public float wheel_speedThreshold = 3f;
    public int wheel_stepsBelowThreshold = 5;
    public int wheel_stepsAboveThreshold = 10;
}
