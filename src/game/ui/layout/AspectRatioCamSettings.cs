using System.Numerics;

namespace Brantox.UI;

/// <summary>How a camera is set for one class of screen shape.</summary>
public sealed class AspectRatioCamSettings
{
    public AspectRatio.CurrentAspect aspect;
    public float fov;

    /// <summary>The orthographic size.</summary>
    public float size;
    public Vector3 localPosition;
    public bool useZOffsetOnly = true;
    public bool applyFOV;
}
