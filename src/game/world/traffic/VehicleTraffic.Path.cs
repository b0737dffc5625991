using System.Numerics;
using Brantox.Engine;

namespace Brantox.World;

public sealed partial class VehicleTraffic
{
    private const float LaneChangeRate = 2f;
    private const float TurnRate = 15f;

    // Two frames must agree this well on the direction of travel before the car turns to face it.
    private const float SteadyHeading = 0.875f;

    /// <summary>Metres that the car looks ahead, for its steering and for the next section.</summary>
    public float pathProjectionOffset = 5f;
    public Spline? splinePath;
    public TrackSection? currentSection;

    /// <summary>The section whose spline the car follows.</summary>
    public TrackSection? lastSection;
    public TrafficManager.LaneType currentLane = TrafficManager.LaneType.Left;
    public Direction currentDirection;
    public int laneIndex;
    public float currentLaneOffset;
    public double currentAnimatedSplinePercent;
    public bool singleLane;
    public bool noPathing;

    /// <summary>Still on the side road that released it.</summary>
    public bool usesSpawner;
    public bool parking;
    public bool parked;

    private SplineSample result = SplineSample.Origin;
    private float animatedMagnitude;
    private Vector3 lastTargetPosition;
    private Vector3 lastVVector;
    private float parkingTime;
    private float parkingDuration;
    private float parkingProgress;
    private Vector3 parkingPos;
    private Vector3 startParkingPos;
    private Quaternion parkingRot;
    private Quaternion parkingDirectionRot;

    private float TravelSign => currentDirection == Direction.Oncoming ? -1f : 1f;

    private Vector3 PointAhead => FrontAxle + BodyForward * pathProjectionOffset;

    /// <summary>Stands a pooled car on a spline, facing against it in the left lane and along it otherwise.</summary>
    public void Place(
        TrackSection section,
        TrafficManager.LaneType lane,
        Spline path,
        double position,
        int index,
        float offset
    )
    {
        currentSection = lastSection = section;
        currentLane = lane;
        splinePath = path;
        currentAnimatedSplinePercent = position;
        singleLane = section.singleLane;
        laneIndex = index;
        currentLaneOffset = offset;

        SplineSample sample = path.Evaluate(position);
        Vector3 facing = lane == TrafficManager.LaneType.Left ? -sample.Direction : sample.Direction;
        Transform.SetPositionAndRotation(sample.Position + sample.Right * offset, Rotations.Look(facing));
    }

    public void UpdatePath(float delta)
    {
        if (splinePath is null)
            return;

        // A free body that has fallen behind its place in the lane slows that place down.
        float speed = rBody.IsKinematic ? startMag : 2f * startMag - Vector3.Distance(FrontAxle, lastTargetPosition);
        animatedMagnitude += speed * delta * TravelSign;
        currentAnimatedSplinePercent = Maths.InverseLerp(0f, splinePath.Length, animatedMagnitude);
        if (willCrash && !lowLOD)
        {
            Crashed();
            return;
        }

        if (currentAnimatedSplinePercent is 0 or 1)
        {
            Vector3 from = rBody.IsKinematic ? rBody.Position : lastTargetPosition;
            currentSection = manager.GetSectionAt(from + result.Direction * (TravelSign * pathProjectionOffset));
        }

        if (currentSection is not null && (currentSection == lastSection || EnterSection(currentSection, delta)))
            KeepLane(splinePath, delta);
        else if (Owner.ActiveInHierarchy)
            manager.ReturnToPool(this);
    }

    public void Park(Transform? slot)
    {
        steerAngle = 0f;
        if (slot is null)
            return;

        parkingPos = slot.Position;
        parkingRot = slot.Rotation;
        startParkingPos = rBody.Position;
        parkingDirectionRot = Rotations.Look(parkingPos - startParkingPos);
        parkingDuration = Vector3.Distance(startParkingPos, parkingPos) / startMag;
        parkingProgress = parkingTime = 0f;
        parking = true;
        parked = false;
        rBody.IsKinematic = true;
    }

