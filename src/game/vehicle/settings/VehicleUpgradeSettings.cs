/*
 * Holds the stock and top figures between which VehicleSettings places a car's stats, and a score
 * multiplier scaled by a static cloud value.
 */
using System.Text.Json.Serialization;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>What a car's upgrade levels buy, from stock to the top level.</summary>
public sealed class VehicleUpgradeSettings : IShared
{
    private static float scoreMultiplierMod = 1f;

    public float torqueBonusPerLevel = 200f;
    public float stockDurability = 50f;
    public float maxDurability = 100f;
    public float stockAngularVelocityDecay = 0.99f;
    /// <summary>
    /// The max figures belong to the top level and need not be larger: here the better value is the
    /// lower one.
    /// </summary>
    public float maxAngularVelocityDecay = 0.9f;
    public float stockAngularVelocityLaunchDampening = 0.6f;
    public float maxAngularVelocityLaunchDampening = 0.25f;
    public float inputDecayBonusPerLevel = 1f;
    public float stockLateralAirForce = 10f;
    public float maxLateralAirForce = 20f;
    public float stockPickupDuration = 6f;
    public float maxPickupDuration = 15f;
    public float scoreMultiplier = 1f;

    /// <summary>
    /// Kept out of the JSON because the getter's value already includes the cloud multiplier, and
    /// loading it through the setter would apply that multiplier again.
    /// </summary>
    [JsonIgnore]
    public float ScoreMultiplier
    {
        get => scoreMultiplier * scoreMultiplierMod;
        set => scoreMultiplier = value;
    }

    public static void UpdateCloudSettings() =>
        scoreMultiplierMod = CloudSettings.GetFloat("stats_multiplier__score_multiplier", 1f);
}
