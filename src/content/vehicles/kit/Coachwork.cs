/*
 * Collects the pieces of a car and turns them into a CarModel. The constructor lofts the stations
 * into a shell, building calls then change that shell or add to the lists of fittings, breakables
 * and mounts, and Finish comes last to put it all together. Shell and cabin hold the right half
 * only and are mirrored in Finish, while fittings must already cover both sides. Each face carries
 * a part name, which decides the piece it ends up in, and Weld makes the meshes.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>
/// Builds a car step by step from a lofted body. What is done to the body is done to its right half and mirrored.
/// Separate the panels before trimming them, so that the trim leaves with them.
/// </summary>
public sealed partial class Coachwork(Axle front, Axle rear, Vector3 seat, params Station[] stations)
{
    /// <summary>
    /// Shared by the doors of both sides; Finish adds L or R to it.
    /// </summary>
    private const string Door = "Door";
    private const float HullFloor = 0.35f;
    private const float GunHeight = 1f;
    private const float GroundShade = 0.72f;

    private readonly Shell body = Station.Loft(stations);
    /// <summary>
    /// Faces from Fit, kept as built and not mirrored again in Finish.
    /// </summary>
    private readonly List<Facet> fittings = [];
    private readonly List<Breakable> breakables = [];
    private readonly List<Mount> antennas = [];
    private readonly List<Mount> plates = [];
    private readonly List<Mount> exhausts = [];
    private Shell? cabin;
    private bool closedCabin;
    private Mount? launcher;

    /// <summary>
    /// Stations must run from tail to nose, and there must be at least one, since the ends are read
    /// from the first and last.
    /// </summary>
    private float Tail => stations[0].Z;
    private float Nose => stations[^1].Z;
    private float HalfWidth => stations.Max(station => station.HalfWidth);

    /// <summary>Adds shapes as they are given.</summary>
    public Coachwork Fit(Action<MeshBuilder> build, string part = CarPart.BodyName)
    {
        // A new builder for each call starts from the same smoothing and main paint, so settings
        // made in one call do not leak into the next.
        MeshBuilder mesh = new MeshBuilder().Tone(0f).Smooth(40f).Paint(Livery.Main);
        build(mesh);
        fittings.AddRange(Facet.Of(mesh.Build(), part));
        return this;
    }

    /// <summary>Adds shapes on the right, and their twins on the left.</summary>
    public Coachwork Pair(Action<MeshBuilder> build, string part = CarPart.BodyName) => Fit(m => m.Mirror(build), part);

    /// <summary>Adds shapes that a hit knocks loose.</summary>
    public Coachwork Loose(string part, Hinge hinge, Action<MeshBuilder> build)
    {
        // Finish gives a breakable all the faces that bear its name, so a name should be
        // registered once per car.
        breakables.Add(new Breakable(part, hinge));
        return Fit(build, part);
    }

    /// <summary>Stands the antenna on the roof or the body, or at a height.</summary>
    public Coachwork Antenna(float x, float z, float? y = null)
    {
        // The height is read now and not in Finish, so shape the body and add the cabin first.
        antennas.Add(new Mount(x, y ?? HeightAt(x, z), z));
        return this;
    }

    /// <summary>Hangs the rear plate on the tail, or further back or forward.</summary>
    public Coachwork Plate(float y, float? z = null)
    {
        plates.Add(new Mount(0f, y, z ?? Tail - 0.02f));
        return this;
    }

    /// <summary>Moves the missile launcher from its usual place over the passenger's seat.</summary>
    public Coachwork Launcher(float x, float y, float z)
    {
        launcher = new Mount(x, y, z);
        return this;
    }

    public CarModel Finish()
    {
        // Taken once all shaping is done; the same half also measures the hull.
        Facet[] half = [.. body.Facets, .. cabin?.Facets ?? []];
        // Fittings join after the mirroring, or they would be doubled. A door face goes by the x
        // of its first point: -0.8 gives DoorL, 0.8 gives DoorR. Faces whose name is neither a
        // breakable's nor the body's do not reach the model.
        ILookup<string, Facet> parts = half.Concat(half.Select(face => face.Mirrored()))
            .Concat(fittings)
            .ToLookup(face => face.Part == Door ? Door + (face.Points[0].Place.X < 0f ? "L" : "R") : face.Part);
        // Guns sit just behind the front axle, at bonnet height but no higher than GunHeight: a
        // bonnet at 0.85 gives 0.85, one at 1.2 gives 1.
        float gunZ = front.Z - 0.2f;
        return new CarModel
        {
            Hull = Hull(half),
            Front = front,
            Rear = rear,
            Seat = seat,
            ClosedCabin = closedCabin,
            Parts =
            [
                .. breakables.Select(part => part.Assemble(parts[part.Name])),
                new CarPart(CarPart.BodyName, Sorted(parts[CarPart.BodyName]))
                {
                    Damaged = Sorted(Crumple.Apply(parts[CarPart.BodyName], depth: 0.026f, spacing: 0.9f)),
                },
            ],
            Antennas = [.. antennas],
            Plates = [.. plates],
            Exhausts = [.. exhausts],
            Guns = new Mount(HalfWidth, MathF.Min(GunHeight, HeightAt(0f, gunZ)), gunZ).BothSides(),
            Launcher = launcher ?? new Mount(-seat.X, HeightAt(seat.X, seat.Z - 0.65f), seat.Z - 0.65f),
        };
    }

    /// <summary>
    /// The higher of body and cabin; without a cabin, the body alone counts unless it is below
    /// zero.
    /// </summary>
    private float HeightAt(float x, float z) => MathF.Max(body.HeightAt(x, z), cabin?.HeightAt(x, z) ?? 0f);

    private Bounds Hull(Facet[] half)
    {
        // Fittings are left out, so a tall wing does not raise the hull. With the seat at 0.5 and
        // the roof at 1.35, the top is the larger of 1.3 and 1.25.
        float top = MathF.Max(seat.Y + 0.8f, half.SelectMany(face => face.Points).Max(point => point.Place.Y) - 0.1f);
        float side = MathF.Max(HalfWidth, rear.HalfTrack + 0.08f);
        float floor = MathF.Max(HullFloor, rear.Radius - 0.1f);
        return Bounds.FromMinMax(new(-side, floor, Tail - 0.1f), new(side, top, Nose + 0.1f));
    }

    /// <summary>
    /// Makes one mesh per swatch, or null where no face uses it. Swatches 0 and 1 are the marker
    /// paints, which Weld treats differently.
    /// </summary>
    private static Coats Sorted(IEnumerable<Facet> faces)
    {
        ILookup<int, Facet> swatches = faces.ToLookup(face => Livery.SwatchOf(face.Coat.Color));
        Mesh? Surface(int swatch) => swatches.Contains(swatch) ? Weld(swatches[swatch], painted: swatch < 2) : null;
        return new Coats(Surface(0), Surface(1), Surface(2));
    }

    private static Mesh Weld(IEnumerable<Facet> faces, bool painted)
    {
        // Keys keep the order in which they were added, so a corner's index is its place in every
        // vertex array below. The normal is part of the key, so sharp edges keep separate corners.
        OrderedDictionary<(Facet.Point Point, Coat Coat), int> corners = [];
        List<int> triangles = [];
        foreach (Facet face in faces)
        {
            Color colour = face.Coat.Color;
            // A marker paint has only red or only green, so their sum is its shade. Both paints
            // thus store brightness in red: a green of 0.78 becomes a red shaded by 0.78.
            Coat coat = painted ? face.Coat with { Color = Color.Red.Shaded(colour.R + colour.G) } : face.Coat;
            int[] indices = Array.ConvertAll(
                face.Points,
                point => corners.TryAdd((point, coat), corners.Count) ? corners.Count - 1 : corners[(point, coat)]
            );
            // A fan from the first corner, which relies on convex faces: five corners give 0-1-2,
            // 0-2-3 and 0-3-4.
            for (int i = 2; i < indices.Length; i++)
                triangles.AddRange(indices[0], indices[i - 1], indices[i]);
        }

        // Darkens the car towards the ground: 0.72 at height 0.2, 0.86 at 0.525 and full colour at
        // 0.85.
        static float Shade(Vector3 place) => Maths.Lerp(GroundShade, 1f, Maths.InverseLerp(0.2f, 0.85f, place.Y));
        return new Mesh
        {
            Positions = [.. corners.Keys.Select(corner => corner.Point.Place)],
            Normals = [.. corners.Keys.Select(corner => Mesh.UnitOrUp(corner.Point.Normal))],
            Colors = [.. corners.Keys.Select(corner => (Color32)corner.Coat.Color.Shaded(Shade(corner.Point.Place)))],
            Finishes = [.. corners.Keys.Select(corner => corner.Coat.Finish)],
            Triangles = [.. triangles],
        };
    }

    private sealed record Breakable(string Name, Hinge Hinge, Corner? Wheel = null, Vector3? Smoke = null)
    {
        /// <summary>
        /// Loose parts are dented deeper than the body, along folds that lie closer together.
        /// </summary>
        public CarPart Assemble(IEnumerable<Facet> faces) =>
            new(Name, Sorted(faces))
            {
                Damaged = Sorted(Crumple.Apply(faces, depth: 0.04f, spacing: 0.55f)),
                Hinge = Hinge,
                Wheel = Wheel,
                Smoke = Smoke,
            };
    }
}
