/*
 * Lets the player's car collect an item by driving into its trigger. Collect plays the effects,
 * blocks the kind from the random draw for a while, returns the item to PickupManager's pool and
 * then, if the car may still profit, claims the power-up. Claim applies it, and reports it to the
 * analytics, the replay and the missions. PickupSpawner places the item and sets its section and
 * spawner; ReturnPickup clears them, so the same object serves many places.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>A coin or a power-up that lies on the road until the player's car drives through it.</summary>
public sealed class Pickup : Component
{
    private const float NoSpawnSeconds = 30f;
    private const float MinEffectRise = 0.1f;
    private const float EffectSpeedKept = 0.75f;
    /// <summary>
    /// Effects are requested from FXManager by these numbers, so they must match its effects.
    /// </summary>
    private const int SparkleEffect = 4;
    private const int ShieldEffect = 7;
    private const int LauncherEffect = 8;
    private const int MachineGunEffect = 9;

    public static readonly Color shieldColor = new(0.12941177f, 0.75686276f, 0.92941177f, 1f);
    private static readonly Color Yellow = new(1f, 0.92f, 0.016f, 1f);

    public required PickupType pickupType;
    public required Transform fxEmmisionPoint;
    /// <summary>
    /// PickupManager reads this from the first copy of each kind to fill the pool, which still
    /// grows when all copies are in use.
    /// </summary>
    public int poolInstances = 5;

    public TrackSection? activeSection;
    public PickupSpawner? pickupSpawner;
    /// <summary>
    /// Set for the time between the touch and the return to the pool, which resets it for the next
    /// use.
    /// </summary>
    public bool collected;

    /// <summary>The item stands on the road.</summary>
    public bool isActive;

    /// <summary>The kinds of item; <see cref="Random"/> asks the manager to draw one.</summary>
    public enum PickupType
    {
        /// <summary>
        /// The order matters: PickupManager finds a kind's entry by subtracting Coin, so Coin is 0,
        /// Shield 1 and BigRepair 7. Random would give -1 and has no entry.
        /// </summary>
        Random,
        Coin,
        Shield,
        LMG,
        Launcher,
        Boost,
        SmallRepair,
        MediumRepair,
        BigRepair,
    }

    /// <summary>Gives the player's car a power-up. Only the shield takes the duration; the others work out their own.</summary>
    public static void ApplyPickup(PickupType type, float duration)
    {
        // Power-ups go to the player's car, whoever calls this.
        Vehicle car = GameManager.instance.playerVehicle;
        switch (type)
        {
            case PickupType.Coin:
                GamePlayScreen.instance.UpdateCoinCounter();
                break;
            case PickupType.Shield:
                // Activate raises the duration once more by the global upgrade.
                car.shieldController.Activate(duration);
                ScoreMessageManager.instance.AddMessage("SHIELDS!", shieldColor);
                break;
            case PickupType.LMG:
                car.ToggleMachineGuns(true);
                ScoreMessageManager.instance.AddMessage("MACHINE GUNS!", new Color(1f, 0f, 0f, 1f));
                break;
            case PickupType.Launcher:
                car.ToggleLauncher(true);
                ScoreMessageManager.instance.AddMessage("ROCKETS!", new Color(0f, 1f, 0f, 1f));
                break;
            case PickupType.Boost:
                car.nitroController.ActivateBoost();
                ScoreMessageManager.instance.AddMessage("BOOST!", Yellow);
                break;
            case PickupType.SmallRepair:
                Repair(car, 0.05f, "SMALL REPAIR!");
                break;
            case PickupType.MediumRepair:
                Repair(car, 0.25f, "MEDIUM REPAIR!");
                break;
            case PickupType.BigRepair:
                Repair(car, 0.5f, "LARGE REPAIR!");
                break;
        }
    }

    /// <summary>Grants a power-up that did not lie on the road, and records it.</summary>
    public static void ManuallyAddPickup(PickupType type, float duration)
    {
        ApplyPickup(type, duration);
        BrantoxReplayManager.AddClaimedPickupToCurrent(type, duration);
    }

    public void ReturnToPool() => PickupManager.instance.ReturnPickup(this);

    /// <summary>
    /// Ignores cars other than the player's, which leave the item lying on the road.
    /// </summary>
    public void Collect(Vehicle vehicle)
    {
        if (!vehicle.isPlayer)
            return;

        collected = true;
        PlayCollection(vehicle);
        // Blocks add up: a second machine gun collected 10 seconds after the first leaves 20 + 30
        // = 50 seconds. The small repair is exempt because the draw falls back on it for blocked
        // kinds.
        if (pickupType is not (PickupType.Coin or PickupType.SmallRepair))
            PickupManager.instance.BlockKind(pickupType, NoSpawnSeconds);
        // The item's kind survives the return, so Claim can still read it afterwards.
        ReturnToPool();

        // A ghost, a crashed car or one that was offered a revive still takes the item off the
        // road, with its effects, but gains nothing.
        if (!vehicle.bGhost && !vehicle.crashed && !vehicle.offeredRevive)
            Claim(vehicle.settings.UpgradedPickupDuration);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!collected && other.GetComponentInParent<Vehicle>() is { } vehicle)
            Collect(vehicle);
    }

    private static void Repair(Vehicle car, float fraction, string message)
    {
        // The fraction is 0.05, 0.25 or 0.5, by the size of the repair.
        car.vehicleDamageController.RestoreDamage(fraction);
        ScoreMessageManager.instance.AddMessage(message);
    }

    private void Claim(float duration)
    {
        // The distance is cut to a whole number: 812.9 is reported as 812.
        Analytics.GotPickup(pickupType.ToString(), (int)GameManager.instance.distanceTravelled);
        ApplyPickup(pickupType, duration);

        // The boost records and counts itself, since the run display's button starts it too.
        if (pickupType == PickupType.Boost)
            return;
        BrantoxReplayManager.AddClaimedPickupToCurrent(pickupType, duration);
        BrantoxMissions.UsePowerup(pickupType);
    }

    private void PlayCollection(Vehicle vehicle)
    {
        PlaySound();
        int effect = pickupType switch
        {
            PickupType.Shield => ShieldEffect,
            PickupType.LMG => MachineGunEffect,
            PickupType.Launcher => LauncherEffect,
            _ => SparkleEffect,
        };
        // Keeps the effect from flying level or into the road: a Y of -0.3 becomes 0.1, while 0.4
        // stays.
        Vector3 direction = vehicle.velocityVector with { Y = MathF.Max(vehicle.velocityVector.Y, MinEffectRise) };
        FXManager.instance.CreateFX(
            effect,
            fxEmmisionPoint.Position,
            Quaternion.Identity,
            direction * (vehicle.magnitude * EffectSpeedKept)
        );

        if (pickupType == PickupType.Coin)
            ScoreMessageManager.instance.AddMessage(
                ScoreMessageManager.ScoreMessageType.Coin,
                "",
                fxEmmisionPoint.Position,
                Yellow
            );
    }

    private void PlaySound()
    {
        // The shield has no case here, since ShieldController plays its sound when it starts.
        switch (pickupType)
        {
            case PickupType.Coin:
                AudioManager.instance.PlaySoundEffect(
                    AudioManager.SoundType.CoinCollected,
                    Transform.Position,
                    spatial3D: true
                );
                break;
            case PickupType.LMG or PickupType.Launcher:
                AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.PickupWeapon);
                break;
            case PickupType.Boost:
                AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.BoostOn);
                break;
            case PickupType.SmallRepair or PickupType.MediumRepair or PickupType.BigRepair:
                AudioManager.instance.PlaySoundEffect(
                    AudioManager.SoundType.EquipPart,
                    Transform.Position,
                    spatial3D: true
                );
                break;
        }
    }
}
