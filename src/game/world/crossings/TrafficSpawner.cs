using Brantox.Engine;
using Brantox.Flow;
using Brantox.Replay;

namespace Brantox.World;

/// <summary>Releases a car onto the side road on its own object every few seconds, until the player has gone by.</summary>
public sealed class TrafficSpawner : Component, ISeedable
{
    private const float MetresPastToStop = 50f;

    // Side-road cars are released without the lanes' spacing rules, and a wreck at the mouth would take every one.
    private const float ClearanceMetres = 3f;

    public TrafficManager.LaneType lane;
    public float spawnInterval = 3f;
    public bool spawnImmediate;

    /// <summary>An intersection clears this to hold its cross traffic back.</summary>
    public bool spawning = true;
    public Spline spline = null!;

    private TrackSection trackSection = null!;
    private float nextSpawn;
    private int laneIndex;

    public event Action<SeededRandom>? OnGenerateSeed;

    public SeededRandom? Rng { get; private set; }

    public int Seed { get; private set; }

    public void SeedRNG(SeededRandom random)
    {
        Seed = random.Next();
        Rng = new SeededRandom(Seed);
        Reset();
        OnGenerateSeed?.Invoke(Rng);
    }

    public void Reset()
    {
        spawning = true;
        laneIndex = 0;
        nextSpawn = Clock.Time + (spawnImmediate ? 0f : spawnInterval);
    }

    public void Spawn()
    {
        TrafficManager manager = TrafficManager.instance;
        double position = lane == TrafficManager.LaneType.Left ? 0.99 : 0.01;
        float offset = manager.GetLaneOffset(laneIndex);
        SplineSample start = spline.Evaluate(position);
        if (manager.CarStandsNear(start.Position + start.Right * offset, ClearanceMetres))
            return;
        if (manager.GetNextVehicle() is not { } car)
            return;

        car.startMag = VehicleTraffic.CruiseSpeed;
        car.Place(trackSection, lane, spline, position, laneIndex, offset);
        laneIndex = 1 - laneIndex;
        manager.Release(car, position, fromSideRoad: true);
    }

    protected override void Wake()
    {
        spline = Require<Spline>();
        trackSection = GetComponentInParent<TrackSection>()!;
    }

    protected override void OnEnable()
    {
        Reset();
        trackSection.OnGenerateSeed += SeedRNG;
    }

    protected override void OnDisable()
    {
        spawning = false;
        trackSection.OnGenerateSeed -= SeedRNG;
    }

    protected override void Update()
    {
        GameManager? hub = GameManager.instance.OrNull();
        if (!spawning || hub is not { gameReady: true } || !TrafficManager.instance.spawning || Clock.Time < nextSpawn)
            return;

        nextSpawn = Clock.Time + spawnInterval;
        bool approaching = Transform.InverseTransformPoint(hub.playerVehicle.xForm.Position).Z < MetresPastToStop;

        // A watched run brings its own cars.
        if (approaching && trackSection.trafficSpawned && !BrantoxReplayManager.ReplayPopulatesTraffic())
            Spawn();
    }
}
