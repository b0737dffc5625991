/*
 * Builds the tree props once, during static initialisation, from three makers: Broadleaf, Conifer
 * and Slender. Each maker shapes a detailed near mesh and a simpler far one, and hands both to
 * Tree, which builds them and adds the traits that all trees share. The maker then copies that
 * prop with a Screen callback, which draws a plain version of the tree into a mesh it is given.
 * The trunk is a local function in each maker, so the near mesh and the screen cannot drift apart.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>The trees, each with a plain twin for the hillsides.</summary>
internal static class Trees
{
    // Centres and radii of the blobs of a broadleaf crown, made before the trees that use them.
    private static readonly (Vector3 Centre, Vector3 Radii)[] Crown =
    [
        (new(0f, 7.4f, 0f), new(3.7f, 3.3f, 3.7f)),
        (new(2.3f, 5.3f, 0.9f), new(2.6f, 2.1f, 2.6f)),
        (new(-2.2f, 5.5f, -1f), new(2.7f, 2.2f, 2.7f)),
    ];

    /// <summary>
    /// Lime and Russet are read while Linden and RedMaple are initialised, so they too must stay
    /// above the trees.
    /// </summary>
    private static readonly Color Lime = Color.Hex(0x8CCB3F);
    private static readonly Color Russet = Color.Hex(0xE2603A);

    public static Prop Oak { get; } = Broadleaf("Oak", Palette.Foliage, 1);
    public static Prop Linden { get; } = Broadleaf("Linden", Lime, 2);
    public static Prop Maple { get; } = Broadleaf("Maple", Palette.Autumn, 3);
    public static Prop RedMaple { get; } = Broadleaf("RedMaple", Russet, 4);
    public static Prop Cherry { get; } = Broadleaf("Cherry", Palette.Blossom, 5);
    public static Prop Pine { get; } = Conifer("Pine", Palette.FoliageDark, 13f, 3.6f);
    public static Prop Fir { get; } = Conifer("Fir", Color.Hex(0x3B9655), 10f, 3.3f);
    public static Prop Spruce { get; } = Conifer("Spruce", Color.Hex(0x277568), 17f, 3.9f);
    public static Prop Poplar { get; } = Slender("Poplar", Color.Hex(0x5DB040), Palette.WoodDark, 1.6f, 14f);
    public static Prop Birch { get; } = Slender("Birch", Color.Hex(0xC3D84A), Palette.White, 3.6f, 11f);

    /// <summary>
    /// The seed goes to the near and far builders alike, and differs from tree to tree, so
    /// broadleaves share the Crown layout but not its random detail.
    /// </summary>
    private static Prop Broadleaf(string name, Color leaves, int seed)
    {
        static MeshBuilder Trunk(MeshBuilder mesh) =>
            mesh.Stem(Vectors.Down, new(0.2f, 5f, 0f), 0.75f, 0.35f, sides: 5);

        // Paint holds for the shapes that follow it, so the trunk has to be added before the
        // colour changes to leaves.
        MeshBuilder near = Trunk(new MeshBuilder(name, seed).Paint(Palette.WoodDark)).Tone(0.05f).Paint(leaves);
        foreach ((Vector3 centre, Vector3 radii) in Crown)
            near.Blob(centre, radii);
        // One blob stands for crown and trunk together. It spans 3.4 - 5 = -1.6 to 8.4 before
        // darkening, so it meets the ground without a stem.
        MeshBuilder far = new MeshBuilder(name, seed)
            .Tone(0.05f)
            .Paint(leaves)
            .Blob(new(0f, 3.4f, 0f), new(4.9f, 5f, 4.9f));
        // Screen runs later, when its caller supplies a mesh. It repeats the trunk and crown with
        // roughness 0, which leaves out the uneven surface of the near mesh.
        return Tree(near.DarkenBelow(9f, 0.3f, 3f), far.DarkenBelow(7f, 0.35f), 2.6f, leaves) with
        {
            Screen = sight =>
            {
                Trunk(sight);
                foreach ((Vector3 centre, Vector3 radii) in Crown)
                    sight.Blob(centre, radii, roughness: 0f);
            },
        };
    }

    private static Prop Conifer(string name, Color needles, float height, float radius)
    {
        static MeshBuilder Trunk(MeshBuilder mesh) => mesh.Stem(Vectors.Down, Vectors.Up * 3f, 0.6f, 0.4f);

        MeshBuilder near = Trunk(new MeshBuilder(name).Paint(Palette.WoodDark));
        for (int tier = 0; tier < 3; tier++)
        {
            // The tiers overlap, and the last is cut off at the full height. For the pine, 13
            // high, they run from 2.08 to 8.06, from 5.2 to 11.18, and from 8.32 to 13 instead of
            // 14.3. Their widths shrink from 3.6 to 2.74 and 1.87.
            float foot = height * (0.16f + 0.24f * tier);
            float width = radius * (1f - 0.24f * tier);
            float top = Math.Min(height, foot + height * 0.46f);
            // Higher tiers are lighter: 0.92, 1.05, then 1.18. Each turns 30 degrees further,
            // which sets the corners of the middle six-sided cone between those of its neighbours.
            near.Paint(needles.Shaded(0.92f + 0.13f * tier))
                .At(
                    Vector3.Zero,
                    Vectors.Up * 30f * tier,
                    m => m.Cone(Vectors.Up * foot, Vectors.Up * top, width, sides: 6)
                );
        }

        // Two cones replace the three tiers and the trunk. The upper starts at 0.42 of the height,
        // inside the lower, which ends at 0.75, so no gap shows between them.
        MeshBuilder far = new MeshBuilder(name)
            .Paint(needles.Shaded(0.92f))
            .Stem(Vectors.Down, Vectors.Up * height * 0.75f, radius * 1.25f, 0f, sides: 5)
            .Paint(needles.Shaded(1.12f))
            .Stem(Vectors.Up * height * 0.42f, Vectors.Up * height, radius * 0.8f, 0f, sides: 5);
        return Tree(near, far, 2.1f, needles) with
        {
            Screen = sight => Trunk(sight).Cone(Vectors.Up * height * 0.16f, Vectors.Up * height, radius, sides: 6),
        };
    }

    private static Prop Slender(string name, Color leaves, Color bark, float bare, float height)
    {
        // The crown's widest points are shares of what is left above the bare trunk. The poplar
        // has 14 - 1.6 = 12.4 of crown, so its radius of 2.1 falls at 1.6 + 12.4 * 0.22 = 4.33.
        float crown = height - bare;
        Vector2[] outline =
        [
            new(0f, bare),
            new(2.1f, bare + crown * 0.22f),
            new(1.8f, bare + crown * 0.62f),
            new(0f, height),
        ];
        MeshBuilder near = new MeshBuilder(name)
            .Tone(0.06f)
            .Paint(leaves)
            .Lathe(outline, sides: 6)
            .Roughen(0.25f)
            .DarkenBelow(height * 0.7f, 0.25f, bare)
            .Paint(bark);
        // The trunk comes after Roughen and DarkenBelow so that those steps shape and shade the
        // leaves alone.
        Trunk(near);
        MeshBuilder far = new MeshBuilder(name)
            .Paint(leaves)
            .Lathe([new(0f, -2f), new(2.5f, height * 0.35f), new(0f, height)], sides: 5);
        return Tree(near, far, 1.6f, leaves) with { Screen = sight => Trunk(sight).Lathe(outline, sides: 6) };

        // The stem ends one metre inside the crown, since the outline narrows to a point at the
        // height of bare and would otherwise barely touch it.
        MeshBuilder Trunk(MeshBuilder mesh) => mesh.Stem(Vectors.Down, Vectors.Up * (bare + 1f), 0.42f, 0.26f);
    }

    /// <summary>
    /// Bulk is the same narrow column for all trees, whatever their crown, while radius comes from
    /// the maker.
    /// </summary>
    private static Prop Tree(MeshBuilder near, MeshBuilder far, float radius, Color leaves) =>
        new(near.Build(), radius)
        {
            Distant = far.Build(),
            Bulk = new(1.3f, 6f, 1.3f),
            Breakage = Breakage.Tree with { Burst = Bursts.LeavesOf(leaves) },
            SteepestGround = 1.2f,
        };
}
