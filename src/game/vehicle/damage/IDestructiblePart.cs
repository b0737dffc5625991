using System.Numerics;

namespace Brantox.Vehicles;

/// <summary>A piece that bursts when the thing it belongs to is destroyed.</summary>
public interface IDestructiblePart
{
    void Destruct(Vector3 force);
}
