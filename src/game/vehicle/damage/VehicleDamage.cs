using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>A car's durability: turns contacts into damage, shows it, and asks for the crash when none is left.</summary>
public sealed partial class VehicleDamage : Component
{
    private const float FirstScratchMagnitude = 100f;
    private const float PropKickPerSpeed = 1f / 7f;

    public static Action? onDurabilityLost;

    /// <summary>Raised with the change: negative for damage, positive for a repair, 0 for a crash.</summary>
    public static Action<int>? onDurabilityChanged;

    /// <summary>Raised with the position, magnitude, paint-chip flag and zone index of damage that was applied.</summary>
    public static Action<Vector3, float, bool, int>? onApplyDamage;

    /// <summary>Raised with the relative speed of each contact that counts.</summary>
    public static Action<float>? onCollision;

    public required AudioSource crashSound;
    public float contactFrequencyDelay = 0.1f;
    public float minImpactPitch = 0.5f;
    public float maxImpactPitch = 1.5f;
    public float minImpactVolume = 0.5f;
    public float maxImpactVolume = 1f;

    /// <summary>The relative speed that a contact gets away with.</summary>
    public float minMag = 10f;

    /// <summary>The most that one contact can cost.</summary>
    public float maxMag = 25f;

    public VehicleDamageZone[] damageZones = [];
    public VehicleDamageZone bodyZone = null!;
    public Vehicle vehicle = null!;
    public bool crashed;
    public float durability = 100f;
    public float durabilityMax = 100f;

    /// <summary>Bends the wheels and spins the parts that fly off, the same way again in a replay.</summary>
    public SeededRandom rng { get; private set; } = null!;

    public int seed
    {
        get;
        set
        {
            field = value;
            rng = new SeededRandom(value);
        }
    }

    /// <summary>Takes damage off the durability, and answers whether it also damaged the given zone.</summary>
    public bool ApplyDamage(Vector3 position, float magnitude, bool fxHit, int partIndex)
    {
        if (fxHit && magnitude >= minMag)
            ChipPaint(position, Quaternion.Identity, vehicle.rBody.Velocity * 2.5f + Vector3.UnitY * 5f);

        LoseDurability(Math.Clamp(magnitude, 0f, maxMag));
        if (!bodyZone.damaged)
            bodyZone.DamagePart(FirstScratchMagnitude, false);
        RamTraffic(position);

        if (partIndex < 0 || partIndex >= damageZones.Length || magnitude < damageZones[partIndex].impactDamageMagitude)
            return false;

        damageZones[partIndex].DamagePart(magnitude, true);
        return true;
    }

    /// <summary>The damage of breaking a roadside prop.</summary>
    public void DestructibleHit(Vector3 position, float magnitude)
    {
        if (vehicle.bGhost || GameManager.introActive)
            return;

        int partIndex = GetZoneIndexFromPoint(position);
        ApplyDamage(position, magnitude, false, partIndex);
        if (crashed)
            vehicle.rBody.AddForceAtPosition(
                vehicle.xForm.Up * (vehicle.magnitude * PropKickPerSpeed),
                position,
                ForceMode.VelocityChange
            );
        onApplyDamage?.Invoke(position, magnitude, false, partIndex);
    }

    public void Crash()
    {
        if (crashed)
            return;

        durability = 0f;
        onDurabilityChanged?.Invoke(0);
        onDurabilityLost?.Invoke();
        crashed = true;
    }

    /// <summary>Repairs a fraction of the full durability. The dents stay.</summary>
    public void RestoreDamage(float amountPercent)
    {
        int amount = (int)(durabilityMax * amountPercent);
        durability = Math.Clamp(durability + amount, 0f, durabilityMax);
        onDurabilityChanged?.Invoke(amount);
    }

    public void Reset()
    {
        // The next run's recording stores this seed, so the generator must start from it again.
        rng = new SeededRandom(seed);
        ResetDamage();
        ResetParts();
    }

    public void ResetDamage() => durability = durabilityMax = vehicle.settings.TotalUpgradedDurability;

    public void ResetParts()
    {
        crashed = false;
        lastCollision = null;
        foreach (VehicleDamageZone zone in damageZones)
            zone.ResetDamage();
        vehicle.ShadeDriver();
    }

    public void UnhingeAll()
    {
        foreach (VehicleDamageZone zone in damageZones)
        {
            if (zone.hingePart is not null)
                zone.UnHinge();
        }
    }

    /// <summary>The first zone that holds a world point, or -1.</summary>
    public int GetZoneIndexFromPoint(Vector3 point)
    {
        for (int i = 0; i < damageZones.Length; i++)
        {
            if (damageZones[i].Contains(point))
                return i;
        }

        return -1;
    }

    public void PlayImpactSound(Vector3 position, float magnitude)
    {
        float strength = Maths.InverseLerp(minMag, maxMag, magnitude);
        AudioManager.instance.PlaySoundEffect(
            AudioManager.SoundType.VehicleImpact,
            position,
            Maths.Lerp(minImpactPitch, maxImpactPitch, strength),
            Maths.Lerp(minImpactVolume, maxImpactVolume, strength),
            spatial3D: true
        );
    }

    protected override void Wake()
    {
        seed = SharedRandom.Range(0, int.MaxValue);
        vehicle = GetComponentInParent<Vehicle>()!;
        damageZones = [.. GetComponentsInChildren<VehicleDamageZone>()];
        foreach (VehicleDamageZone zone in damageZones)
            zone.vehicleDamage = this;
        bodyZone = damageZones.Last(zone => zone.Name == "Body");
        ResetDamage();
    }

    private void LoseDurability(float taken)
    {
        durability = Math.Clamp(durability - taken, 0f, durabilityMax);
        if (durability == 0f)
        {
            if (!vehicle.bGhost)
                onDurabilityLost?.Invoke();
            vehicle.Crash(Vehicle.CrashType.Durability, true);
        }

        if (vehicle.isPlayer)
            onDurabilityChanged?.Invoke(-(int)taken);
    }

    private void ChipPaint(Vector3 position, Quaternion rotation, Vector3 force) =>
        PaintEmitter.instance.Emit(position, rotation, force, vehicle.paintColour);
}
