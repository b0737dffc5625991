using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Replay;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    /// <summary>Distance is being measured along a path.</summary>
    public static bool playerReady;

    public float distanceTravelled;
    public float ghostDistanceTravelled;

    /// <summary>The run's distance stands: it has been shown and kept, and nothing that still moves changes it.</summary>
    public bool distanceStands { get; private set; }

    /// <summary>What the distance follows: the car, and after a crash the driver's head.</summary>
    public Transform objectToTrack = null!;
    public Spline mainPath = null!;

    private Vector3 lastPosition;
    private Vector3 lastGhostPos;

    public void SetTrackTarget(Transform trackObject, Spline? path)
    {
        RigidBody body = playerVehicle.rBody;
        (body.Interpolate, body.IsKinematic) = (false, true);
        player.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        (body.Interpolate, body.IsKinematic) = (true, false);

        objectToTrack = trackObject;
        if (path is not null)
            BeginMeasuring(path);
    }

    private void BeginMeasuring(Spline path)
    {
        mainPath = path;
        lastPosition = objectToTrack.Position;
        playerReady = true;
    }

    private void MeasureDistance()
    {
        if (!objectToTrack.Exists())
            return;

        if (!playerReady)
            BeginMeasuring(TrackBuilder.instance.mainSpline);
        else
            MeasurePlayer();
        MeasureGhost();
    }

    /// <summary>From now on the distance is what it is, however far the driver still rolls.</summary>
    public void EndDistance() => distanceStands = true;

    // A step back counts back, after a crash as before it: a driver who rocks to rest goes nowhere. A watched run
    // shows the distance as it was driven, and so comes to stand where the driven one stood, even a tick off.
    private void MeasurePlayer()
    {
        Vector3 position = objectToTrack.Position;
        Vector3 step = position - lastPosition;
        lastPosition = position;
        BrantoxReplay? replay = BrantoxReplayManager.currentReplay;
        if (BrantoxReplayManager.PlayingReplay() && replay!.TryGetDrivenDistance(out float driven))
        {
            distanceTravelled = driven;
            return;
        }

        if (distanceStands)
            return;

        distanceTravelled += Onwards(step) ? step.Length() : -step.Length();
        if (BrantoxReplayManager.CurrentIsRecorder())
            replay?.NoteDrivenDistance(distanceTravelled);
    }

    // Handing the distance from the car to the driver is no step: the car's way up to now is counted, and the driver's
    // from where he sits.
    private void HandOverDistance(Transform trackingObject)
    {
        if (playerReady && !distanceStands && objectToTrack.Exists())
            MeasurePlayer();
        objectToTrack = trackingObject;
        lastPosition = trackingObject.Position;
    }

    // By the road's direction, not by the fraction of the road behind the car: that fraction falls each time the road
    // is extended or trimmed, and a step taken then would count backwards, by more the longer the frame.
    private static bool Onwards(Vector3 step) =>
        Vector3.Dot(step, TrackBuilder.instance.lastPlayerResult.Direction) >= 0f;

    private void MeasureGhost()
    {
        if (GhostCar is not { } ghost)
            return;

        Vector3 position = ghost.xForm.Position;
        ghostDistanceTravelled += Vector3.Distance(position, lastGhostPos);
        lastGhostPos = position;
    }

    /// <summary>The car of the ghost or opponent that is being raced.</summary>
    public static Vehicle? GhostCar => BrantoxReplayManager.ghostReplay?.ghostVehicle.OrNull();
}
