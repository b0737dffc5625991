using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Times a car's shield, during which it takes no damage and passes through traffic.</summary>
public sealed class ShieldController : Component
{
    /// <summary>The fraction of the current shield's time that has been used.</summary>
    public static float normalisedProgress;

    public float duration = 10f;

    private SceneObject shieldObject = null!;
    private Vehicle playerVehicle = null!;
    private float startTime;

    /// <summary>Starts the shield's full time, raised by the player's global upgrade.</summary>
    public void Activate(float seconds)
    {
        duration = VehicleSettings.RaisePickupDuration(seconds);
        startTime = Clock.Time;
        StartRoutine(RunShield());
    }

    public void Deactivate()
    {
        playerVehicle.isShielded = false;
        PassThroughTraffic(false);
        shieldObject.SetActive(false);
    }

    public void ToggleFX(bool enabled)
    {
        if (enabled != shieldObject.ActiveSelf)
            AudioManager.instance.PlaySoundEffect(
                enabled ? AudioManager.SoundType.ShieldOn : AudioManager.SoundType.ShieldOff
            );
        shieldObject.SetActive(enabled);
    }

    protected override void Wake()
    {
        shieldObject = Require<SceneObject>("Shield/Shield");
        playerVehicle = GetComponentInParent<Vehicle>()!;
        playerVehicle.shieldController = this;
        duration = playerVehicle.settings.TotalUpgradedPickupDuration;
    }

    // Which layers collide outlives the scene, so a run that is left while shielded must put it back.
    protected override void OnDisable()
    {
        if (playerVehicle.isShielded)
            SetShielded(false);
    }

    private static void PassThroughTraffic(bool pass)
    {
        PhysicsWorld.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.TrafficVehicle, pass);
        PhysicsWorld.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.SpecialVehicle, pass);
    }

    private IEnumerator<Wait> RunShield()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ShieldOn);
        SetShielded(true);
        while (playerVehicle.isShielded)
        {
            normalisedProgress = Maths.InverseLerp(0f, duration, Clock.Time - startTime);
            if (Clock.Time > startTime + duration)
                SetShielded(false);
            else
                yield return Wait.Frame;
        }

        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ShieldOff);
    }

    private void SetShielded(bool shielded)
    {
        playerVehicle.isShielded = shielded;
        shieldObject.SetActive(shielded);
        if (!playerVehicle.bGhost)
            PassThroughTraffic(shielded);
    }
}
