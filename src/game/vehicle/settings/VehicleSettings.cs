using System.Numerics;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>One car model's handling. Every car of the model shares it, and with it the stats computed last.</summary>
public sealed partial class VehicleSettings : IShared
{
    public required VehicleCommonSettings commonSettings;
    public required VehicleUpgradeSettings upgradeSettings;
    public required EngineSoundSettings engineSoundSettings;
    public required SkidSettings skidSettings;

    public float maxSteeringAngle = 25f;
    public float inputDecayRate = 1f;
    public float inputSensitivity = 5f;
    public float wheelSteeringRate = 15f;

    /// <summary>Steering input to the fraction of the full steering angle.</summary>
    public required Curve steeringLinearity;

    /// <summary>Speed factor to the gain of the steering input.</summary>
    public required Curve steeringSpeedFalloff;

    /// <summary>Levels the car's nose in the air when negative; a positive torque tips it further.</summary>
    public float airPitchForce = 1000f;
    public float airRollForce = 1000f;

    /// <summary>Turns the car into its flight when negative; a positive torque turns it away.</summary>
    public float airYawForce = 1000f;
    public float airDownForce = 1000f;

    /// <summary>Newtons for each metre per second.</summary>
    public float downForce = 2000f;

    public float stockMagnitude = 20f;
    public float maxMagnitude = 20f;
    public float engineTorque = 1000f;
    public float brakeTorque = 1000f;
    public float engineBrakeMultiplier = 1f;

    /// <summary>Speed factor to the fraction of the engine's torque.</summary>
    public required Curve enginePowerCurve;

    /// <summary>Added to the body's own centre of mass until the car crashes.</summary>
    public Vector3 centreOfMass;

    public float frontHeight = 0.5f;
    public float frontSpring = 40000f;
    public float frontDamping = 1000f;
    public float rearHeight = 0.5f;
    public float rearSpring = 40000f;
    public float rearDamping = 1000f;

    public float frontPowerDelivery = 1f;
    public float frontBrakeDelivery = 1f;
    public float frontWheelForwardStiffness = 1f;
    public float frontWheelSidewaysStiffness = 1f;
    public float rearPowerDelivery = 1f;
    public float rearBrakeDelivery = 1f;
    public float rearWheelForwardStiffness = 1f;
    public float rearWheelSidewaysStiffness = 1f;
}
