using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Keeps its object across scene loads from the moment it wakes.</summary>
public sealed class DontDestroy : Component
{
    protected override void Wake() => Owner.KeepAcrossLoads();
}
