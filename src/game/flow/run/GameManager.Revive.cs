/*
 * Puts off a crash so that the player can be offered a revive. OfferRevive starts a slow-down,
 * which SlowDownForRevive advances until the game is paused and an offer opens. Revive then puts
 * the car back into play, while CancelRevive clears the pending state and lifts the pause. The
 * count and distance of past revives limit further offers until the run state is reset.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private const float ReviveSlowDownSeconds = 1f;
    private const int DefaultReviveMetres = 500;
    private const int DefaultReviveCount = 2;

    private float timeToScaleRevive;
    private bool reviveOfferOpen;

    public int revives { get; private set; }

    /// <summary>The distance at the last revive.</summary>
    public float reviveDistance { get; private set; }

    /// <summary>Time is slowing down towards the offer.</summary>
    public bool reviving { get; private set; }

    private bool RevivePending => reviving || reviveOfferOpen;

    private static GamePlayScreen RunDisplay => UIScreenManager.Get<GamePlayScreen>()!;

    /// <summary>True tells the car to put off its crash until the player has answered.</summary>
    public bool OfferRevive()
    {
        RunDisplay.EnableInteraction(false);
        // Asked again during the slow-down, it keeps the crash put off without restarting the
        // countdown.
        if (reviving)
            return true;
        if (!CanRevive())
            return false;

        reviving = true;
        timeToScaleRevive = ReviveSlowDownSeconds;
        return true;
    }

    /// <summary>
    /// The distance since the last revive must exceed the threshold: at the default 500, a revive
    /// at 800 m rules out another until past 1300 m. With the default count of 2, a third is
    /// refused.
    /// </summary>
    public bool CanRevive() =>
        AdMediation.IsRewardedVideoAvailable()
        && distanceTravelled - reviveDistance
            > CloudSettings.GetInt(revives == 0 ? "revive_distance_1" : "revive_distance_2", DefaultReviveMetres)
        && revives < CloudSettings.GetInt("revive_count", DefaultReviveCount);

    public void CancelRevive()
    {
        RunDisplay.EnableInteraction(true);
        (reviving, reviveOfferOpen) = (false, false);
        Pause(false);
    }

    public void Revive()
    {
        reviveOfferOpen = false;
        revives++;
        reviveDistance = distanceTravelled;
        playerVehicle.Revive();
        Pickup.ManuallyAddPickup(Pickup.PickupType.Shield, playerVehicle.settings.UpgradedPickupDuration);
    }

    public void ForceCrash() => playerVehicle.Crash(Vehicle.CrashType.Force, endGame: true);

    private void SlowDownForRevive()
    {
        // Counted in real time, since game time itself slows here: with 0.25 s left, the game runs
        // at quarter speed.
        timeToScaleRevive -= Clock.RealDeltaTime;
        Clock.TimeScale = timeToScaleRevive / ReviveSlowDownSeconds;
        if (timeToScaleRevive > 0f)
            return;

        Pause(true);
        (reviving, reviveOfferOpen) = (false, true);
        if (BrantoxOffers.ShowAnOffer(BrantoxOffers.Group.BeforeCrash, null, RunDisplay.EnableInteraction))
            return;

        // An offer that cannot be shown counts as declined, or the game would stay paused for ever.
        CancelRevive();
        ForceCrash();
    }
}
