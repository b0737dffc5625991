using System.Numerics;
using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Shakes a camera.</summary>
public sealed class CameraShaker : Component
{
    public void Kick(Vector3 direction, float duration, bool kickRotation) { }
}
