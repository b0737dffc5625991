using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Replay;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private const double NoPathPosition = -1;

    /// <summary>Distance is being measured along a path.</summary>
    public static bool playerReady;

    public float distanceTravelled;
    public float ghostDistanceTravelled;

    /// <summary>What the distance follows: the car, and after a crash the driver's head.</summary>
    public Transform objectToTrack = null!;
    public Spline mainPath = null!;

    private Vector3 lastPosition;
    private Vector3 lastGhostPos;
    private double lastPathPos = NoPathPosition;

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
        lastPathPos = NoPathPosition;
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

    // After a crash the position along the road stays 0, so the driver's whole tumble counts as forward.
    private void MeasurePlayer()
    {
        double pathPos = playerVehicle.crashed ? 0 : TrackBuilder.instance.lastPlayerResult.Percent;
        Vector3 position = objectToTrack.Position;
        float step = Vector3.Distance(position, lastPosition);
        distanceTravelled += pathPos >= lastPathPos ? step : -step;
        (lastPathPos, lastPosition) = (pathPos, position);
    }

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
