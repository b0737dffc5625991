using System.Text.Json.Serialization;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>One row of the vehicle catalogue.</summary>
public sealed class VehicleData : IShared
{
    public enum VehicleType
    {
        STOCK,
        PREMIUM,
        SPECIAL,
    }

    public int index;

    /// <summary>Its place in the showroom.</summary>
    public int order;
    public required string id;

    /// <summary>The id of this vehicle's premium version; empty when it has none.</summary>
    public string premiumUpgradeId = "";

    /// <summary>Names its model.</summary>
    public required string fbxName;

    /// <summary>Names its drivable template.</summary>
    public required string prefabName;
    public required string displayName;
    public int rankRequired;

    /// <summary>Its class, 0 to 5.</summary>
    public int tier;
    public int cardsRequiredToUnlock;
    public VehicleType vehicleType;
    public float frontWheelProfileScale = 1f;
    public float rearWheelProfileScale = 1f;
    public float frontTireWidth = 1f;
    public float rearTireWidth = 1f;

    /// <summary>Coins for a stock vehicle, gems for any other.</summary>
    public int unlockCost;

    /// <summary>Coins to leave each level, before the vehicle's score multiplier.</summary>
    public required int[] upgradeCosts;
    public required string defaultWheelId;

    /// <summary>The names of its paint jobs, from which the catalogue fills <see cref="colors"/>.</summary>
    public required string[] paints;

    [JsonIgnore]
    public VehicleColorData[] colors = [];
}
