using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Keeps its object across scene loads from the moment it starts.</summary>
public sealed class DontUnload : Component
{
    protected override void Start() => Owner.KeepAcrossLoads();
}
