/*
 * Finds vehicles by position or id, loads their assets and prices their upgrades. Deserialising
 * the catalogue runs OnDeserialized, which stamps positions, resolves paint names and fills the id
 * lookup that GetIndex and GetData rely on. The upgrade prices also draw on GameData, for the
 * vehicle's current level and its score multiplier.
 */
using System.Text.Json.Serialization;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>The vehicle catalogue. Save files refer to its rows by position, so rows are only ever appended.</summary>
public sealed class VehicleDatabase : IJsonOnDeserialized
{
    private static readonly int[] ChallengeRewards = [500, 3000, 6000, 12000, 20000, 35000];

    public required VehicleData[] data;

    private readonly Dictionary<string, int> indexLookup = [];

    public static VehicleDatabase instance => Assets.LoadData<VehicleDatabase>("Data/VehicleDatabase");

    /// <summary>The coins at stake in a versus race of that vehicle class.</summary>
    public static int CalculateChallengeReward(int vehicleTier) => ChallengeRewards[vehicleTier];

    /// <summary>The price of the vehicle's next level; <see cref="int.MaxValue"/> at the top one.</summary>
    public static int CalculateNextUpgradeCost(int vehicleIndex)
    {
        int level = GameData.GetVehicle(vehicleIndex).level;
        // Costs are indexed by the level being left: with six levels, level 4 pays upgradeCosts[4]
        // and level 5 is the top.
        return level >= PartDatabase.MaxUpgradeLevel - 1
            ? int.MaxValue
            : ScaledByScoreMultiplier(vehicleIndex, instance.data[vehicleIndex].upgradeCosts[level]);
    }

    /// <summary>An upgrade's price by formula, from the vehicle's place among the stock ones.</summary>
    public static int CalculateNormalUpgradeCost(int vehicleIndex, int stockOrder, int upgradeLevel)
    {
        const int lastLevel = 4;
        if (upgradeLevel > lastLevel)
            return int.MaxValue;

        // The first stock vehicle has its own low prices up to level 1. Otherwise order 2 at level
        // 3 costs 4 * 1000 + 2 * 5000 = 14000, before the multiplier.
        int coins = (stockOrder, upgradeLevel) switch
        {
            (0, < 0) => 0,
            (0, 0) => 500,
            (0, 1) => 1000,
            _ => (upgradeLevel + 1) * 1000 + stockOrder * 5000,
        };
        return ScaledByScoreMultiplier(vehicleIndex, coins);
    }

    public static int CalculatePremiumUpgradeCost(int vehicleIndex, int stockOrder, int upgradeLevel) =>
        CalculateNormalUpgradeCost(vehicleIndex, stockOrder, upgradeLevel);

    public VehicleData GetData(int index) => data[index];

    /// <summary>
    /// An unknown id becomes position -1, which ElementAtOrDefault turns into null instead of
    /// throwing.
    /// </summary>
    public VehicleData? GetData(string id) => data.ElementAtOrDefault(GetIndex(id));

    public int GetIndex(string id) => indexLookup.GetValueOrDefault(id, -1);

    public SceneObject GetFBX(int index) => Assets.Require<SceneObject>("Vehicles/FBX Prefabs/" + data[index].fbxName);

    public SceneObject GetPrefabTemplate(int index) =>
        Assets.Require<SceneObject>("Vehicles/Vehicle Prefabs/" + data[index].prefabName);

    public VehicleColorData GetColorData(int vehicleIndex, int colorIndex) => data[vehicleIndex].colors[colorIndex];

    void IJsonOnDeserialized.OnDeserialized()
    {
        // Paint names must be unique, and each name a vehicle lists must exist here, or loading
        // throws. Vehicles that list the same paint share one object, so changing it changes them
        // all.
        var paints = Assets.LoadData<VehicleColorData[]>("Data/Paints").ToDictionary(paint => paint.colorName);
        foreach ((int index, VehicleData row) in data.Index())
        {
            row.index = index;
            row.colors = [.. row.paints.Select(name => paints[name])];
            indexLookup[row.id] = index;
        }
    }

    /// <summary>
    /// The cast drops the fraction: a multiplier of 1.5 on 501 coins gives 751.
    /// </summary>
    private static int ScaledByScoreMultiplier(int vehicleIndex, int coins) =>
        (int)(GameData.GetVehicleSettings(vehicleIndex).upgradeSettings.ScoreMultiplier * coins);
}
