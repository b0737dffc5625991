using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Content.Vehicles;

/// <summary>The template of each wheel, antenna, plate and trail in the catalogue.</summary>
public static class CarParts
{
    public static SceneObject Build(PartData row) =>
        row.partType switch
        {
            PartType.WHEEL => Wheels.Build(row.prefabName),
            PartType.ANTENNA => Antennas.Build(row.prefabName),
            PartType.PLATES => Plates.Build(row.prefabName),
            _ => Trails.Build(row.prefabName),
        };
}
