/*
 * Carries a road section through its trips on and off the road. Wake gathers its colliders, props
 * and traffic lanes; the first OnEnable runs Initialize, which finds the nodes, reads the path and
 * bakes the tracks, and later ones run ResetState to undo what the last trip left. TrackBuilder
 * then sets activeIndex and calls EnableColliders. OnDisable returns the traffic by that index, so
 * the index must stay valid until the section is switched off.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>One pooled piece of road: its paths, its props and its own branch of the world's seed.</summary>
public sealed partial class TrackSection : Component, ISeedable
{
    public readonly List<Vector3> mainSplinePoints = [];
    public readonly List<Destructible> destroyedDestructibles = [];

    public bool spawnsTraffic;
    public bool singleLane;
    public bool isJunction;
    public bool pauseBuilderOnSpawn;
    public bool reverseTrafficDirectionOnSpawn;
    public int poolInstances = 3;

    /// <summary>The place among the road's sections, or -1 off the road.</summary>
    public int activeIndex = -1;
    public Transform startNode = null!;
    public Transform endNode = null!;
    public Spline? mainSplineSection;
    public Spline? leftTrafficSpline;
    public Spline? rightTrafficSpline;
    public TrafficSpawner[] trafficSpawners = [];
    public bool initialized;
    public bool trafficSpawned;
    public VehicleTraffic.Direction trafficDirection;

    private Collider[] colliders = [];
    private Destructible[] destructibles = [];
    private IResettable[] resettables = [];

    public event Action<SeededRandom>? OnGenerateSeed;

    /// <summary>Metres in a straight line from the start node to the end node.</summary>
    public float length { get; private set; }

    public float leftSplineLength => leftTrafficSpline?.Length ?? 0f;

    public float rightSplineLength => rightTrafficSpline?.Length ?? 0f;

    public SeededRandom? Rng { get; private set; }

    public int Seed { get; private set; }

    public Spline? TrafficSpline(TrafficManager.LaneType lane) =>
        lane == TrafficManager.LaneType.Left ? leftTrafficSpline : rightTrafficSpline;

    /// <summary>
    /// Takes exactly one draw from the world's generator. However many numbers this section's
    /// listeners then draw from Rng, the seeds of later sections do not shift.
    /// </summary>
    public void SeedRNG(SeededRandom random)
    {
        Seed = random.Next();
        Rng = new SeededRandom(Seed);
        OnGenerateSeed?.Invoke(Rng);
    }

    /// <summary>
    /// PlaceStartSection calls this again for each run. Nodes and path are looked up anew every
    /// time, which undoes a branch taken, while the steps after the initialized check run once.
    /// </summary>
    public void Initialize()
    {
        TrackJunctionTrigger[] branches = GetComponentsInChildren<TrackJunctionTrigger>(includeInactive: true);
        foreach (TrackJunctionTrigger branch in branches)
            branch.mySection = this;
        foreach (Destructible destructible in destructibles)
            destructible.mySection = this;

        startNode = Require<Transform>("StartNode");
        endNode = Require<Transform>("EndNode");
        // Until a trigger is driven into, a junction follows the first branch found. With no
        // branch the path is null, and RefreshSpline leaves the points as they were.
        mainSplineSection = isJunction ? branches.FirstOrDefault()?.mainSpline : Require<Spline>("Spline_Main");
        RefreshSpline();
        // A bend counts as its chord: a quarter circle of radius 100 is about 157 long but adds
        // only 141 to TrackBuilder's totalLength. Taking a branch does not change it, so Remove
        // subtracts what Append added.
        length = Vector3.Distance(startNode.Position, endNode.Position);
        if (initialized)
            return;

        // Only once: later, what has been knocked over would be taken for the pose to return to.
        resettables = GetComponentsInChildren<IResettable>(includeInactive: true);
        foreach (IResettable resettable in resettables)
            resettable.Configure();
        BakeTracks();
        initialized = true;
    }

    public void ResetState()
    {
        foreach (Destructible broken in destroyedDestructibles)
            broken.Reset();
        foreach (IResettable resettable in resettables)
            resettable.ResetState();
        destroyedDestructibles.Clear();
        ShowAllMerged();
        // Starts low; TrackBuilder's UpdateDetail raises it. With lodDistance 75, a player 60
        // before the start node turns high detail on, and one 80 before it does not.
        SetLODState(false);
        RefreshSpline();
        trafficSpawned = false;
    }

    /// <summary>Reads the main path into <see cref="mainSplinePoints"/>, in the section's own space.</summary>
    public void RefreshSpline()
    {
        if (mainSplineSection is not { } path)
            return;

        mainSplinePoints.Clear();
        // Stored relative to the section, since RebuildMainSpline applies the section's transform
        // again. For an unrotated, unscaled section at Z 200, a world point at Z 250 is kept as
        // 50.
        foreach (SplinePoint point in path.Path.Points)
            mainSplinePoints.Add(Transform.InverseTransformPoint(path.ToWorld(point.Position)));
    }

    /// <summary>Switches the colliders and breakable props, at once or one a frame so that no frame stalls.</summary>
    public void EnableColliders(bool enabled, bool immediate)
    {
        if (!immediate)
        {
            // The two routines run side by side, so the wait is set by the longer list, not by the
            // sum of both.
            StartRoutine(ProcessDestructibleObjects(enabled));
            StartRoutine(ProcessColliders(enabled));
            return;
        }

        foreach (Destructible destructible in destructibles)
            Switch(destructible, enabled);
        foreach (Collider collider in colliders)
            collider.Enabled = enabled;
    }

    public IEnumerator<Wait> ProcessDestructibleObjects(bool state)
    {
        foreach (Destructible destructible in destructibles)
        {
            Switch(destructible, state);
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> ProcessColliders(bool state)
    {
        foreach (Collider collider in colliders)
        {
            collider.Enabled = state;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Despite the name, this attaches: a prop marked reparentOnStart whose parent is not the
    /// section becomes its direct child. CreateSectionPools runs it on the pooled sections before
    /// the first road is built.
    /// </summary>
    public void DeparentDestructibles()
    {
        foreach (Destructible destructible in destructibles)
        {
            if (destructible.Exists() && destructible.reparentOnStart && destructible.Transform.Parent != Transform)
                destructible.Transform.SetParent(Transform);
        }
    }

    public void Optimize() => DeparentDestructibles();

    /// <summary>Replaces the section's extruded splines, such as rails, by one mesh.</summary>
    public void BakeTracks()
    {
        SplineExtrusion[] tracks = GetComponentsInChildren<SplineExtrusion>(includeInactive: true);
        if (tracks.Length == 0)
            return;

        // Matrix4x4 works on row vectors, so LocalToWorld * toSection goes from track to world and
        // then to section. Unrotated and unscaled, a track at Z 210 in a section at 200 ends up at
        // 10.
        Matrix4x4 toSection = Transform.WorldToLocal;
        var renderer = new MeshRenderer
        {
            Mesh = Mesh.Combine(
                tracks.Select(track => new MeshPiece(track.Build(), track.Transform.LocalToWorld * toSection))
            ),
            Material = tracks[0].Material,
            CastShadows = false,
            ReceiveShadows = false,
        };
        Owner.Layer = Core.GameLayers.LargeGroundDetail;
        Owner.With(new SceneObject("Combined mesh: Tracks") { Layer = Owner.Layer }.With(renderer));
        foreach (SplineExtrusion track in tracks)
            track.Owner.Destroy();
    }

    protected override void Wake()
    {
        if (SectionRenderer.sectionRendering)
            return;

        // Triggers are left out, so EnableColliders does not switch them.
        colliders = [.. GetComponentsInChildren<Collider>(includeInactive: true).Where(each => !each.IsTrigger)];
        destructibles = GetComponentsInChildren<Destructible>(includeInactive: true);
        trafficSpawners = GetComponentsInChildren<TrafficSpawner>(includeInactive: true);
        GatherHighLodMeshes();

        SceneObject? lanes = Owner.Find("Traffic_Splines");
        // Missing lanes can only clear the preset spawnsTraffic, and a TriggerLaneMode can only
        // set singleLane; neither overrides the other way.
        spawnsTraffic &= lanes is not null;
        singleLane |= GetComponentInChildren<TriggerLaneMode>(includeInactive: true) is not null;
        leftTrafficSpline = lanes?.Find("Spline_Left")?.GetComponent<Spline>();
        rightTrafficSpline = lanes?.Find("Spline_Right")?.GetComponent<Spline>();
    }

    protected override void OnEnable()
    {
        if (SectionRenderer.sectionRendering)
            return;

        if (initialized)
            ResetState();
        else
            Initialize();
    }

    protected override void OnDisable()
    {
        if (activeIndex >= 0)
            TrafficManager.instance.OrNull()?.ReturnVehiclesInSection(activeIndex);
        activeIndex = -1;
        EnableColliders(false, true);
    }

    /// <summary>
    /// Reads destroyed at the moment of switching, so a prop broken while the frame-by-frame
    /// routine is still running is not switched back on.
    /// </summary>
    private static void Switch(Destructible prop, bool on) => prop.OrNull()?.Owner.SetActive(on && !prop.destroyed);
}
