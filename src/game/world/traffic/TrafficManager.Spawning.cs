using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Replay;

namespace Brantox.World;

public sealed partial class TrafficManager
{
    // The spacing is tuned remotely, and one near zero would ask for cars without end.
    private const float LeastSpacing = 5f;

    public float minSpawnDistance = 100f;
    public float maxSpawnDistance = 350f;

    /// <summary>Metres between cars at the start of a run.</summary>
    public float minSpawnSpacingDistance = 80f;

    /// <summary>Metres between cars, for the slowest of the player's, from <see cref="distanceScalingEnd"/> on.</summary>
    public float maxSpawnSpacingDistance = 40f;
    public float overlapSphereCheckRadius = 20f;
    public float distanceScalingStart;
    public float distanceScalingEnd = 2000f;
    public float carMagScaleMin = 30f;
    public float carMagScaleMax = 100f;

    private readonly List<Collider> overlaps = [];
    private int leftLaneIndexCounter;
    private int rightLaneIndexCounter;

    public bool InSpawnRange(TrackSection section)
    {
        float distance = Vector3.Distance(
            section.startNode.Position,
            GameManager.instance.playerVehicle.xForm.Position
        );
        return distance > minSpawnDistance && distance <= maxSpawnDistance;
    }

    /// <summary>The cars that a run starts among. They are not recorded: a replay places them again.</summary>
    public void PrePopulate()
    {
        foreach (TrackSection section in TrackBuilder.instance.activeSections)
        {
            if (!section.Exists() || !section.spawnsTraffic || !InSpawnRange(section))
                continue;

            // Neither the pooled section nor the hub has been told yet that a new run has begun.
            section.trafficDirection = VehicleTraffic.Direction.SameDirection;
            PopulateSection(section, true);
        }
    }

    public void PopulateSection(TrackSection section, bool immediate)
    {
        if (!immediate || Rng is null)
        {
            PopulateNextFrame(section);
            return;
        }

        if (section.leftTrafficSpline is null)
            return;

        int count = Math.Max(1, (int)((double)section.leftSplineLength / Spacing())) - (section.singleLane ? 1 : 0);
        PopulateLane(section, LaneType.Left, count);
        if (section.rightTrafficSpline is null)
            return;

        PopulateLane(section, LaneType.Right, count);
        section.trafficSpawned = true;
    }

    public void SpawnVehicle(LaneType lane, double position, TrackSection spawnSection)
    {
        VehicleTraffic? car =
            lane == LaneType.Left ? SpawnLeftLane(spawnSection, position) : SpawnRightLane(spawnSection, position);
        if (car is not null)
            Release(car, position, fromSideRoad: false);
    }

    public VehicleTraffic? SpawnLeftLane(TrackSection section, double position) =>
        SpawnInLane(section, position, LaneType.Left, ref leftLaneIndexCounter);

    public VehicleTraffic? SpawnRightLane(TrackSection section, double position) =>
        SpawnInLane(section, position, LaneType.Right, ref rightLaneIndexCounter);

    /// <summary>Sets a placed car going and, once the run is ready, records it for the replay.</summary>
    public void Release(VehicleTraffic car, double position, bool fromSideRoad)
    {
        car.usesSpawner = fromSideRoad;
        Launch(car, spawnCounter);
        if (!GameManager.instance.gameReady || car.currentSection is null)
            return;

        BrantoxReplayManager.AddSpawnToCurrent(
            new BrantoxReplay.VehicleTrafficSpawnInfo
            {
                listIndex = (byte)car.listIndex,
                activeSectionIndex = (byte)car.currentSection.activeIndex,
                lane = (byte)car.currentLane,
                laneIndex = (byte)car.laneIndex,
                currentlaneOffset = car.currentLaneOffset,
                usedSpawner = fromSideRoad,
                spawnCounter = (ushort)car.spawnIndex,
                splinePosition = position,
            }
        );
    }

    /// <summary>Makes a recorded spawn again. One that does not fit this road or this pool is skipped.</summary>
    public void SpawnReplayData(BrantoxReplay.VehicleTrafficSpawnInfo record)
    {
        var lane = (LaneType)record.lane;
        if (
            record.listIndex >= allVehicles.Count
            || !Enum.IsDefined(lane)
            || !float.IsFinite(record.currentlaneOffset)
            || TrackBuilder.instance.GetActiveSection(record.activeSectionIndex) is not { } section
        )
            return;

        // The record may come due a frame before the section is in range, and the car needs its direction.
        if (!section.trafficSpawned)
            TrackBuilder.instance.StartTraffic(section);

        Spline? path = record.usedSpawner
            ? Array.Find(section.trafficSpawners, spawner => spawner.lane == lane)?.spline
            : section.TrafficSpline(lane);
        // No lane of this section: a car's old path would belong to another section, so it stays in the pool.
        if (path is null)
            return;

        // A car still out is taken back first, or it would be counted out twice.
        VehicleTraffic car = allVehicles[record.listIndex];
        if (car.active)
            ReturnToPool(car);
        car.Place(section, lane, path, record.splinePosition, record.laneIndex, record.currentlaneOffset);
        car.usesSpawner = record.usedSpawner;
        Launch(car, (int)record.spawnCounter);
    }

