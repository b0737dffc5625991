using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Garage;

/// <summary>The panel that shows a vehicle's class, name, level and six stats.</summary>
public sealed class VehicleStats : Component
{
    private const float KilometresAnHourPerMetreASecond = 3.6f;
    private const float AirControlPointsPerUnit = 5f;

    // The ends of the scales on which all vehicles can be compared.
    private const float FullDurability = 305f;
    private const float FullKilometresAnHour = 305f;

    private const float FullAirControl = 140f;
    private const float FullPickupSeconds = 20f;
    private const float FullScoreMultiplier = 10f;

    public static readonly string[] VEHICLE_CLASSES = ["D", "C", "B", "A", "S", "X"];

    private static readonly Color UnearnedStar = new(0.25f, 0.25f, 0.25f);

    public required Transform pickupTimeRingRoot;
    public required Transform scoreMultiplierRingRoot;
    public Transform? starRoot;
    public Transform? indicator;

    /// <summary>The end of the handling scale, whose scores depend on how the cars are tuned.</summary>
    public float fullHandling = 100f;

    [NotCopied]
    private Gauges? gauges;

    private Gauges Shown => gauges ??= new Gauges(this);

    public void Setup() => _ = Shown;

    /// <summary>Shows one of the player's vehicles at its own level.</summary>
    /// <param name="vehicleIndex">Its place in the catalogue.</param>
    /// <param name="normalized">Each scale ends at this vehicle's best rather than at the same value for all.</param>
    /// <param name="animate">Ignored: every change is animated.</param>
    public void UpdateBars(int vehicleIndex, bool normalized, bool animate)
    {
        VehicleSettings car = GameData.GetVehicleSettings(vehicleIndex).Copy();
        car.Initialise(vehicleIndex);
        ShowHeading(vehicleIndex, GameData.GetVehicle(vehicleIndex).level);
        ShowStats(
            car,
            normalized,
            GameData.GetStabilityUpgradeLevel(vehicleIndex),
            // The segment promises what the next upgrade of this car gives, not the global upgrade already held.
            car.NextUpgradedDurability,
            car.TotalUpgradedPickupDuration
        );
    }

    /// <summary>Shows a rival's vehicle, with every stat at one level and without the player's global upgrades.</summary>
    public void UpdateBarWithCustomLevel(int vehicleIndex, int customLevel, bool normalized, bool animate)
    {
        VehicleSettings car = GameData.GetVehicleSettings(vehicleIndex).Copy();
        car.InitialiseWithCustomLevel(customLevel);
        ShowHeading(vehicleIndex, customLevel);
        // A rival's car handles as any car does, stability being no part of a level: the same car at the same level shows
        // the same handling on every screen.
        ShowStats(
            car,
            normalized,
            GameData.GetStabilityUpgradeLevel(vehicleIndex),
            car.NextUpgradedDurability,
            car.UpgradedPickupDuration
        );
    }

    public void SetNextUpgradeDisplay(bool display)
    {
        Shown.speedBar.SetNextUpgradeDisplay(display);
        Shown.durabilityBar.SetNextUpgradeDisplay(display);
        Shown.airControlBar.SetNextUpgradeDisplay(display);
    }

    public void ShowTitle(bool show) => Require<SceneObject>("TitleBG").SetActive(show);

    public void ShowEquippedIndicator(bool show) => indicator?.Owner.SetActive(show);

    protected override void Update() => gauges?.Advance();

    private static string LevelText(int level) =>
        level == 0 ? Translation.Get("vehicle.stat.stock")
        : level + 1 == PartDatabase.MaxUpgradeLevel ? Translation.Get("vehicle.stat.max")
        : Translation.Format("vehicle.stat.level", level);

    private void ShowHeading(int vehicleIndex, int level)
    {
        VehicleData row = VehicleDatabase.instance.GetData(vehicleIndex);
        Require<Image>("TitleBG").Color = PartDatabase.instance.partTierColors[row.tier];
        Require<Image>("TitleBG/Icon").Color = PartDatabase.instance.partTierBGColors[row.tier];
        Require<Text>("TitleBG/Icon/ClassValue").Value = VEHICLE_CLASSES[row.tier];
        Require<Text>("TitleBG/VehicleTitle").Value = row.displayName.ToUpperInvariant();
        Require<Text>("TitleBG/LevelText").Value = LevelText(level);
        for (int i = 0; i < starRoot?.ChildCount; i++)
            starRoot.GetChild(i).Owner.Require<Image>().Color = i < level ? Color.White : UnearnedStar;
    }

    private void ShowStats(
        VehicleSettings car,
        bool normalized,
        int handlingLevel,
        float nextDurability,
        float raisedPickupSeconds
    )
    {
        void Fill(StatBar bar, float unit, float stock, float upgraded, float next, float best, float full) =>
            bar.UpdateBar(0f, stock * unit, upgraded * unit, next * unit, best * unit, normalized ? best * unit : full);

        VehicleUpgradeSettings upgrades = car.upgradeSettings;
        Fill(
            Shown.durabilityBar,
            1f,
            upgrades.stockDurability,
            car.UpgradedDurability,
            nextDurability,
            car.MaximumUpgradedDurability,
            FullDurability
        );
        Fill(
            Shown.speedBar,
            KilometresAnHourPerMetreASecond,
            car.stockMagnitude,
            car.UpgradedMagnitude,
            car.NextUpgradedMagnitude,
            car.MaximumUpgradedMagnitude,
            FullKilometresAnHour
        );
        Fill(
            Shown.handlingBar,
            1f,
            car.CalculateHandlingScore(0),
            car.CalculateHandlingScore(handlingLevel),
            car.CalculateHandlingScore(handlingLevel + 1),
            car.CalculateHandlingScore(PartDatabase.MaxUpgradeLevel - 1),
            fullHandling
        );
        Fill(
            Shown.airControlBar,
            AirControlPointsPerUnit,
            upgrades.stockLateralAirForce,
            car.upgradedLateralAirForce,
            car.nextUpgradedAirControl,
            upgrades.maxLateralAirForce,
            FullAirControl
        );

        float longestPickup = normalized ? car.MaximumUpgradedPickupDuration : FullPickupSeconds;
        Shown.pickupDurationBar.UpdateBar(car.UpgradedPickupDuration, longestPickup, raisedPickupSeconds);
        Shown.scoreMultiplierBar.UpdateBar(upgrades.ScoreMultiplier, FullScoreMultiplier, upgrades.ScoreMultiplier);
    }

    private sealed class Gauges(VehicleStats panel)
    {
        public readonly StatBar speedBar = new(panel.Require<Transform>("BarLayoutGroup/Speed"));
        public readonly StatBar durabilityBar = new(panel.Require<Transform>("BarLayoutGroup/Health"));
        public readonly StatBar handlingBar = new(panel.Require<Transform>("BarLayoutGroup/Handling"));
        public readonly StatBar airControlBar = new(panel.Require<Transform>("BarLayoutGroup/AirControl"));
        public readonly StatCircleBar pickupDurationBar = new(panel.pickupTimeRingRoot, "");
        public readonly StatCircleBar scoreMultiplierBar = new(panel.scoreMultiplierRingRoot, "x");

        public void Advance()
        {
            speedBar.Advance();
            durabilityBar.Advance();
            // Handling moves with the rest: a bar left at its first look would tell the player nothing.
            handlingBar.Advance();
            airControlBar.Advance();
            pickupDurationBar.Advance();
            scoreMultiplierBar.Advance();
        }
    }
}
