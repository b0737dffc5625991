using System.Numerics;
using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Where the chase camera sits and how quickly it follows. Heights are of a unit vector along the car's travel.</summary>
public sealed class CameraSettings : IShared
{
    /// <summary>Y is the height on a level road.</summary>
    public Vector3 horizontalOffset;

    /// <summary>Y is the height and Z the distance when the car climbs straight up.</summary>
    public Vector3 verticalOffsetUp;

    /// <summary>The same when it drops straight down.</summary>
    public Vector3 verticalOffsetDown;

    public float offsetChangeRate = 1f;
    public float minPosYRate = 1f;
    public float maxPosYRate = 3f;
    public float vectorYRate = 1f;
    public float vectorZRate = 1f;
    public float minDistance = 3f;
    public float maxDistance = 8f;
    public float rotRateMin;
    public float rotRateMax;
    public float lookYOffsetUp = 0.1f;
    public float lookYOffsetLevel = 0.25f;
    public float lookYOffsetDown = -0.1f;
}
