using System.Numerics;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>A costume holds all four faces in its one mesh: the bone of a face that is switched off shrinks it away.</summary>
public sealed class FaceBone : Component
{
    protected override void OnEnable() => Transform.LocalScale = Vector3.One;

    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;
}
