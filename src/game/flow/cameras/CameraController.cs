using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The chase camera.</summary>
public sealed class CameraController : Component
{
    public static CameraController instance = null!;

    public CameraShaker cameraShaker = null!;
}
