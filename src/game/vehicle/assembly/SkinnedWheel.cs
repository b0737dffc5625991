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
}
