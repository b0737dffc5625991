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

        if (playerReady)
            MeasurePlayer();
        else
            BeginMeasuring(TrackBuilder.instance.mainSpline);
        MeasureGhost();
    }

    // After a crash the driver's whole tumble counts as forward, the step from the car to him included.
    private void MeasurePlayer()
    {
        Vector3 position = objectToTrack.Position;
        float step = Vector3.Distance(position, lastPosition);
        distanceTravelled += playerVehicle.crashed || Onwards(position - lastPosition) ? step : -step;
        lastPosition = position;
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
