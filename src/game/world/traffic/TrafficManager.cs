/*
 * Lends out a fixed pool of cars. When the world is ready, Begin runs PrepareTraffic, which fills
 * the pool the first time and then opens the road: PrePopulate places the starting cars and
 * trafficReady is set. Spawning takes cars through GetNextVehicle, and they come back through
 * ReturnToPool. A car stays in allVehicles throughout; its active flag tells whether it is out,
 * and activeVehicles counts those that are. Reset takes them all back between runs but keeps the
 * pool.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Owns every traffic car: it pools them, puts them on the road's lanes and takes them back.</summary>
public sealed partial class TrafficManager : Component, ISeedable
{
    private const int CopiesOfEachCar = 3;
    private const float LoadingShare = 0.33f;
    private const float ProbeLift = 3f;

    public static TrafficManager instance = null!;

    /// <summary>In shuffled order; a car's <see cref="VehicleTraffic.listIndex"/> is its place here.</summary>
    public readonly List<VehicleTraffic> allVehicles = [];
    public readonly List<BoxCollider> noSpawnZones = [];

    public required Curve parkCurve;
    public required Curve parkCurveRotation;
    public int groundCheckMask;
    public int vehicleSpawnMask;
    public float laneOffsetSize = 3f;
    public float singleLaneOffsetSize = 1f;

    /// <summary>Side roads may release cars.</summary>
    public bool spawning;
    public bool trafficReady;
    public int spawnCounter;
    public int activeVehicles;

    /// <summary>
    /// Where GetNextVehicle looks next. It carries over between calls, so cars are used in rotation
    /// instead of the first ones again and again.
    /// </summary>
    private int nextIndex;
    private bool poolCreated;

    public event Action<SeededRandom>? OnGenerateSeed;

    /// <summary>
    /// Release records a lane as a byte and SpawnReplayData casts it back, so reordering these
    /// values would change what a recording means.
    /// </summary>
    public enum LaneType
    {
        None,
        Left,
        Right,
    }

    /// <summary>
    /// Null until SeedRNG has run; while it is, PopulateSection puts its work off to the next
    /// frame.
    /// </summary>
    public SeededRandom? Rng { get; private set; }

    public int Seed { get; private set; }

    /// <summary>Nothing is drawn from this generator, but taking its seed keeps the world's draws in their order.</summary>
    public void SeedRNG(SeededRandom random)
    {
        Seed = random.Next();
        Rng = new SeededRandom(Seed);
        OnGenerateSeed?.Invoke(Rng);
    }

    public void Begin() => StartRoutine(PrepareTraffic());

    public void Reset()
    {
        // Idle cars are passed in too, and each lowers activeVehicles, so the count is only right
        // once it is zeroed below. With 30 cars and 5 out it would otherwise end at -25.
        foreach (VehicleTraffic car in allVehicles)
            ReturnToPool(car);
        leftLaneIndexCounter = rightLaneIndexCounter = 0;
        spawnCounter = nextIndex = activeVehicles = 0;
        spawning = trafficReady = false;
    }

    /// <summary>
    /// SpawnInLane flips its index between 0 and 1, so successive cars stand at -3 and 3 by
    /// default. Another index gives the middle of the path.
    /// </summary>
    public float GetLaneOffset(int laneIndex) =>
        laneIndex switch
        {
            0 => -laneOffsetSize,
            1 => laneOffsetSize,
            _ => 0f,
        };

    public float GetSingleLaneOffset(LaneType lane) =>
        lane == LaneType.Right ? singleLaneOffsetSize : -singleLaneOffsetSize;

    /// <summary>The next free car in turn, or null when all are out.</summary>
    public VehicleTraffic? GetNextVehicle()
    {
        // At most one full turn: with three cars and nextIndex at 2 it tries 2, 0 and 1. An empty
        // pool skips the loop, and so the remainder by zero.
        for (int visited = 0; visited < allVehicles.Count; visited++)
        {
            VehicleTraffic car = allVehicles[nextIndex];
            nextIndex = (nextIndex + 1) % allVehicles.Count;
            if (!car.active)
                return car;
        }

        return null;
    }

    /// <summary>
    /// Lowers the count without checking that the car is out, so a caller must make sure of that or
    /// correct the count afterwards, as Reset does.
    /// </summary>
    public void ReturnToPool(VehicleTraffic car)
    {
        activeVehicles--;
        car.currentSection = car.lastSection = null;
        car.Owner.SetActive(false);
        car.active = false;
    }

    public void ReturnVehiclesInSection(int sectionIndex)
    {
        foreach (VehicleTraffic car in allVehicles)
        {
            // A car without a section compares as null here and stays out.
            if (car.active && car.currentSection?.activeIndex == sectionIndex)
                ReturnToPool(car);
        }
    }

    /// <summary>A watched car follows its recording through the traffic, and only its wreck collides with it.</summary>
    public void SetPhysicsState()
    {
        Vehicle player = GameManager.instance.playerVehicle;
        bool watching = BrantoxReplayManager.PlayingReplay();
        if (watching)
        {
            player.rBody.Interpolate |= player.crashed;
            player.rBody.IsKinematic = false;
        }

        // Layer collisions are a global setting that outlasts the run, so it is written both ways:
        // a live run, or the player's crash in a replay, turns the contacts back on.
        bool ignore = watching && !player.crashed;
        PhysicsWorld.IgnoreLayerCollision(GameLayers.TrafficVehicle, GameLayers.SpecialVehicle, ignore);
        PhysicsWorld.IgnoreLayerCollision(GameLayers.TrafficVehicle, GameLayers.Vehicle, ignore);
    }

    public void UpdateHeadLights() => StartRoutine(SwitchHeadLights());

    /// <summary>The ground under a point, or zero when there is none.</summary>
    public Vector3 GroundCheckPosition(Vector3 point) =>
        Probe(point, 50f, out RaycastHit hit) ? hit.Point : Vector3.Zero;

    public TrackSection? GetSectionAt(Vector3 point) =>
        Probe(point, 20f, out RaycastHit hit) ? hit.Collider.GetComponentInParent<TrackSection>() : null;

    /// <summary>Takes back the visible cars that have no ground under them.</summary>
    public void CheckActiveVehicleState()
    {
        if (GameManager.paused)
            return;

        foreach (VehicleTraffic car in allVehicles.Where(car => car.Owner.ActiveInHierarchy && !car.lowLOD))
        {
            if (GroundCheckPosition(car.rBodyXForm.Position) == Vector3.Zero)
                ReturnToPool(car);
        }
    }

    /// <summary>Gives each car the section under it, and takes back those that have none.</summary>
    public void UpdateSections()
    {
        // Taking a car back changes its state but not the list, so it can be done while looping.
        foreach (VehicleTraffic car in allVehicles.Where(car => car.Owner.ActiveInHierarchy))
        {
            car.currentSection = GetSectionAt(car.rBodyXForm.Position);
            if (car.currentSection is null)
                ReturnToPool(car);
        }
    }

    /// <summary>
    /// Opens the road without filling the pool, so it relies on PrepareTraffic having done that
    /// earlier.
    /// </summary>
    public IEnumerator<Wait> PostPrePopulate() => Routines.Then(Wait.Frame, OpenRoad);

    protected override void Wake()
    {
        instance = this;
        ReadRemoteSpacing();
    }

    protected override void OnEnable()
    {
        // These events are static and would keep calling a disabled manager, so each handler added
        // here is removed in OnDisable.
        TimeOfDayController.onDayTime += UpdateHeadLights;
        TimeOfDayController.onNightTime += UpdateHeadLights;
        TrackBuilder.onWorldReady += Begin;
        TrackBuilder.OnGenerateSeed += SeedRNG;
        GameManager.onGameStart += SetPhysicsState;
        GameManager.onPlayerCrashed += SetPhysicsState;
        spawnCounter = 0;
    }

    protected override void OnDisable()
    {
        TimeOfDayController.onDayTime -= UpdateHeadLights;
        TimeOfDayController.onNightTime -= UpdateHeadLights;
        TrackBuilder.onWorldReady -= Begin;
        TrackBuilder.OnGenerateSeed -= SeedRNG;
        GameManager.onGameStart -= SetPhysicsState;
        GameManager.onPlayerCrashed -= SetPhysicsState;
    }

    /// <summary>
    /// The ray starts 3 above the point, so a car resting on or slightly sunk into the road still
    /// finds it. The depth counts from there: 50 reaches 47 below the point, and 20 reaches 17.
    /// </summary>
    private bool Probe(Vector3 point, float depth, out RaycastHit hit) =>
        PhysicsWorld.Raycast(point + Vectors.Up * ProbeLift, Vectors.Down, out hit, depth, groundCheckMask, false);

    private IEnumerator<Wait> PrepareTraffic()
    {
        if (!poolCreated)
            yield return Wait.For(CreatePool());
        OpenRoad();
    }

    private void OpenRoad()
    {
        spawning = true;
        PrePopulate();
        // Set only after PrePopulate has returned, whereas spawning is already on while it runs.
        trafficReady = true;
    }

    private IEnumerator<Wait> CreatePool()
    {
        VehicleTraffic[] templates = Assets.LoadAll<VehicleTraffic>("TrafficVehicles");
        Transform vehiclesParent = SceneObject.Create("TrafficVehicles").Transform;
        LoadingBar.instance.OrNull()?.Status = "Preparing Traffic";
        // Makes one car a frame to spread the cost. Ten templates give 30 cars, each adding 0.011
        // to the bar, 0.33 in all.
        foreach (VehicleTraffic template in templates.SelectMany(each => Enumerable.Repeat(each, CopiesOfEachCar)))
        {
            VehicleTraffic car = Template.Instantiate(template, vehiclesParent);
            car.Owner.SetActive(false);
            car.manager = this;
            allVehicles.Add(car);
            if (LoadingBar.instance.OrNull() is { } bar)
                bar.Progress = bar.progress + LoadingShare / (templates.Length * CopiesOfEachCar);
            yield return Wait.Frame;
        }

        // Copies of one template were added side by side, and shuffling separates them. Indices
        // are given out afterwards because SpawnReplayData finds a car by its place in the list.
        allVehicles.Shuffle(seed: null);
        for (int i = 0; i < allVehicles.Count; i++)
            allVehicles[i].Transform.SiblingIndex = allVehicles[i].listIndex = i;
        poolCreated = true;
    }

    private IEnumerator<Wait> SwitchHeadLights()
    {
        // Loops over a copy because it pauses a frame after each car, and the pool may be growing
        // meanwhile; a changed list would make the loop throw.
        foreach (VehicleTraffic car in allVehicles.ToArray())
        {
            if (car.Owner.ActiveInHierarchy)
                car.ToggleLights();
            yield return Wait.Frame;
        }
    }
}
