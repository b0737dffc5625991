/*
 * Builds the rock props once, while the class initialises, and hands out the same arrays at each
 * read. The private makers shape a mesh with a MeshBuilder and wrap it in a Prop with its radius
 * and other traits. Boulders and crags both grow from Lump, while the arch and the hoodoos take
 * their banded colours from Stratum. Arch stands apart: it adds its shape to a mesh that the
 * caller owns and makes no prop.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>Rocks, from pebbles to the canyon's towers and the cave's crystals.</summary>
internal static class Stones
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above Red and Hoodoos, which
    /// read it while they are built. Below them it would still be the default colour.
    /// </summary>
    private static readonly Color Pale = Color.Lerp(Palette.Canyon, Palette.Sand, 0.55f);

    public static Prop[] Grey { get; } = [Boulder(Palette.Rock, 1), Boulder(Palette.Concrete.Shaded(0.88f), 2)];
    public static Prop[] Red { get; } = [Boulder(Palette.Canyon, 3), Boulder(Palette.Brick, 4), Boulder(Pale, 5)];
    public static Prop[] Crags { get; } = [Crag(Palette.Rock, 1), Crag(Palette.Concrete.Shaded(0.85f), 2)];
    public static Prop[] RedCrags { get; } = [Crag(Palette.Canyon, 3), Crag(Palette.Brick, 4)];
    public static Prop[] Pebbles { get; } = [Pebble(Palette.Canyon), Pebble(Palette.DirtDark)];
    public static Prop[] Hoodoos { get; } = [Hoodoo(15f, 1), Hoodoo(22f, 2)];
    public static Prop[] Crystals { get; } = [Crystal(Palette.Teal), Crystal(Palette.Violet), Crystal(Palette.Pink)];

    /// <summary>A natural arch with a foot so many metres to either side of its origin.</summary>
    public static void Arch(MeshBuilder mesh, float reach)
    {
        // Reach scales the width alone. The height scale is fixed at 21, so a wider arch is
        // flatter, not taller.
        Vector3[] path =
        [
            .. Outline.Arc(Vector2.Zero, 1f, -100f, 100f, 10).Select(p => new Vector3(p.X * reach, p.Y * 21f, 0f)),
        ];
        // Thickness grows with the square of the distance from the crown: 2.6 at share 0.5, and
        // 2.6 + 14 * 0.25 = 6.1 at either end. Math.Min mirrors the bands, so 0 to 9 becomes 0 1 2
        // 3 4 4 3 2 1 0 and the two legs match in colour.
        mesh.Part(arch =>
            arch.Tone(0.07f)
                .Sweep(
                    path,
                    Outline.Circle(1f, 6),
                    share => 2.6f + 14f * (share - 0.5f) * (share - 0.5f),
                    (i, _) => Stratum(Math.Min(i, 9 - i))
                )
                .Roughen(0.7f)
        );
    }

    private static Color Stratum(int band) =>
        (band % 3) switch
        {
            0 => Palette.Canyon,
            1 => Pale,
            _ => Palette.Brick,
        };

    private static Prop Boulder(Color color, int seed) =>
        new(Lump(color, seed, new(1.7f, 1.4f, 1.4f)).DarkenBelow(1f).Build(), 1.3f)
        {
            Bulk = new(2.2f, 1.7f, 2f),
            Breakage = Breakage.Rock with { Burst = Bursts.Of(color) },
        };

    private static Prop Crag(Color color, int seed) =>
        new(
            Lump(color, seed, new(4.4f, 4.6f, 3.8f))
                .Blob(new(3.4f, 0.5f, 1.5f), new(2.6f), 0.2f)
                .DarkenBelow(3f)
                .Build(),
            3.6f
        )
        {
            Bulk = new(5.5f, 5f, 5f),
            SteepestGround = 3f,
        };

    private static Prop Pebble(Color color) =>
        new(
            new MeshBuilder("Pebble")
                .Paint(color)
                .Stem(Vector3.Zero, new(0.15f, 0.45f, 0f), 0.6f, 0f, sides: 5)
                .Build(),
            0.3f
        )
        {
            Small = true,
        };

    /// <summary>
    /// The centre lies just 0.35 of the upright radius above the origin, which buries the base.
    /// With 1.4 it is 0.49 up, and the blob reaches 0.91 below ground before roughness.
    /// </summary>
    private static MeshBuilder Lump(Color color, int seed, Vector3 radii) =>
        new MeshBuilder("Rock", seed).Tone(0.07f).Paint(color).Blob(Vectors.Up * radii.Y * 0.35f, radii, 0.2f);

    private static Prop Hoodoo(float height, int seed)
    {
        // X is a radius in metres but Y is a share of the height, multiplied out below. Both
        // hoodoos thus keep the same girth, while the waist stands at 0.74 * 15 = 11.1 or 0.74 *
        // 22 = 16.28. The negative first share puts the foot underground.
        Vector2[] profile =
        [
            new(4.6f, -0.2f),
            new(3f, 0.25f),
            new(2.9f, 0.45f),
            new(1.7f, 0.74f),
            new(3.4f, 0.82f),
            new(2.7f, 1f),
        ];
        // The seed also shifts the strata: band 0 is Pale for seed 1 and Brick for seed 2.
        Mesh mesh = new MeshBuilder("Hoodoo", seed)
            .Tone(0.06f)
            .Paint(Pale)
            .Lathe(
                Array.ConvertAll(profile, p => p with { Y = p.Y * height }),
                sides: 6,
                (band, _) => Stratum(band + seed)
            )
            .Roughen(0.5f)
            .Build();
        return new Prop(mesh, 4f) { Bulk = new(5f, height, 5f) };
    }

    /// <summary>
    /// The last radius of 0 closes the core to a point, and Around repeats one leaning shard three
    /// times about the upright axis.
    /// </summary>
    private static Prop Crystal(Color color) =>
        new(
            new MeshBuilder("Crystal")
                .Tone(0.2f)
                .Paint(color, Finish.Glowing)
                .Lathe([new(0.35f, 0f), new(0.55f, 2f), new(0f, 2.9f)], sides: 4)
                .Around(Vectors.Up, 3, shard => shard.Stem(new(0.2f, 0f, 0f), new(1.1f, 1.6f, 0f), 0.45f, 0f, sides: 3))
                .DarkenBelow(2f, 0.45f)
                .Build(),
            1f
        )
        {
            Bulk = new(1.4f, 2.6f, 1.4f),
            Breakage = Breakage.Rock with { Burst = Bursts.Of(color), Damage = 0.1f },
        };
}
