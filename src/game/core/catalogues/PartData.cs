using Brantox.Engine;

namespace Brantox.Core;

/// <summary>One row of the part catalogue: a wheel, an antenna, a number plate or an exhaust trail.</summary>
public sealed class PartData : IShared
{
    public int index;
    public required string id;

    /// <summary>Names its template, in the folder of its type.</summary>
    public required string prefabName;
    public ItemType itemType;
    public RarityLevel rarityLevel;
    public PartType partType;

    /// <summary>Names a ready-made icon, for parts that cannot be photographed; otherwise empty.</summary>
    public string hardIcon = "";

    /// <summary>Its place in the garage's list.</summary>
    public int order;
}
