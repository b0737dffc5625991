using System.Numerics;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Garage;

/// <summary>How the garage's camera stands in one customiser mode.</summary>
public sealed class CameraConfig : IShared
{
    public VehicleScreen.CustomiserMode mode;
    public Color backgroundColour;

    /// <summary>Looks at the fitted antenna, plate or trail rather than at the middle of the vehicle.</summary>
    public bool lookAtItem;

    /// <summary>The rig's angles at rest, in degrees.</summary>
    public Vector3 angle;

    /// <summary>Added to what is looked at. It turns with the rig, so x is always the viewer's right.</summary>
    public Vector3 lookAtOffSet;
    public float cameraFOV = 35f;
    public float pivotSpeed = 150f;
    public AspectOffsetOverride[] aspectOffsetOverrides = [];

    public Vector3 OffsetAt(AspectRatio.CurrentAspect aspect)
    {
        Vector3 offset = lookAtOffSet;
        foreach (AspectOffsetOverride correction in aspectOffsetOverrides)
        {
            if (correction.aspectRatio == aspect)
                offset += correction.lookAtOffsetOverride;
        }

        return offset;
    }
}
