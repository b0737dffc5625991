using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Replay;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>Films a crash or a watched run in shots: it picks a spot ahead, drifts, and cuts when it loses its subject.</summary>
public sealed class CrashCamera : Component
{
    private const float GroundSearchMetres = 200f;
    private const float ShotGroundSearchMetres = 150f;
    private const float RestingMetresPerStep = 0.05f;
    private const float ReplayHoverMetres = 3f;
    private const float ReplayHoverRate = 3f;
    private const float ShotSideways = 0.1f;
    private const double ReplayShotRoadAhead = 0.1;
    private const float ReplayShotSideMetres = 2.5f;
    private const float ObstacleClearanceMetres = 1.5f;
    private const float ClosestShotMetres = 5f;
    private const float LensRadiusMetres = 0.5f;
    private const float BuriedWithinMetres = 4f;
    private const float BuriedCutRealSeconds = 0.2f;
    private const float NearestDriverMetres = 3f;
    private const float StillMetresPerSecond = 2f;

    // A crown this near the lens fills a third of the picture's height, and a wide screen shows more of them. What
    // stands right by the subject is his setting, not a screen.
    private const float NearScreenMetres = 16f;
    private const float SettingMetres = 3f;
    private const int Sight = 1 << GameLayers.Sightline;

    // Where in the picture, as fractions of its half width and half height, the lens looks for near scenery.
    private static readonly Vector2[] PictureSamples =
    [
        new(-0.85f, 0.7f),
        new(-0.4f, 0.7f),
        new(0f, 0.7f),
        new(0.4f, 0.7f),
        new(0.85f, 0.7f),
        new(-0.85f, 0.15f),
        new(-0.4f, 0.15f),
        new(0.4f, 0.15f),
        new(0.85f, 0.15f),
        new(-0.85f, -0.4f),
        new(-0.4f, -0.4f),
        new(0f, -0.4f),
        new(0.4f, -0.4f),
        new(0.85f, -0.4f),
    ];

    public static CrashCamera instance = null!;

    public float offsetDistance = 100f;
    public float maxUpdateDistance = 100f;
    public float groundCheckHeightOffset = 5f;
    public float minTrackRate = 1f;
    public float maxTrackRate = 2f;
    public float minLookRate = 1f;
    public float maxLookRate = 3f;
    public float minShotTime = 1f;

    /// <summary>Y is the least height above ground; Z the distance from the subject, towards the car.</summary>
    public Vector3 targetOffset;
    public Vector3 lookOffset;
    public float maxDistanceBetweenTargets = 50f;

    public float replayGroundCheckHeightOffset = 10f;
    public float minReplayShotTime = 3f;
    public float replayTrackRate = 3f;
    public float replayLookRate = 3f;
    public float replayOffsetDistance = 100f;
    public float replayMaxUpdateDistance = 100f;
    public float replayVelocityOffsetScale = 7f;
    public Vector3 replaylookOffset;
    public float dfovSize = 15f;
    public float dfovMin = 15f;
    public float dfovMax = 65f;

    public float shadowDistanceBuffer = 5f;
    public int collisionMask;
    public int groundMask;
    public CullDistances cullDistances = new();

    private Transform target = null!;
    private Transform vehicleTarget = null!;
    private Transform currentReplayTarget = null!;
    private Vehicle playerVehicle = null!;
    private RigidBody rBody = null!;
    private DynamicFOV dFov = null!;
    private (float Height, float MinFov) trackFraming;
    private bool replayMode;
    private Vector3 lastTargetPos;
    private Vector3 flight;
    private float nextAllowedShotTime;
    private float lastCutRealTime;
    private readonly List<Collider> screens = [];

    public Camera myCamera { get; private set; } = null!;

    // Turning follows real time, so the view keeps up while the crash runs in slow motion.
    private static float RealStepSeconds => Clock.FixedDeltaTime / MathF.Max(Clock.TimeScale, 0.01f);

    public void Setup(
        float gameCameraFov,
        Vector3 velocity,
        Vector3 gameCameraPos,
        Quaternion gameCameraRot,
        Transform _target,
        Transform _vehicleTarget,
        bool impactCrash
    )
    {
        replayMode = BrantoxReplayManager.PlayingReplay();
        Enabled = true;
        (target, vehicleTarget) = (_target, _vehicleTarget);
        playerVehicle = vehicleTarget.Owner.GetComponentInParent<Vehicle>()!;
        SkyCamera.instance.OrNull()?.SetActiveCamera(myCamera);

        myCamera.FieldOfView = dFov.maxFov = gameCameraFov;
        // A watched run's framing must not carry over to a crash of a later run.
        (dFov.fovHeight, dFov.minFov) = trackFraming;
        (dFov.target, dFov.Enabled) = (target, true);
        KeepShadowsOn(target);
        (lastTargetPos, flight) = (target.Position, Vector3.Zero);
        if (impactCrash)
            Transform.SetPositionAndRotation(gameCameraPos, gameCameraRot);
        else
            ProjectNewPosition(velocity, groundCheck: true, replayMode);
        Owner.SetActive(true);
    }

