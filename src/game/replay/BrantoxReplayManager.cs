/*
 * Keeps the replay state that the game shares in static fields and answers questions about it.
 * PlayingReplay returns false, so ReplayPopulatesTraffic does too, and callers such as
 * FinishMarker take the path of a live run.
 */
using System.Numerics;
using Brantox.Vehicles;

namespace Brantox.Replay;

/// <summary>Records runs and plays them back.</summary>
public static class BrantoxReplayManager
{
    public static BrantoxReplay? currentReplay;
    public static BrantoxReplay? ghostReplay;

    public static bool PlayingReplay() => false;

    public static bool ReplayPopulatesTraffic() => PlayingReplay();

    public static bool AddSpawnToCurrent(BrantoxReplay.VehicleTrafficSpawnInfo data) => false;

    /// <summary>
    /// False both without a ghost and with one not marked as an opponent.
    /// </summary>
    public static bool ChallengingReplay() => ghostReplay is { challengingReplay: true };

    public static void AddCollisionToCurrent(
        int index,
        Vector3 velocity,
        Vector3 angularVelocity,
        Vector3 rBodyPosition,
        Quaternion rotation
    ) { }

    public static void AddClaimedPickupToCurrent(Pickup.PickupType type, float duration) { }

    public static bool playerWon;
    public static Action<string>? onDisplayFeedbackText;

    public static void Create() { }

    public static void NotifyOnGameEnd() { }
}