    private void FollowRoad(float delta)
    {
        if (noPathing)
        {
            steerTarget = PointAhead;
            steerAngle = 0f;
        }
        else if (!parking && !parked)
        {
            UpdatePath(delta);
            steerTarget = Vectors.Lerp(steerTarget, lastTargetPosition, delta * 10f);
        }
    }

    /// <summary>Finds the car's place on its spline afresh, and puts a carried car there.</summary>
    private void JoinLane(bool kinematic)
    {
        Vector3 ahead = PointAhead;
        MoveTo(splinePath!, splinePath!.Project(rBody.IsKinematic ? ahead : rBody.Position));
        result = splinePath.Evaluate(currentAnimatedSplinePercent);
        Vector3 lanePoint = result.Position + result.Right * currentLaneOffset;
        steerTarget = kinematic ? ahead : lanePoint;
        if (!kinematic)
            return;

        Vector3 facing = currentLane == TrafficManager.LaneType.Right ? result.Direction : -result.Direction;
        MoveBody(lanePoint + initLocalPos, Rotations.Look(facing));
    }

    private bool EnterSection(TrackSection section, float delta)
    {
        usesSpawner = false;
        lastSection = section;
        Spline? path = currentLane == TrafficManager.LaneType.None ? splinePath : section.TrafficSpline(currentLane);
        if (path is null)
            return false;

        if (rBody.IsKinematic)
        {
            MoveTo(path, currentDirection == Direction.SameDirection ? 0.001 : 0.999);
        }
        else
        {
            lastTargetPosition = result.Position;
            MoveTo(path, path.Project(result.Position + result.Direction * (startMag * delta)));
        }

        return true;
    }

    private void MoveTo(Spline path, double position)
    {
        splinePath = path;
        currentAnimatedSplinePercent = position;
        animatedMagnitude = (float)(path.Length * position);
    }

    private void KeepLane(Spline path, float delta)
    {
        result = path.Evaluate(currentAnimatedSplinePercent);
        float wantedOffset = singleLane ? manager.GetSingleLaneOffset(currentLane) : manager.GetLaneOffset(laneIndex);
        currentLaneOffset = Maths.Lerp(currentLaneOffset, wantedOffset, LaneChangeRate * Clock.DeltaTime);
        Vector3 lanePoint = result.Position + result.Right * currentLaneOffset;
        if (!rBody.IsKinematic)
        {
            lastTargetPosition = lanePoint;
            return;
        }

        Quaternion rotation = rBody.Rotation;
        if (Vector3.Dot(velocityVector, lastVVector) > SteadyHeading)
            rotation = Rotations.Slerp(rotation, Rotations.Look(velocityVector), delta * TurnRate);
        lastVVector = velocityVector;
        MoveBody(lanePoint + rotation * Vectors.Up * initLocalPos.Y, rotation);
        steerTarget = PointAhead;
        lastTargetPosition = rBody.Position;
    }

    private void UpdateParking(float delta)
    {
        if (parkingProgress >= 1f || lowLOD)
        {
            // Out of sight there is nobody to show the manoeuvre to. At its end too the root joins the body in the
            // slot, so that what measures the car's place finds it where it is seen.
            Transform.SetPositionAndRotation(parkingPos, parkingRot);
            RestBody();
            parked = stopped = true;
            rBody.Velocity = rBody.AngularVelocity = Vector3.Zero;
            return;
        }

        parkingTime += delta;
        parkingProgress = parkingTime / parkingDuration;
        MoveBody(
            Vectors.Lerp(startParkingPos, parkingPos + initLocalPos, manager.parkCurve.Evaluate(parkingProgress)),
            Rotations.Slerp(parkingRot, parkingDirectionRot, manager.parkCurveRotation.Evaluate(parkingProgress))
        );
    }

    private void MoveBody(Vector3 position, Quaternion rotation)
    {
        // A car being spawned is not in the physics yet, and must not sweep there from where it last was.
        if (!Owner.ActiveInHierarchy)
        {
            rBodyXForm.SetPositionAndRotation(position, rotation);
            return;
        }

        rBody.MovePosition(position);
        rBody.MoveRotation(rotation);
    }
}
