/*
 * Works out a vehicle model's stats for an upgrade level and scales some of them with multipliers
 * from the cloud settings. ComputeStats, reached through Initialise or InitialiseWithCustomLevel,
 * stores raw values and must run before the stats are read. AtLevel places a value between its
 * stock and top figures, while torque grows by a fixed bonus per level. The multipliers are static
 * and applied when a property is read, so one UpdateCloudSettings call reaches all instances
 * without computing again.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Vehicles;

public sealed partial class VehicleSettings
{
    private const float AirControlPointsPerUnit = 5f;

    private static float upgradedMagnitudeMod = 1f;
    private static float upgradedTorqueMod = 1f;
    private static float upgradedPickupDurationMod = 1f;
    private static float upgradedDurabilityMod = 1f;

    private float upgradedMagnitude;
    private float upgradedTorque;
    private float upgradedPickupDuration;
    private float upgradedDurability;
    private float nextUpgradedMagnitude;
    private float nextUpgradedPickupDuration;
    private float nextUpgradedDurability;
    private float maximumUpgradedMagnitude;
    private float maximumUpgradedPickupDuration;
    private float maximumUpgradedDurability;

    public float stockTorque { get; private set; }
    public float stockInputDecay { get; private set; }
    public float upgradedInputDecay { get; private set; }
    public float upgradedAngularVelocityDampening { get; private set; }
    public float upgradedAngularVelocityDecay { get; private set; }
    public float upgradedLateralAirForce { get; private set; }
    public float nextUpgradedAirControl { get; private set; }

    /// <summary>
    /// The setter stores a raw value and the getter scales it, so writing back what was read
    /// applies the multiplier twice: with a multiplier of 1.1, 20 reads as 22, and storing that 22
    /// reads as 24.2. The scaled properties below work the same way.
    /// </summary>
    public float UpgradedMagnitude
    {
        get => upgradedMagnitude * upgradedMagnitudeMod;
        set => upgradedMagnitude = value;
    }

    public float UpgradedTorque
    {
        get => upgradedTorque * upgradedTorqueMod;
        set => upgradedTorque = value;
    }

    public float UpgradedPickupDuration
    {
        get => upgradedPickupDuration * upgradedPickupDurationMod;
        set => upgradedPickupDuration = value;
    }

    public float UpgradedDurability
    {
        get => upgradedDurability * upgradedDurabilityMod;
        set => upgradedDurability = value;
    }

    public float NextUpgradedMagnitude
    {
        get => nextUpgradedMagnitude * upgradedMagnitudeMod;
        set => nextUpgradedMagnitude = value;
    }

    public float NextUpgradedPickupDuration
    {
        get => nextUpgradedPickupDuration * upgradedPickupDurationMod;
        set => nextUpgradedPickupDuration = value;
    }

    public float NextUpgradedDurability
    {
        get => nextUpgradedDurability * upgradedDurabilityMod;
        set => nextUpgradedDurability = value;
    }

    public float MaximumUpgradedMagnitude
    {
        get => maximumUpgradedMagnitude * upgradedMagnitudeMod;
        set => maximumUpgradedMagnitude = value;
    }

    public float MaximumUpgradedPickupDuration
    {
        get => maximumUpgradedPickupDuration * upgradedPickupDurationMod;
        set => maximumUpgradedPickupDuration = value;
    }

    public float MaximumUpgradedDurability
    {
        get => maximumUpgradedDurability * upgradedDurabilityMod;
        set => maximumUpgradedDurability = value;
    }

    /// <summary>The car's durability, raised up to double by the player's global upgrade.</summary>
    public float TotalUpgradedDurability =>
        UpToDouble(
            UpgradedDurability,
            GameData.GetGlobalDurabilityUpgradeLevel(),
            GameData.GetMaxGlobalDurabilityUpgradeLevel()
        );

    /// <summary>
    /// Two raises stack here, the cloud multiplier in UpgradedPickupDuration first and then the
    /// global upgrade: 10 seconds with a multiplier of 1.2 and a full upgrade give 24.
    /// </summary>
    public float TotalUpgradedPickupDuration => RaisePickupDuration(UpgradedPickupDuration);

    /// <summary>
    /// Levels count from 0, so the last one is one below MaxUpgradeLevel.
    /// </summary>
    private static int TopLevel => PartDatabase.MaxUpgradeLevel - 1;

    /// <summary>A power-up's duration, raised up to double by the player's global upgrade.</summary>
    public static float RaisePickupDuration(float seconds) =>
        UpToDouble(seconds, GameData.GetPowerupDurationUpgradeLevel(), GameData.GetMaxPowerupDurationUpgradeLevel());

    /// <summary>
    /// The keys say health, speed and acceleration where the fields say durability, magnitude and
    /// torque. A fallback of 1 leaves a stat unscaled.
    /// </summary>
    public static void UpdateCloudSettings()
    {
        upgradedPickupDurationMod = CloudSettings.GetFloat("stats_multiplier__pickup_duration", 1f);
        upgradedDurabilityMod = CloudSettings.GetFloat("stats_multiplier__health", 1f);
        upgradedMagnitudeMod = CloudSettings.GetFloat("stats_multiplier__speed", 1f);
        upgradedTorqueMod = CloudSettings.GetFloat("stats_multiplier__acceleration", 1f);
        VehicleUpgradeSettings.UpdateCloudSettings();
        ScoreMessageManager.UpdateCloudSettings();
    }

    /// <summary>Computes the stats for the level that the profile has for a vehicle; stability is always at its best.</summary>
    public void Initialise(int vehicleIndex) =>
        ComputeStats(GameData.GetVehicle(vehicleIndex).level, GameData.GetStabilityUpgradeLevel(vehicleIndex));

    /// <summary>
    /// Overwrites the computed stats of this shared instance, so call it on a Copy to preview a
    /// level. The copy is shallow: it has its own floats but refers to the same upgradeSettings.
    /// </summary>
    public void InitialiseWithCustomLevel(int customLevel) => ComputeStats(customLevel, customLevel);

    /// <summary>For working out stats without disturbing a car that is on the road.</summary>
    public VehicleSettings Copy() => (VehicleSettings)MemberwiseClone();

    /// <summary>
    /// Relies on stockInputDecay, which is 0 until ComputeStats has run. Lower dampening and decay
    /// raise the score. With the defaults of VehicleUpgradeSettings, going from level 0 to the top
    /// adds 17.5 points for dampening (0.6 to 0.25) and 22.5 for decay (0.99 to 0.9), and each
    /// level adds 2.5 for input decay.
    /// </summary>
    public float CalculateHandlingScore(int partLevel)
    {
        float inputDecay = stockInputDecay + upgradeSettings.inputDecayBonusPerLevel * partLevel;
        return (1f - LaunchDampeningAt(partLevel) + inputDecay * 0.05f + (1f - AngularDecayAt(partLevel)) * 5f) * 50f;
    }

    public float CalculateBonusSpeedForLevel(int partLevel) => SpeedAt(partLevel) - stockMagnitude;

    public float CalculateBonusDurabilityForLevel(int partLevel) =>
        DurabilityAt(partLevel) - upgradeSettings.stockDurability;

    public float CalculateBonusPickupTimeForLevel(int partLevel) =>
        PickupDurationAt(partLevel) - upgradeSettings.stockPickupDuration;

    /// <summary>
    /// Rounds before it multiplies, so the result moves in steps of 5. MathF.Round takes halves to
    /// the even number: a gain of 2.5 becomes 2 and then 10 points.
    /// </summary>
    public float CalculateBonusAirControlForLevel(int partLevel) =>
        MathF.Round(AirControlAt(partLevel) - upgradeSettings.stockLateralAirForce) * AirControlPointsPerUnit;

    public float CalculateBonusHandlingForLevel(int partLevel) =>
        MathF.Round(CalculateHandlingScore(partLevel) - CalculateHandlingScore(0));

    private void ComputeStats(int level, int stabilityLevel)
    {
        // engineTorque and inputDecayRate are the figures at the top level, so stock is found by
        // counting back, before the lines below use it. With engineTorque 1000, a bonus of 200 and
        // a TopLevel of 4, stock is 200 and level 4 gives 1000 again.
        stockTorque = engineTorque - upgradeSettings.torqueBonusPerLevel * TopLevel;
        stockInputDecay = inputDecayRate - upgradeSettings.inputDecayBonusPerLevel * TopLevel;

        upgradedMagnitude = SpeedAt(level);
        upgradedTorque = stockTorque + upgradeSettings.torqueBonusPerLevel * level;
        upgradedLateralAirForce = AirControlAt(level);
        upgradedPickupDuration = PickupDurationAt(level);
        upgradedDurability = DurabilityAt(level);

        upgradedInputDecay = AtLevel(stockInputDecay, inputDecayRate, stabilityLevel);
        upgradedAngularVelocityDampening = LaunchDampeningAt(stabilityLevel);
        upgradedAngularVelocityDecay = AngularDecayAt(stabilityLevel);

        // level + 1 is not capped here, so at the top level the result rests on how
        // Maths.InverseLerp treats a value past its range.
        nextUpgradedMagnitude = SpeedAt(level + 1);
        nextUpgradedAirControl = AirControlAt(level + 1);
        nextUpgradedPickupDuration = PickupDurationAt(level + 1);
        nextUpgradedDurability = DurabilityAt(level + 1);

        maximumUpgradedMagnitude = maxMagnitude;
        maximumUpgradedPickupDuration = upgradeSettings.maxPickupDuration;
        maximumUpgradedDurability = upgradeSettings.maxDurability;
    }

    private float SpeedAt(int level) => AtLevel(stockMagnitude, maxMagnitude, level);

    private float DurabilityAt(int level) =>
        AtLevel(upgradeSettings.stockDurability, upgradeSettings.maxDurability, level);

    private float PickupDurationAt(int level) =>
        AtLevel(upgradeSettings.stockPickupDuration, upgradeSettings.maxPickupDuration, level);

    private float AirControlAt(int level) =>
        AtLevel(upgradeSettings.stockLateralAirForce, upgradeSettings.maxLateralAirForce, level);

    private float LaunchDampeningAt(int level) =>
        AtLevel(
            upgradeSettings.stockAngularVelocityLaunchDampening,
            upgradeSettings.maxAngularVelocityLaunchDampening,
            level
        );

    private float AngularDecayAt(int level) =>
        AtLevel(upgradeSettings.stockAngularVelocityDecay, upgradeSettings.maxAngularVelocityDecay, level);

    /// <summary>
    /// Gives stock at level 0 and top at TopLevel, evenly spaced: from 50 to 100 with a TopLevel of
    /// 4, level 2 gives 75. top may be the smaller number, as with the angular decay.
    /// </summary>
    private static float AtLevel(float stock, float top, int level) =>
        Maths.Lerp(stock, top, Maths.InverseLerp(0f, TopLevel, level));

    private static float UpToDouble(float value, int level, int maxLevel) =>
        Maths.Lerp(value, value * 2f, Maths.InverseLerp(0f, maxLevel, level));
}
