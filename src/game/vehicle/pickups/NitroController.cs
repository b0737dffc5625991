using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;

namespace Brantox.Vehicles;

/// <summary>The boost: for a while it pushes the player's car beyond its cruise speed.</summary>
public sealed class NitroController : Component
{
    /// <summary>How far above the cruise speed the boost still pushes.</summary>
    public float magnitudeGain = 5f;

    /// <summary>Newtons, added once for each frame.</summary>
    public float boostForce = 1000f;

    public Vehicle myVehicle = null!;
    public bool boosting;
    public float boostEndTime;

    public void ActivateBoost()
    {
        float duration = myVehicle.settings.TotalUpgradedPickupDuration;
        BrantoxReplayManager.AddClaimedPickupToCurrent(Pickup.PickupType.Boost, duration);
        BrantoxMissions.UsePowerup(Pickup.PickupType.Boost);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.BoostOn);

        boosting = true;
        boostEndTime = Clock.Time + duration;
        myVehicle.hasBoostPickup = false;
        myVehicle.SetBoostState(true);
    }

    public void Deactivate()
    {
        if (!boosting)
            return;

        boosting = false;
        myVehicle.SetBoostState(false);
    }

    protected override void Start() => myVehicle = GameManager.instance.playerVehicle;

    protected override void Update()
    {
        // While time stands no physics step uses the force up, and all of it would arrive at once afterwards.
        if (!boosting || Clock.DeltaTime == 0f)
            return;

        if (myVehicle.magnitude < myVehicle.settings.UpgradedMagnitude + magnitudeGain)
            myVehicle.rBody.AddForce(myVehicle.xForm.Forward * boostForce);
        if (Clock.Time >= boostEndTime)
            Deactivate();
    }
}
