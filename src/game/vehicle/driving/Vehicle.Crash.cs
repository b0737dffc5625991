using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.World;

namespace Brantox.Vehicles;

public sealed partial class Vehicle
{
    private const float FlippedUpDot = 0.1f;
    private const float CrashMaxAngularVelocity = 7f;
    private const float CrashSplashPitch = 0.9f;
    private const float ImpactMemorySeconds = 0.1f;
    private const float PlatformDropMetres = 1.5f;

    /// <summary>Raised after a crash that ends the run.</summary>
    public static Action<CrashType>? onCrash;
    public static Action? onReset;

    public bool crashed;
    public bool offeredRevive;

    private Vector3 impactVelocity;
    private float impactTime = float.NegativeInfinity;

    /// <summary>The cause of a crash.</summary>
    public enum CrashType
    {
        Durability,
        Alignment,
        SlowSpeed,
        Water,
        Force,
    }

    // A race is labelled by who won it. Only the run's own car labels the run: a raced ghost that spins out ahead
    // must not name the cause of the player's crash.
    private bool WritesCrashLabel => isPlayer && !BrantoxReplayManager.ChallengingReplay();

    // A wall can take two steps to stop the car, and a slow frame holds several before the stall is noticed.
    private Vector3 VelocityBeforeCrash =>
        Clock.Time - impactTime < ImpactMemorySeconds ? impactVelocity : lastVelocity;

    /// <summary>Remembers how fast the car was going as it hit something, for the driver to fly on at if this stops it.</summary>
    public void NoteImpact() => (impactVelocity, impactTime) = (lastVelocity, Clock.Time);

    /// <summary>Asks for a crash, which a shield or the offer of a revive may turn down.</summary>
    public void Crash(CrashType crashType, bool endGame)
    {
        if (bGhost || crashed)
            return;
        if (isShielded && crashType is CrashType.Durability or CrashType.Water)
            return;
        if (crashType == CrashType.Durability && isPlayer && endGame && GameManager.instance.OfferRevive())
        {
            offeredRevive = true;
            return;
        }

        GameManager.instance.CancelRevive();
        if (crashType == CrashType.Water && WritesCrashLabel)
            CrashedScreen.crashedBy = CrashedScreen.CrashedType.Water;
        if (isShielded)
            shieldController.Deactivate();
        vehicleDamageController.UnhingeAll();
        _Crash(crashType, endGame);
        if (endGame)
            onCrash?.Invoke(crashType);
    }

    /// <summary>Carries a crash out, whatever protects the car.</summary>
    public void _Crash(CrashType crashType, bool endGame)
    {
        bool violent = crashType is CrashType.Durability or CrashType.Alignment;
        vehicleDamageController.Crash();
        if (violent)
            vehicleDamageController.crashSound.Play();
        else if (crashType == CrashType.Water)
            AudioManager.instance.PlaySoundEffect(
                AudioManager.SoundType.BigSplash,
                COM.Position,
                CrashSplashPitch,
                spatial3D: true
            );

        driver.SetActive(false);
        if (!crashed)
            ragdoll.Eject(VelocityBeforeCrash, rBody.AngularVelocity, trackDirection, violent);
        crashed = true;

        if (isPlayer && endGame)
            GameManager.instance.PlayerCrashed(ragdoll.head);
        else if (isPlayer)
            GameManager.instance.TrackPlayer(ragdoll.head);
        rBody.MaxAngularVelocity = CrashMaxAngularVelocity;
    }

    public void Revive()
    {
        vehicleDamageController.RestoreDamage(1f);
        offeredRevive = false;
    }

    /// <summary>Puts the car back at a spawn point, to wait for the next launch.</summary>
    public void ResetState(Transform spawnPoint)
    {
        DisablePowerups();
        crashed = false;
        offeredRevive = false;
        hasBoostPickup = false;
        ragdoll.PutAway();
        driver.SetActive(true);

        PlaceAtRest(spawnPoint);
        ForgetFlight();
        horizontalInput = verticalInput = currentSteeringInput = steeringAngle = 0f;
        foreach (VehicleWheel wheel in wheels)
            wheel.wheelCollider.SteerAngle = 0f;
        ResetWheels(true);
        onReset?.Invoke();
    }

    public void ResetWheels(bool active)
    {
        foreach (VehicleWheel wheel in wheels)
        {
            wheel.wheelCollider.Enabled = active;
            wheel.Enabled = active;
            wheel.meshXForm.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Drops the car onto a platform of a race's result.</summary>
    public void ResetToChallengePlatform(Transform platform)
    {
        Transform.SetPositionAndRotation(platform.Position, platform.Rotation);
        rBody.Velocity = Vector3.Zero;
        rBody.AngularVelocity = Vector3.Zero;
        xForm.LocalPosition = initLocalPosition + Vector3.UnitY * PlatformDropMetres;
        xForm.LocalRotation = initLocalRotation;
        rBody.Constraints = BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ;
    }

    public void DisablePowerups()
    {
        if (isShielded)
            shieldController.Deactivate();
        if (hasLMGs)
            ToggleMachineGuns(false);
        if (hasLauncher)
            ToggleLauncher(false);
        if (isBoosting)
        {
            SetBoostState(false);
            nitroController.Deactivate();
        }
    }

    private void PlaceAtRest(Transform spawnPoint)
    {
        rBody.Interpolate = false;
        rBody.IsKinematic = true;
        Transform.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        xForm.LocalPosition = initLocalPosition;
        xForm.LocalRotation = initLocalRotation;

        rBody.Constraints = BodyConstraints.None;
        velocityVector = xForm.Forward;
        rBody.Rotation = Quaternion.Identity;
        rBody.IsKinematic = false;
        rBody.AngularVelocity = Vector3.Zero;
        rBody.Velocity = Vector3.Zero;
        rBody.Interpolate = true;
        magnitude = 0f;
    }

    private void TestForCrash()
    {
        bool spun = Vector3.Dot(xForm.Forward, trackDirection) <= 0f;
        bool flipped = xForm.Up.Y <= FlippedUpDot;
        bool slow = magnitude < settings.commonSettings.lowMagnitude * 0.5f && !trickJumping;

        if (WritesCrashLabel && CrashedScreen.crashedBy == CrashedScreen.CrashedType.None)
            CrashedScreen.crashedBy = CrashLabel(spun, flipped, slow);

        if (spun || (flipped && !trickJumping))
            Crash(CrashType.Alignment, true);
        else if (slow)
            Crash(CrashType.SlowSpeed, true);
    }

    private static CrashedScreen.CrashedType CrashLabel(bool spun, bool flipped, bool slow)
    {
        if (PoliceVehicleManager.instance.Exists() && PoliceVehicleManager.instance.pursuingVehicles != 0)
            return CrashedScreen.CrashedType.Police;
        if (spun)
            return CrashedScreen.CrashedType.Spunout;
        if (flipped)
            return CrashedScreen.CrashedType.Flipped;
        return slow ? CrashedScreen.CrashedType.Crashed : CrashedScreen.CrashedType.None;
    }
}