    public bool LineOfSiteCheck() => Sees(Transform.Position);

    /// <summary>Cuts to a new shot: one that sees the subject, where there is one.</summary>
    public void ProjectNewPosition(Vector3 direction, bool groundCheck, bool replayProject)
    {
        if (!NewShot(direction, groundCheck, replayProject, ShotNeed.SeesSubject))
            NewShot(direction, groundCheck, replayProject, ShotNeed.Anything);
    }

    /// <returns>False when no shot meets the need.</returns>
    private bool NewShot(Vector3 direction, bool groundCheck, bool replayProject, ShotNeed need)
    {
        // To the side of the shot's own way, which follows the driver's flight: for a flight along x, the world's left
        // and right would be no side at all.
        Vector3 side = Vector3.Cross(Vectors.Up, direction).Normalized();
        direction += (side == Vector3.Zero ? Vectors.Right : side) * (RandomSide() * ShotSideways);
        Vector3? shot = replayProject
            ? Kept(ShotFrom(SpotBesideRoadAhead(), direction, groundCheck, replayProject: true), need)
            : ShotAround(direction, groundCheck, need);
        if (shot is null && need != ShotNeed.Anything)
            return false;

        Vector3 spot = shot ?? Transform.Position;
        Transform.SetPositionAndRotation(spot, Rotations.Look(target.Position - spot));
        rBody.Velocity = Vector3.Zero;
        myCamera.FieldOfView = dFov.maxFov = CameraController.CruiseFov;
        // A shot that does not see the subject gets no least length, so that a place that sees him takes over at once.
        bool sees = need != ShotNeed.Anything || Clear(spot);
        nextAllowedShotTime =
            Clock.Time
            + (
                !sees ? 0f
                : replayMode ? minReplayShotTime
                : minShotTime
            );
        lastCutRealTime = Clock.RealTime;
        return true;
    }

    // A crash in a wood often has a trunk or a crown just ahead of the driver, so behind and either side are tried too.
    // A shot from the side sees him cross the picture and leave it, so it is taken only for want of any along his way.
    private Vector3? ShotAround(Vector3 direction, bool groundCheck, ShotNeed need)
    {
        Vector3 origin = target.Position + lookOffset;
        Vector3 side = Vector3.Cross(Vectors.Up, direction);
        Vector3? along =
            Kept(ShotFrom(origin, direction, groundCheck, replayProject: false), need)
            ?? Kept(ShotFrom(origin, -direction, groundCheck, replayProject: false), need);
        if (along is not null || need == ShotNeed.ClearPicture)
            return along;
        return Kept(ShotFrom(origin, side, groundCheck, replayProject: false), need)
            ?? Kept(ShotFrom(origin, -side, groundCheck, replayProject: false), need);
    }

    // The ray out from the subject can miss a screen that the spot stands in, or one that the ground check lifted the
    // spot behind.
    private Vector3? Kept(Vector3? spot, ShotNeed need) =>
        spot is { } place
        && need switch
        {
            ShotNeed.ClearPicture => Clear(place) && !Crowded(place, CameraController.CruiseFov),
            ShotNeed.SeesSubject => Clear(place),
            _ => true,
        }
            ? place
            : null;

    private bool Clear(Vector3 lens) => Sees(lens) && !Buried(lens);

