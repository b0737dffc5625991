using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Keeps a stretch of road around the player, adding pooled sections ahead in the order the grammar draws.</summary>
public sealed partial class TrackBuilder : Component
{
    public static TrackBuilder instance = null!;
    public static Action? onWorldReady;

    public readonly List<TrackSection> activeSections = [];

    /// <summary>Metres of road kept; at least half of it lies ahead of the player.</summary>
    public float trackLength = 500f;
    public float startOffset = -1500f;
    public int maxSeekCount = 150;
    public float lodDistance = 75f;
    public int junctionCount;
    public bool worldReady;

    /// <summary>A junction waits for the player's choice, and nothing is added or removed meanwhile.</summary>
    public bool paused;

    /// <summary>What the road follows: the car's look target, or the driver after a crash.</summary>
    public Transform playerXForm = null!;
    public Spline mainSpline = null!;
    public TrackSection startSection = null!;
    public TrackSection lastSection = null!;
    public Transform nextEndNode = null!;
    public double playerTrackPos;
    public double bestDistanceTrackPos;
    public SplineSample lastPlayerResult = SplineSample.Origin;
    public SplineSample bestDistancePlayerResult = SplineSample.Origin;

    private float totalLength;
    private float noTrimTime = 1f;
    private int swapTrafficCounter;
    private string? seekSectionName;

    public void Setup()
    {
        worldReady = false;
        GetRNGSeed?.Invoke();
        FollowPlayer();
        GameManager.instance.SetTrackTarget(playerXForm, null);
        mainSpline = Owner.AddComponent(new Spline { WorldSpace = true });
    }

    /// <summary>Sets up a run's road.</summary>
    public void Begin()
    {
        swapTrafficCounter = 0;
        paused = false;
        SetupSeedAndRules();
        PrepareTrack();
        RebuildMainSpline();
        playerTrackPos = 0;
        worldReady = true;
        onWorldReady?.Invoke();
    }

    public void Restart()
    {
        worldReady = false;
        GetRNGSeed?.Invoke();
        ResetPool();
        FollowPlayer();
        Begin();
        if (playerXForm.Owner.TryGetComponent(out SimpleSplineFollower? follower))
            follower.spline = mainSpline;
        GameManager.instance.SetTrackTarget(playerXForm, mainSpline);
    }

    public void PrepareTrack()
    {
        PlaceStartSection();
        activeSections.Clear();
        totalLength = 0f;
        Append(startSection, immediate: true);
        while (totalLength <= trackLength && !paused)
            Append(GetNextSection(nextEndNode), immediate: true);
    }

    /// <summary>Takes the next section that the grammar names from its pool, placed at the node and seeded.</summary>
    public TrackSection GetNextSection(Transform connectNode)
    {
        string name = parser.GetNextSection();
        for (int drawn = 1; seekSectionName is not null && name != seekSectionName && drawn < maxSeekCount; drawn++)
            name = parser.GetNextSection();
        seekSectionName = null;

        if (
            !TesselPool.SharedPools.TryGetValue(name, out TesselPool? pool)
            || !pool.TryGetNextObject(connectNode.Position, connectNode.Rotation, out SceneObject? placed)
        )
            throw new InvalidDataException($"\"{name}\" in {rulesFilename} is neither a rule nor a road section.");

        TrackSection section = placed.Require<TrackSection>();
        section.SeedRNG(rng);
        return section;
    }

    public TrackSection? GetActiveSection(int index) => activeSections.ElementAtOrDefault(index);

    public void ExtendTrack()
    {
        Append(GetNextSection(lastSection.endNode), immediate: false);
        RebuildMainSpline();
    }

    public void TrimTrack()
    {
        TrackSection first = activeSections[0];
        Remove(first);
        if (first == originalStartSection)
        {
            originalStartSection = null;
            first.Owner.Destroy();
        }

        startSection = activeSections[0];
        UpdateActiveIndexing();
        RebuildMainSpline();
    }

    /// <summary>Drops the road beyond a junction and goes on from its taken branch with the named section.</summary>
    public void Reconstruct(int fromSectionIndex, string connectingSectionName)
    {
        for (int index = activeSections.Count - 1; index > fromSectionIndex; index--)
        {
            PickupManager.instance.OrNull()?.ReturnPickupsInSection(index);
            Remove(activeSections[index]);
        }

        seekSectionName = connectingSectionName;
        ExtendTrack();
    }

    public void UpdateActiveIndexing()
    {
        for (int i = 0; i < activeSections.Count; i++)
            activeSections[i].activeIndex = i;
    }

