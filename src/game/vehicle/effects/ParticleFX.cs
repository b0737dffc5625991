using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>A pooled particle effect, as an asset of the folder "ParticleFX".</summary>
public sealed class ParticleFX : IShared
{
    public required SceneObject template;
    public int poolSize = 10;

    /// <summary>The number by which code asks for the effect.</summary>
    public int typeID = -1;
}
