using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Vehicles;

/// <summary>The pieces of a wheel part, whose names all end as its own does, from the last underscore on.</summary>
public sealed class SkinnedWheel
{
    public readonly Transform rim;
    public readonly Transform tyre;
    public readonly SkinnedMeshRenderer smr;

    public SkinnedWheel(Transform root)
    {
        string suffix = root.Name[root.Name.LastIndexOf('_')..];
        rim = root.Owner.Require<Transform>("Rim" + suffix);
        tyre = root.Owner.Require<Transform>("Tyre" + suffix);
        smr = root.Owner.Require<SkinnedMeshRenderer>("Wheel" + suffix);
    }

    /// <summary>Gives the wheel the rim size and the tyre width of one of a vehicle's axles.</summary>
    public void ShapeFor(VehicleData vehicle, bool front)
    {
        float profile = front ? vehicle.frontWheelProfileScale : vehicle.rearWheelProfileScale;
        float width = front ? vehicle.frontTireWidth : vehicle.rearTireWidth;
        tyre.LocalScale = new Vector3(1f, 1f, width);
        rim.LocalScale = new Vector3(profile, profile, width);
    }
}
