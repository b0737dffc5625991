using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>
/// A section while it is being built: what its features and its dressing measure from and add to. Places are given as
/// <c>s</c> metres along the road and <c>x</c> metres right of its centre line.
/// </summary>
public sealed class SectionSite
{
    private const float Shoreline = -0.5f;

    private readonly List<Rect> keptOut = [];
    private readonly List<(Notice Kind, float At)> notices = [];

    public SectionSite(SectionPlan plan)
    {
        // Not the string's own hash code, which differs from one process to the next.
        int seed = plan.Name.Aggregate(0, (hash, letter) => (hash * 31 + letter) & 0xFFFFFF);
        Plan = plan;
        Course = new Course(plan);
        Land = new Land(Course, seed);
        Random = new SeededRandom(seed);
        Section = new TrackSection
        {
            spawnsTraffic = plan.SpawnsTraffic,
            reverseTrafficDirectionOnSpawn = plan.ReversesTraffic,
            poolInstances = plan.Copies,
        };
        Root = new SceneObject(plan.Name).With(Section).With(Ground);
    }

    public SectionPlan Plan { get; }

    public Course Course { get; }

    public Land Land { get; }

    public float Length => Plan.Length;

    /// <summary>The same draws for the same section, every time it is built.</summary>
    public SeededRandom Random { get; }

    public TrackSection Section { get; }

    public SceneObject Root { get; }

    /// <summary>Renderers under it show only near the player, unless their material is one of the ground's own.</summary>
    public SceneObject Ground { get; } = new("Ground");

    /// <summary>Road and land: always drawn, casting no shadow.</summary>
    public MeshBuilder Surfaces { get; } = new("Surfaces");

    /// <summary>What is painted or laid flat on them.</summary>
    public MeshBuilder Markings { get; } = new("Markings");

    /// <summary>Whatever stands still and never breaks: always drawn, in one draw, casting shadows.</summary>
    public MeshBuilder Structures { get; } = new("Structures");

    /// <summary>Not drawn: what cars drive on and run into.</summary>
    public MeshBuilder Solid { get; } = new("Solid");

    /// <summary>Not drawn: what the crash camera cannot see through, and nothing else meets.</summary>
    public List<MeshPiece> Sight { get; } = [];

    /// <summary>The stretch in which the median has no floor.</summary>
    public (float From, float To) MedianGap { get; set; }

    /// <summary>What lies ahead and where, for signs to announce.</summary>
    public IReadOnlyList<(Notice Kind, float At)> Notices => notices;

    public void Announce(Notice kind, float at) => notices.Add((kind, at));

    /// <summary>The <c>x</c> so many metres beyond the road's edge, on the left when negative.</summary>
    public float Beside(float s, float metres) => Maths.Sign(metres) * Course.Edge(s) + metres;

    /// <summary>A place on the land.</summary>
    public Vector3 OnLand(float s, float x) => Course.Point(s, x) with { Y = Land.Height(s, x) };

    /// <summary>How many metres the land rises for each metre there, on its steepest line.</summary>
    public float Slope(float s, float x) =>
        new Vector2(
            Land.Height(s + 1f, x) - Land.Height(s - 1f, x),
            Land.Height(s, x + 1f) - Land.Height(s, x - 1f)
        ).Length() / 2f;

    /// <summary>Bars an area to whatever asks <see cref="IsFree"/> later.</summary>
    public void KeepOut(float fromS, float toS, float fromX, float toX) =>
        keptOut.Add(Rect.FromMinMax(new(fromS, Math.Min(fromX, toX)), new(toS, Math.Max(fromX, toX))));

    /// <summary>Whether something that wide can stand there: on dry land of this section, off the road, in nobody's way.</summary>
    public bool IsFree(float s, float x, float radius = 0.5f)
    {
        var footprint = new Rect(s - radius, x - radius, 2f * radius, 2f * radius);
        float outward = Math.Abs(x) - Course.Edge(s);
        return s >= 0f
            && s <= Length
            && outward >= radius
            && outward <= Land.Columns[^1]
            && Land.Height(s, x) > Shoreline
            && !keptOut.Exists(footprint.Overlaps);
    }

    /// <summary>Adds an object that faces along the road, level with its surface or so many metres above.</summary>
    public SceneObject Place(SceneObject thing, float s, float x = 0f, float up = 0f)
    {
        thing.Transform.LocalPosition = Course.Point(s, x, up);
        thing.Transform.LocalRotation = Course.Facing(s);
        Root.With(thing);
        return thing;
    }

    /// <summary>Models into a mesh from a place on the road's level, with z along the road.</summary>
    public void Model(MeshBuilder mesh, float s, float x, Action<MeshBuilder> build) => mesh.At(Pose(s, x), build);

    /// <summary>Hides the driver from the crash camera behind a shape, modelled as for <see cref="Model"/>.</summary>
    public void Screen(Mesh shape, float s, float x) => Sight.Add(new MeshPiece(shape, Pose(s, x)));

    private Matrix4x4 Pose(float s, float x) => Matrices.Compose(Course.Point(s, x), Course.Facing(s), Vector3.One);

    /// <summary>Adds a trigger box with its behaviour, centred on a place.</summary>
    public SceneObject Trigger(Component behaviour, int layer, Vector3 size, float s, float x = 0f, float up = 0f)
    {
        var volume = new SceneObject(behaviour.GetType().Name) { Layer = layer };
        return Place(volume.With(new BoxCollider { IsTrigger = true, Size = size }, behaviour), s, x, up);
    }

    /// <summary>Adds a line across the road and its verges that scores when the player passes.</summary>
    public SceneObject Score(ScoreMessageManager.ScoreMessageType kind, float s) =>
        Trigger(new ScoreTrigger { scoreType = kind }, GameLayers.Trigger, new(2f * Course.Edge(s) + 12f, 16f, 2f), s);

    public void Offer(Pickup.PickupType kind, float s, float x, float up = 0f) =>
        Place(new SceneObject("PickupSpawner").With(new PickupSpawner { type = kind }), s, x, up);

    /// <summary>Adds a spline along the section, at a distance from the centre line that may vary.</summary>
    public Spline Path(string name, Func<float, float> x, SceneObject? parent = null)
    {
        IEnumerable<float> stations = Course.Stations(Plan.LeadIn, Length);
        var spline = new Spline { Path = new Polyline(stations.Select(s => new SplinePoint(Course.Point(s, x(s))))) };
        (parent ?? Root).With(new SceneObject(name).With(spline));
        return spline;
    }
}
