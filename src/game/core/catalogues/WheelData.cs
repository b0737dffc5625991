using Brantox.Engine;

namespace Brantox.Core;

/// <summary>One row of the wheel list.</summary>
public sealed class WheelData : IShared
{
    public required string id;
    public required string prefabName;
    public bool premium;
    public float wheelRadiusMin;
    public float wheelRadiusMax;
}
