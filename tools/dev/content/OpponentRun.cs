using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Vehicles;
using Brantox.World;
using static Brantox.Replay.BrantoxReplay;

namespace Brantox.Dev;

/// <summary>The autopilot's drive through one versus race and a milestone beyond it, as the game records it.</summary>
public sealed class OpponentRun(Host host, int raceMetres)
{
    private const int MilestoneMetres = DistanceMilestone.DISTANCE_BETWEEN_DEFAULT;

    // The next file of the road, so that the opponent starts beside the player and not inside him.
    private const float StartOffsetMetres = 6f;
    private const float CrashSeconds = 7f;

    // A ghost that flies wide of a bend at a milestone looks to the player as if it drove another road.
    private const float MostMetresOffRoad = 25f;

    // A replay keeps only ten of them.
    private const int FramesASecond = 30;

    private static GameManager Hub => GameManager.instance;

    /// <summary>Null when the car crashed early or the finish fell where no gantry can stand.</summary>
    public BrantoxReplay? Record(RunOptions options)
    {
        Run.Start(host, options);
        Hub.playerVehicle.xForm.Position += Vectors.Right * StartOffsetMetres;
        GameManager.playerReady = false;
        App.TargetFrameRate = FramesASecond;

        BrantoxReplay replay = BrantoxReplayManager.currentReplay!;
        List<DistanceMilestone> milestones = [];
        // As a player drives, who goes for what lies on the road.
        var pilot = new Autopilot(collecting: true);
        for (int metres = MilestoneMetres; metres <= raceMetres + MilestoneMetres; metres += MilestoneMetres)
        {
            Run.Continue(host, metres, () => Steer(pilot));
            if (Run.IsOver)
                return Discard(options, $"crashed at {Hub.distanceTravelled:0} m");
            if (metres == raceMetres && !GantryFits())
                return Discard(options, "has no room for the finish");
            if (MetresOffRoad() > MostMetresOffRoad)
                return Discard(options, $"is off the road at {metres} m");
            milestones.Add(MilestoneAt(metres, replay.Elapsed));
        }

        Hub.ForceCrash();
        host.RunFor(CrashSeconds);
        BrantoxReplayManager.NotifyOnGameEnd();
        (replay.challengingReplay, replay.challengeMode, replay.distanceMilestones) = (
            true,
            ChallengeMode.Points,
            milestones
        );
        return replay;
    }

    private static BrantoxReplay? Discard(RunOptions options, string reason)
    {
        Console.Error.WriteLine($"  Seed {options.Seed} in {options.Vehicle} {reason}.");
        return null;
    }

    // The player will meet other traffic, among which a collision here would be one with thin air. And a replay keeps
    // the dents but not the durability, so mending the car shows nowhere.
    private static void Steer(Autopilot pilot)
    {
        PhysicsWorld.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.TrafficVehicle);
        VehicleDamage damage = Hub.playerVehicle.vehicleDamageController;
        damage.durability = damage.durabilityMax;
        pilot.Steer();
    }

    private static DistanceMilestone MilestoneAt(int metres, float time)
    {
        Spline road = TrackBuilder.instance.mainSpline;
        SplineSample spot = road.Evaluate(
            road.Travel(road.Project(Hub.playerVehicle.xForm.Position), metres - Hub.distanceTravelled)
        );
        return new DistanceMilestone((ushort)metres, time, spot.Position, Rotations.Look(spot.Direction));
    }

    private static float MetresOffRoad()
    {
        Spline road = TrackBuilder.instance.mainSpline;
        Vector3 car = Hub.playerVehicle.xForm.Position;
        return Vector3.Distance(car, road.Evaluate(road.Project(car)).Position);
    }

    /// <summary>The road is undivided here, lies level from edge to edge, and is open to the sky.</summary>
    private static bool GantryFits()
    {
        const float probeMetres = 30f;
        const float toleranceMetres = 0.3f;
        float along = RoadView.Along(Hub.playerVehicle.xForm.Position);
        bool IsPlain(RoadView road, float line) =>
            road.Median < toleranceMetres
            && PhysicsWorld.Raycast(
                road.PointOn(line) + Vectors.Up * probeMetres,
                Vectors.Down,
                out RaycastHit hit,
                2f * probeMetres,
                1 << GameLayers.Default,
                hitTriggers: false
            )
            && MathF.Abs(hit.Point.Y - road.Middle.Y) < toleranceMetres;

        return Array.TrueForAll(
            [-20f, 0f, 20f],
            (float ahead) => Array.TrueForAll([-9f, 0f, 9f], (float line) => IsPlain(RoadView.At(along + ahead), line))
        );
    }
}