    private void ReadRemoteSpacing()
    {
        distanceScalingStart = CloudSettings.GetFloat("traffic-scale-start", distanceScalingStart);
        distanceScalingEnd = CloudSettings.GetFloat("traffic-scale-end", distanceScalingEnd);
        minSpawnSpacingDistance = CloudSettings.GetFloat("traffic-min-spawn-distance", minSpawnSpacingDistance);
        maxSpawnSpacingDistance = CloudSettings.GetFloat("traffic-max-spawn-distance", maxSpawnSpacingDistance);
        carMagScaleMin = CloudSettings.GetFloat("traffic-min-speed-spawn-mag", carMagScaleMin);
        carMagScaleMax = CloudSettings.GetFloat("traffic-max-speed-spawn-mag", carMagScaleMax);
    }

    private void PopulateNextFrame(TrackSection section) =>
        StartRoutine(Routines.Then(Wait.Frame, () => PopulateSection(section, true)));

    /// <summary>Traffic thickens as the run goes on, and less so for a faster car.</summary>
    private float Spacing()
    {
        GameManager hub = GameManager.instance;
        float progress = Maths.InverseLerp(distanceScalingStart, distanceScalingEnd, hub.distanceTravelled);
        float topSpeed = hub.playerVehicle.settings.MaximumUpgradedMagnitude;
        float relief =
            Maths.InverseLerp(carMagScaleMin, carMagScaleMax, topSpeed)
            * (minSpawnSpacingDistance - maxSpawnSpacingDistance);
        float spacing = Maths.Lerp(
            Math.Max(relief, minSpawnSpacingDistance),
            relief + maxSpawnSpacingDistance,
            progress
        );
        return spacing > LeastSpacing ? spacing : LeastSpacing;
    }

    private void PopulateLane(TrackSection section, LaneType lane, int count)
    {
        double position = 0.1;
        for (int i = 0; i < count; i++)
        {
            SpawnVehicle(lane, position, section);
            position = Maths.Clamp((float)(position + 0.98 / count), 0.01f, 0.99f);
        }
    }

    private VehicleTraffic? SpawnInLane(TrackSection section, double position, LaneType lane, ref int laneIndex)
    {
        if (section.TrafficSpline(lane) is not { } path)
            return null;

        SplineSample sample = path.Evaluate(position);
        float offset = section.singleLane ? GetSingleLaneOffset(lane) : GetLaneOffset(laneIndex);
        if (IsObstructed(sample.Position + sample.Right * offset, lane) || GetNextVehicle() is not { } car)
            return null;

        car.Place(section, lane, path, position, laneIndex, offset);
        laneIndex = 1 - laneIndex;
        return car;
    }

    /// <summary>Whether any traffic car, healthy or wrecked, reaches within the radius of the point.</summary>
    public bool CarStandsNear(Vector3 point, float radius)
    {
        overlaps.Clear();
        PhysicsWorld.OverlapSphere(point, radius, overlaps, vehicleSpawnMask, false);
        return overlaps.Exists(collider => collider.GetComponentInParent<VehicleTraffic>() is not null);
    }

    private static bool InSight(VehicleTraffic car) =>
        Vector3.DistanceSquared(GameManager.instance.objectToTrack.Position, car.xForm.Position)
        <= car.maxRenderDistance * car.maxRenderDistance;

    private bool IsObstructed(Vector3 point, LaneType lane)
    {
        foreach (BoxCollider zone in noSpawnZones)
        {
            if (zone.Bounds.Contains(point))
                return true;
        }

        overlaps.Clear();
        PhysicsWorld.OverlapSphere(point, overlapSphereCheckRadius, overlaps, vehicleSpawnMask, false);
        return overlaps.Count > 0 && overlaps[0].GetComponentInParent<VehicleTraffic>()?.currentLane == lane;
    }

    private void Launch(VehicleTraffic car, int spawnIndex)
    {
        car.spawnIndex = spawnIndex;
        car.Reset();
        car.Initialize();

        // A car that is to crash of its own accord does so once it comes into view. A side road's car released where
        // the player can already see it never came into view: it would crash at once in the street's mouth, off the
        // player's road, and stand there in the way of the cars behind it.
        if (car.usesSpawner && InSight(car))
            car.willCrash = false;
        car.Owner.SetActive(true);
        car.active = true;
        activeVehicles++;
        spawnCounter++;
    }
}