    // A watched run keeps close to the car on purpose, among whatever stands by the road.
    private bool Crowded(Vector3 lens, float fieldOfView)
    {
        if (replayMode)
            return false;
        Vector3 forward = (target.Position + lookOffset - lens).Normalized();
        Vector3 right = Vector3.Cross(Vectors.Up, forward).Normalized();
        if (right == Vector3.Zero)
            return false;
        Vector3 up = Vector3.Cross(forward, right);
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * Maths.DegToRad);
        float halfWidth = halfHeight * Display.Aspect;
        float reach = MathF.Min(NearScreenMetres, Vector3.Distance(lens, target.Position) - SettingMetres);
        foreach (Vector2 sample in PictureSamples)
        {
            Vector3 ray = forward + right * (sample.X * halfWidth) + up * (sample.Y * halfHeight);
            if (PhysicsWorld.Raycast(lens, ray, out _, reach, Sight))
                return true;
        }
        return false;
    }

    private bool Sees(Vector3 from) =>
        !PhysicsWorld.Raycast(
            from,
            target.Position + lookOffset - from,
            out _,
            Vector3.Distance(from, target.Position),
            collisionMask
        );

    /// <returns>Null when something stands so close to the subject that no shot fits in front of it.</returns>
    private Vector3? ShotFrom(Vector3 origin, Vector3 direction, bool groundCheck, bool replayProject)
    {
        Vector3 spot = replayProject ? origin : origin + direction * offsetDistance;
        if (groundCheck && GroundBelow(spot, ShotGroundSearchMetres) is { } ground)
            spot.Y = ground + (replayProject ? replayGroundCheckHeightOffset : groundCheckHeightOffset);

        float reach = replayProject ? replayOffsetDistance : offsetDistance;
        if (!PhysicsWorld.Raycast(origin, spot - origin, out RaycastHit obstacle, reach, collisionMask))
            return spot;
        Vector3 inFront = obstacle.Point - direction * ObstacleClearanceMetres;
        return Vector3.Distance(inFront, target.Position) > ClosestShotMetres ? inFront : null;
    }

    /// <summary>The road at the camera's place.</summary>
    public SplineSample FramedMode()
    {
        Spline road = TrackBuilder.instance.mainSpline;
        return road.Evaluate(road.Project(Transform.Position));
    }

    public void UpdateReplayTarget() => currentReplayTarget = playerVehicle.crashed ? target : vehicleTarget;

    protected override void Wake()
    {
        instance = this;
        rBody = Require<RigidBody>();
        myCamera = GetComponentInChildren<Camera>()!;
        dFov = GetComponentInChildren<DynamicFOV>()!;
        trackFraming = (dFov.fovHeight, dFov.minFov);
        cullDistances.ApplyTo(myCamera);
        (myCamera.Depth, myCamera.Enabled) = (1f, true);
        Owner.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (!target.Exists() || !vehicleTarget.Exists())
            return;

        replayMode = BrantoxReplayManager.PlayingReplay();
        if (replayMode)
            UpdateReplayTarget();
        bool subjectMoves =
            Vector3.Distance(lastTargetPos, (replayMode ? currentReplayTarget : target).Position)
            >= RestingMetresPerStep;
        flight = ((target.Position - lastTargetPos) with { Y = 0f }) / Clock.FixedDeltaTime;
        lastTargetPos = target.Position;

        // A cut comes before the follow: a follow's move is carried out in the step, and would undo the cut. A shot
        // that has lost its subject is kept, and follows him, while no other place would see him either; one that is
        // buried or about to be hit is not.
        Vector3 way = replayMode ? Vectors.Forward : AlongFlight();
        bool due = subjectMoves && Clock.Time > nextAllowedShotTime;
        bool blind = (Buried() || DriverAtLens()) && Clock.RealTime > lastCutRealTime + BuriedCutRealSeconds;
        if (blind)
            ProjectNewPosition(way, groundCheck: true, replayMode);
        else if (!(due && CutToABetterShot(way)) && !Follow())
            ProjectNewPosition(way, groundCheck: true, replayMode);
    }

    // A shot that has lost its subject takes any that sees him; one that sees him past near scenery only a clearer one.
    private bool CutToABetterShot(Vector3 way)
    {
        if (!HasGoodView())
            return NewShot(way, groundCheck: true, replayMode, ShotNeed.SeesSubject);
        return Crowded(Transform.Position, myCamera.FieldOfView)
            && NewShot(way, groundCheck: true, replayMode, ShotNeed.ClearPicture);
    }

    // A shot ahead of the driver's flight sees him come towards it; one set off at an angle to it sees him cross the
    // picture and leave it. A driver who has nearly come to rest flies nowhere, so his car's heading stands in.
    private Vector3 AlongFlight()
    {
        Vector3 heading = flight.Length() > StillMetresPerSecond ? flight : vehicleTarget.Forward with { Y = 0f };
        Vector3 direction = heading.Normalized();
        return direction == Vector3.Zero ? Vectors.Forward : direction;
    }

    // A driver who flies straight at the lens would fill the picture and then pass through it. A watched run keeps
    // close to the car on purpose.
    private bool DriverAtLens() =>
        !replayMode && Vector3.Distance(Transform.Position, target.Position) < NearestDriverMetres;

    // A ray that starts inside a tree crown does not see it, yet the crown fills the whole picture; and the shot
    // cannot wait out its least length, which in slow motion runs to seconds.
    private bool Buried() => Buried(Transform.Position);

    private bool Buried(Vector3 lens)
    {
        screens.Clear();
        if (PhysicsWorld.OverlapSphere(lens, LensRadiusMetres, screens, collisionMask) > 0)
            return true;
        // Deep inside a merged crown the sphere touches no face; a ray towards the subject meets its inside at once.
        Vector3 towards = target.Position + lookOffset - lens;
        float reach = MathF.Min(BuriedWithinMetres, towards.Length() - ClosestShotMetres);
        return reach > 0f && PhysicsWorld.Raycast(lens, towards, out _, reach, Sight);
    }

    private bool Follow() => replayMode ? FollowReplay() : FollowCrash();

    /// <summary>Frames driver and car while they are close, and the driver alone once he has flown far.</summary>
    private bool FollowCrash()
    {
        (Vector3 driver, Vector3 car) = (target.Position, vehicleTarget.Position);
        float closeness = 1f - Maths.Clamp01(Vector3.Distance(driver, car) / maxDistanceBetweenTargets);
        Vector3 subject = Vectors.Lerp(driver, (driver + car) * 0.5f, closeness);
        Vector3 wanted = subject + ((car - driver).Normalized() * targetOffset.Z) with { Y = targetOffset.Y };

        Vector3 position = Vectors.Lerp(
            Transform.Position,
            wanted,
            Clock.FixedDeltaTime * Maths.Lerp(minTrackRate, maxTrackRate, closeness)
        );
        if (GroundBelow(position, GroundSearchMetres) is not { } ground)
            return false;

        position.Y = MathF.Max(position.Y, ground + targetOffset.Y);
        // Drifting on would take the lens into scenery or behind it: it holds its place and turns, and a cut finds
        // another once the subject is lost.
        if (!Clear(position) && Clear(Transform.Position))
            position = Transform.Position;
        Drift(position, subject + lookOffset, Maths.Lerp(minLookRate, maxLookRate, closeness));
        KeepShadowsOn(target);
        return true;
    }

    private bool FollowReplay()
    {
        (dFov.fovHeight, dFov.minFov, dFov.maxFov) = (dfovSize, dfovMin, dfovMax);
        UpdateReplayTarget();
        Vector3 lead = playerVehicle.crashed ? Vector3.Zero : playerVehicle.velocityVector * replayVelocityOffsetScale;

        Vector3 position = Vectors.Lerp(
            Transform.Position,
            currentReplayTarget.Position,
            Clock.FixedDeltaTime * replayTrackRate
        );
        if (GroundBelow(position, GroundSearchMetres, hitTriggers: false) is not { } ground)
            return false;

        float clearance = position.Y - ground;
        if (clearance <= targetOffset.Y)
            position.Y = ground + targetOffset.Y;
        else if (clearance > targetOffset.Y + 1f)
            position.Y = Maths.Lerp(
                position.Y,
                currentReplayTarget.Position.Y + ReplayHoverMetres,
                ReplayHoverRate * Clock.FixedDeltaTime
            );

        Drift(position, currentReplayTarget.Position + replaylookOffset + lead, replayLookRate);
        KeepShadowsOn(currentReplayTarget);
        return true;
    }

    private void Drift(Vector3 position, Vector3 lookPoint, float lookRate)
    {
        rBody.MovePosition(position);
        rBody.MoveRotation(
            Rotations.Slerp(rBody.Rotation, Rotations.Look(lookPoint - position), RealStepSeconds * lookRate)
        );
    }

    private bool HasGoodView() =>
        LineOfSiteCheck()
        && Vector3.Distance(Transform.Position, target.Position)
            < (replayMode ? replayMaxUpdateDistance : maxUpdateDistance);

    private Vector3 SpotBesideRoadAhead()
    {
        UpdateReplayTarget();
        Spline road = TrackBuilder.instance.mainSpline;
        SplineSample ahead = road.Evaluate(road.Project(currentReplayTarget.Position) + ReplayShotRoadAhead);
        return ahead.Position + lookOffset + ahead.Right * (RandomSide() * ReplayShotSideMetres);
    }

    private float? GroundBelow(Vector3 point, float metres, bool hitTriggers = true) =>
        PhysicsWorld.Raycast(point, Vectors.Down, out RaycastHit hit, metres, groundMask, hitTriggers)
            ? hit.Point.Y
            : null;

    private void KeepShadowsOn(Transform subject) =>
        Quality.ShadowDistance = Vector3.Distance(Transform.Position, subject.Position) + shadowDistanceBuffer;

    private static float RandomSide() => SharedRandom.Value < 0.5f ? -1f : 1f;
}
