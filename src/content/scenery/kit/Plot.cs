using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.World;

namespace Brantox.Content.Scenery;

/// <summary>
/// The land of one section while it is dressed. Places are <c>s</c> metres along the road and <c>outward</c> metres
/// beyond its edge, on the left when negative. Whatever is put first keeps its ground.
/// </summary>
internal sealed partial class Plot(SectionSite site)
{
    /// <summary>
    /// Props break up to here. Each costs a draw of its own once one in its section has broken, so beyond they are
    /// merged and solid.
    /// </summary>
    public const float Reach = 12f;

    private const float SolidWithin = 45f;
    private const float DistantBeyond = 34f;
    private const float SmallPatchLength = 36f;

    private static readonly Dictionary<Prop, Mesh> Sights = new(ReferenceEqualityComparer.Instance);

    private readonly List<(Vector2 Place, float Radius)> taken = [];
    private readonly List<(float S, MeshPiece Piece)> standing = [];
    private readonly List<(float S, MeshPiece Piece)> distant = [];
    private readonly List<(float S, MeshPiece Piece)> small = [];
    private readonly SceneObject breakables = new SceneObject("Props").With(new SimpleMeshCombine());

    public static IReadOnlyList<int> Sides { get; } = [-1, 1];

    public SectionSite Site => site;
    public float Length => site.Length;

    /// <summary>At which distances along the road props are put, for a section that passes from one country to another.</summary>
    public Predicate<float> Suits { get; set; } = _ => true;

    /// <summary>Light that lies on the ground by night.</summary>
    public MeshBuilder Pools { get; } = new("Pools");

    /// <summary>Stands a prop on the land if there is room, and answers whether there was.</summary>
    public bool Put(Prop prop, float s, float outward, float yaw = 0f, float scale = 1f)
    {
        float x = site.Beside(s, outward);
        float radius = prop.Radius * scale;
        if (!Fits(prop, s, x, radius))
            return false;

        for (float along = -prop.Span / 2f; along <= prop.Span / 2f; along += 3f)
            taken.Add((new Vector2(s + along, x), radius));
        Vector3 place = site.OnLand(s, x) + Vectors.Down * site.Slope(s, x) * radius * 0.5f;
        Quaternion facing =
            prop.Span > 0f
                ? Rotations.Look(site.OnLand(s + prop.Span / 2f, x) - site.OnLand(s - prop.Span / 2f, x))
                : site.Course.Facing(s);
        Stand(prop, s, Math.Abs(outward), place, facing * Rotations.Euler(0f, yaw, 0f), scale);
        return true;
    }

    /// <summary>Stands a prop at a height of its own, such as on water or in a cave, without asking for room.</summary>
    public void Set(Prop prop, float s, float outward, float up, float yaw = 0f, float scale = 1f) =>
        Stand(
            prop,
            s,
            Math.Abs(outward),
            site.Course.Point(s, site.Beside(s, outward), up),
            site.Course.Facing(s) * Rotations.Euler(0f, yaw, 0f),
            scale
        );

    /// <summary>Merges everything that stands still into a few meshes, and hands it all to the section.</summary>
    public void Finish()
    {
        site.Ground.With(breakables);
        Merge("Standing", standing, GameLayers.LargeTallDetail, castShadows: true);
        Merge("Distant", distant, GameLayers.LargeTallDetail, castShadows: false);
        foreach (var patch in small.GroupBy(each => (int)(each.S / SmallPatchLength)))
            Merge("Small", [.. patch], GameLayers.SmallGroundDetail, castShadows: false);
        if (Pools.TriangleCount > 0)
            site.Root.With(Pools.ToObject(NightLights.Pool));
    }

    private bool Fits(Prop prop, float s, float x, float radius)
    {
        var place = new Vector2(s, x);
        float margin = Math.Min(radius, 6f) / 2f;
        return Suits(s)
            && site.IsFree(s - prop.Span / 2f, x, radius)
            && site.IsFree(s + prop.Span / 2f, x, radius)
            && s > margin
            && s < Length - margin
            && site.Slope(s, x) <= prop.SteepestGround
            && (prop.Small || !taken.Exists(other => Vector2.Distance(other.Place, place) < other.Radius + radius));
    }

    private void Stand(Prop prop, float s, float outward, Vector3 place, Quaternion rotation, float scale)
    {
        if (prop.Breakage is { } breakage && outward <= Reach)
        {
            SceneObject breakable = breakage.Build(prop);
            if (prop.Attachment is not null)
                breakable.With(prop.Attachment());
            if (prop.Screen is not null)
                breakable.With(SightBox(prop));
            breakables.With(Posed(breakable));
            return;
        }

        Matrix4x4 matrix = Matrices.Compose(place, rotation, new Vector3(scale));
        bool far = outward > DistantBeyond;
        if (far)
            distant.Add((s, new MeshPiece(prop.Distant ?? prop.Mesh, matrix)));
        else
            (prop.Small ? small : standing).Add((s, new MeshPiece(prop.Mesh, matrix)));
        // A distant model is already plain, and hides exactly what it covers.
        if (prop.Screen is not null)
            site.Sight.Add(new MeshPiece(far && prop.Distant is { } plain ? plain : SightOf(prop), matrix));
        if (prop.Bulk != Vector3.Zero && outward < SolidWithin && prop.Breakage is not { IsLight: true })
            site.Solid.At(matrix, solid => Obstacle(solid, prop.Bulk));
        if (prop.Attachment is not null)
            site.Root.With(Posed(new SceneObject(prop.Mesh.Name).With(prop.Attachment())));

        SceneObject Posed(SceneObject thing)
        {
            thing.Transform.LocalPosition = place;
            thing.Transform.LocalRotation = rotation;
            thing.Transform.LocalScale = new Vector3(scale);
            return thing;
        }
    }

    // A box is ready at once, where a mesh would be indexed again for every copy at its own scale. A trigger, so that
    // the section does not wait for it before it switches on the ground.
    private static SceneObject SightBox(Prop prop)
    {
        Bounds screen = SightOf(prop).Bounds;
        return new SceneObject("Sight") { Layer = GameLayers.Sightline }.With(
            new BoxCollider
            {
                IsTrigger = true,
                Centre = screen.Center,
                Size = screen.Size,
            }
        );
    }

    // One mesh for each kind, shared by all its copies.
    private static Mesh SightOf(Prop prop)
    {
        lock (Sights)
        {
            if (!Sights.TryGetValue(prop, out Mesh? mesh))
                Sights[prop] = mesh = new MeshBuilder("Sight").Part(prop.Screen!).Build();
            return mesh;
        }
    }

    private static void Obstacle(MeshBuilder solid, Vector3 bulk)
    {
        const float Trunk = 2f;
        if (bulk.X < Trunk)
            solid.Stem(Vectors.Down, Vectors.Up * bulk.Y * 2f, bulk.X * 0.6f, 0f, sides: 3);
        else
            solid.Block(Vectors.Down, bulk.X, bulk.Y + 1f, bulk.Z);
    }

    // In road order, because a merged mesh is culled in runs of triangles.
    private void Merge(string name, List<(float S, MeshPiece Piece)> pieces, int layer, bool castShadows)
    {
        if (pieces.Count == 0)
            return;

        Mesh mesh = Mesh.Combine(pieces.OrderBy(each => each.S).Select(each => each.Piece), name);
        mesh.DeviceOnly = true;
        site.Root.With(
            new SceneObject(name) { Layer = layer }.With(new MeshRenderer { Mesh = mesh, CastShadows = castShadows })
        );
    }
}