    public void RebuildMainSpline()
    {
        List<SplinePoint> points = [];
        foreach (TrackSection section in activeSections)
        {
            section.RefreshSpline();

            // A section's first point is the last of the one before.
            for (int i = points.Count == 0 ? 0 : 1; i < section.mainSplinePoints.Count; i++)
                points.Add(new SplinePoint(section.Transform.TransformPoint(section.mainSplinePoints[i])));
        }

        mainSpline.Path = new Polyline(points);
        LocatePlayer();
    }

    /// <summary>Starts the traffic of the sections that have come into range, and switches their detail.</summary>
    public void UpdateSectionLODs()
    {
        if (!playerXForm.Exists())
            return;

        TrafficManager traffic = TrafficManager.instance;
        foreach (TrackSection section in activeSections)
        {
            if (traffic.trafficReady && section.initialized && !section.trafficSpawned && traffic.InSpawnRange(section))
                StartTraffic(section);
            UpdateDetail(section);
        }
    }

    /// <summary>Gives a section the run's traffic direction and its cars, and reverses the direction if it says so.</summary>
    public void StartTraffic(TrackSection section)
    {
        GameManager hub = GameManager.instance;
        section.trafficDirection = hub.currentTrafficDirection;

        // A watched replay still passes here: its recorded cars carry no direction and take the section's.
        if (section.spawnsTraffic && !BrantoxReplayManager.ReplayPopulatesTraffic())
            TrafficManager.instance.PopulateSection(section, true);
        section.trafficSpawned = true;

        // A run's first reversing section only arms the switch.
        if (hub.gameReady && section.reverseTrafficDirectionOnSpawn && swapTrafficCounter++ >= 1)
            hub.ChangeTrafficDirection();
    }

    protected override void Update()
    {
        if (!GameManager.playerReady || !worldReady)
            return;

        LocatePlayer();
        float toBest = GameData.RankData.bestDistance - GameManager.instance.distanceTravelled;
        bestDistanceTrackPos = mainSpline.Travel(playerTrackPos, toBest);
        bestDistancePlayerResult = mainSpline.Evaluate(bestDistanceTrackPos);

        if (!paused)
            FollowWithRoad();
        UpdateSectionLODs();
    }

    private void FollowWithRoad()
    {
        noTrimTime = Math.Max(0f, noTrimTime - Clock.DeltaTime);
        // The last section is kept: an empty road has no spline to follow or to extend from.
        if (playerTrackPos > 0.5 && noTrimTime == 0f && activeSections.Count > 1)
            TrimTrack();
        if (totalLength < trackLength)
            ExtendTrack();
    }

    private void FollowPlayer() =>
        playerXForm = GameManager.instance.player.Owner.Require<Transform>("Body/LookTarget");

    private void LocatePlayer()
    {
        if (playerXForm.Exists())
            playerTrackPos = mainSpline.Project(playerXForm.Position);
        lastPlayerResult = mainSpline.Evaluate(playerTrackPos);
    }

    private void PlaceStartSection()
    {
        if (!originalStartSection.Exists())
        {
            TrackSection template =
                startSectionPrefab ?? throw new InvalidDataException("No road section has \"Start\" in its name.");
            originalStartSection = Template.Instantiate(
                template,
                new Vector3(0f, 0f, startOffset),
                Quaternion.Identity
            );
        }

        startSection = originalStartSection;
        startSection.Initialize();

        // The same round trip that a pooled section makes, which returns its traffic and mends its props.
        startSection.Owner.SetActive(false);
        startSection.Owner.SetActive(true);
        Transform.Position = startSection.Transform.Position;
    }

    private void Append(TrackSection section, bool immediate)
    {
        section.activeIndex = activeSections.Count;
        activeSections.Add(section);
        lastSection = section;
        nextEndNode = section.endNode;
        totalLength += section.length;
        section.trafficSpawned = false;
        section.EnableColliders(true, immediate);
        paused |= section.isJunction && section.pauseBuilderOnSpawn;
    }

    private void Remove(TrackSection section)
    {
        totalLength -= section.length;

        // While it still has its index, by which it returns its traffic.
        section.Owner.SetActive(false);
        section.activeIndex = -1;
        activeSections.Remove(section);
    }

    private void UpdateDetail(TrackSection section)
    {
        float pastStart = section.startNode.InverseTransformPoint(playerXForm.Position).Z;
        float pastEnd = section.endNode.InverseTransformPoint(playerXForm.Position).Z;
        float gap = pastStart < 0f ? -pastStart : pastEnd;
        bool high = section.lodStateHigh;
        if (pastStart > 0f && pastEnd < 0f)
            high = true;
        else if (pastEnd > 0f && gap >= lodDistance)
            high = false;
        else if (pastStart < 0f && gap <= lodDistance)
            high = true;

        if (high != section.lodStateHigh)
            section.SetLODState(high);
    }
}
