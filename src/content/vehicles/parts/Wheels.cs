/*
 * Models a wheel as two meshes, a rim and a tyre, which WheelPart joins into one object. Design
 * maps the name to a pair of builder actions, and OnEdge runs each of them lying flat and turns
 * the result upright. While a wheel lies flat, y is the height along the axle and the outer face
 * is at Face. The shared pieces rely on one another's heights: Dish lays a floor 0.07 below Face,
 * and Holes, Spokes and Cap are set on that floor.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>The wheels. Each is modelled lying flat with its outer face up, and then stood on edge.</summary>
public static class Wheels
{
    /// <summary>
    /// Tyres and dishes share this count so that their edges meet. It must stay even, as the tread
    /// and the icing alternate by side and an odd count would put two like sides together.
    /// </summary>
    private const int Sides = 14;
    /// <summary>
    /// The height of the outer face above the middle of the wheel while it lies flat.
    /// </summary>
    private const float Face = WheelPart.Width / 2f;

    public static SceneObject Build(string name)
    {
        (Action<MeshBuilder> rim, Action<MeshBuilder> tyre) = Design(name);
        return WheelPart.Build(name, OnEdge(rim), OnEdge(tyre));
    }

    /// <summary>
    /// The rim comes first and the tyre second. Either may hold any shape, as the doughnut shows:
    /// its sprinkles are built as the rim.
    /// </summary>
    private static (Action<MeshBuilder> Rim, Action<MeshBuilder> Tyre) Design(string name) =>
        name switch
        {
            "Wheel_Steel" => (
                m => m.Dish(0.31f, White, White).Holes(6, 0.205f, 0.04f).Cap(0.14f, Chrome),
                m => m.Tyre(0.31f)
            ),
            "Wheel_Whitewall" => (
                m => m.Dish(0.26f, Glossy(Palette.Red), Glossy(Palette.Red)).Cap(0.2f, Chrome),
                m => m.Tyre(0.26f, White)
            ),
            "Wheel_FiveSpoke" => (
                m => m.Dish(0.35f, Chrome, Hollow).Spokes(5, 0.33f, 0.14f, 0.09f, Chrome).Cap(0.09f, Plastic),
                m => m.Tyre(0.35f)
            ),
            "Wheel_Knobbly" => (
                m => m.Dish(0.27f, Glossy(Palette.Yellow), Steel).Holes(5, 0.17f, 0.04f).Cap(0.09f, Plastic),
                Knobbly
            ),
            "Wheel_Rally" => (
                m => m.Dish(0.35f, White, Hollow).Spokes(8, 0.33f, 0.1f, 0.07f, White).Cap(0.1f, Glossy(Palette.Red)),
                m => m.Tyre(0.35f)
            ),
            "Wheel_Slick" => (
                m => m.Dish(0.27f, Chrome, Hollow).Spokes(4, 0.25f, 0.1f, 0.13f, Gold).Cap(0.07f, Chrome),
                Slick
            ),
            "Wheel_Wire" => (Wire, m => m.Tyre(0.36f)),
            "Wheel_Turbine" => (
                m =>
                    m.Dish(0.38f, Chrome, Hollow)
                        .Spokes(10, 0.36f, 0.05f, 0.09f, Chrome, twist: 32f)
                        .Cap(0.11f, Glossy(Palette.Blue)),
                m => m.Tyre(0.38f)
            ),
            "Wheel_Daisy" => (Daisy, m => m.Tyre(0.37f)),
            "Wheel_Sawblade" => (Sawblade, m => m.Tyre(0.33f, Glossy(Palette.Red))),
            "Wheel_Doughnut" => (Sprinkles, Doughnut),
            "Wheel_GoldStar" => (GoldStar, m => m.Tyre(0.38f, Gold)),
            _ => throw new ArgumentException($"There is no wheel called \"{name}\".", nameof(name)),
        };

    /// <summary>
    /// A quarter turn about z takes up to -x, so the outer face ends up looking along -x.
    /// </summary>
    private static Mesh OnEdge(Action<MeshBuilder> build) =>
        new MeshBuilder().Tone(0f).Smooth(40f).At(Matrix4x4.CreateRotationZ(MathF.PI / 2f), build).Build();

    // Every other block of tread is paler, which shows the wheel turning from behind.
    private static void Tyre(this MeshBuilder mesh, float rim, Coat? wall = null, float radius = WheelPart.Radius) =>
        mesh.Paint(Rubber)
            .Lathe(
                Through(
                    new(radius - 0.07f, -Face),
                    new(radius, 0.06f - Face),
                    new(radius, Face - 0.07f),
                    new(radius - 0.045f, Face - 0.01f),
                    new((radius + rim) / 2f + 0.015f, Face),
                    new(rim, Face - 0.01f),
                    new(rim, 0.05f)
                ),
                Sides,
                (band, side) =>
                    band switch
                    {
                        1 when side % 2 == 0 => Rubber.Shaded(1.55f),
                        4 => wall,
                        _ => null,
                    }
            );

    /// <summary>
    /// Four rings make three bands: the lip, the drop behind it and the floor, which alone takes
    /// the well coat. The last ring has no radius and so closes the floor at the centre. The first
    /// is 0.005 wider than the rim, to lap over the inner edge of the tyre.
    /// </summary>
    private static MeshBuilder Dish(this MeshBuilder mesh, float radius, Coat lip, Coat well) =>
        mesh.Paint(lip)
            .Surface(
                [
                    .. Through(
                            new(radius + 0.005f, Face - 0.01f),
                            new(radius - 0.03f, Face + 0.005f),
                            new(radius - 0.05f, Face - 0.07f),
                            new(0f, Face - 0.07f)
                        )
                        .Select(ring => Closed(ring.X).AtY(ring.Y)),
                ],
                (band, _) => band == 2 ? well : null
            );

    /// <summary>
    /// Repeats the first point at the end, as a surface between rows does not join its own ends.
    /// The circle is reversed to make the surface face outwards.
    /// </summary>
    private static Vector2[] Closed(float radius)
    {
        Vector2[] circle = [.. Outline.Circle(radius, Sides).Reverse()];
        return [.. circle, circle[0]];
    }

    /// <summary>
    /// Rises from the floor of the dish to 0.025 above the face, where a radius of 0 closes it.
    /// </summary>
    private static MeshBuilder Cap(this MeshBuilder mesh, float radius, Coat coat) =>
        mesh.Paint(coat)
            .Smooth(60f)
            .Lathe(Through(new(radius, Face - 0.07f), new(radius * 0.75f, Face), new(0f, Face + 0.025f)), 10);

    /// <summary>
    /// These are dark discs laid on the dish and not openings. They lie 0.006 above its floor, so
    /// that the two do not share a plane.
    /// </summary>
    private static MeshBuilder Holes(this MeshBuilder mesh, int count, float ring, float radius) =>
        mesh.Paint(Hollow)
            .Around(Vector3.UnitY, count, m => m.Disc(new(0f, Face - 0.064f, ring), Vector3.UnitY, radius, 6));

    private static MeshBuilder Spokes(
        this MeshBuilder mesh,
        int count,
        float reach,
        float root,
        float tip,
        Coat coat,
        float twist = 0f
    )
    {
        Quaternion turn = Rotations.Euler(0f, twist, 0f);
        // The section of a spoke across its length: two feet on the floor of the dish and a
        // narrower flat top, open underneath where it cannot be seen.
        static Vector3[] Ridge(float width, float top, float z) =>
            Through(
                    new(-width / 2f, Face - 0.07f),
                    new(-width / 3f, top),
                    new(width / 3f, top),
                    new(width / 2f, Face - 0.07f)
                )
                .AtZ(z);
        // The spoke is stretched between a section near the hub and one at its reach. Twist turns
        // the outer one alone, so the spoke leans instead of moving round as a whole.
        Vector3[][] rows =
        [
            Ridge(root, Face, 0.03f),
            Array.ConvertAll(Ridge(tip, Face - 0.02f, reach), point => turn * point),
        ];
        return mesh.Paint(coat).Around(Vector3.UnitY, count, m => m.Surface(rows));
    }

    private static void Knobbly(MeshBuilder mesh)
    {
        const int Lugs = 10;
        // The tread is drawn in to 0.46 to let the lugs stand out: centred at 0.45 and 0.1 deep,
        // they reach 0.5.
        mesh.Tyre(0.27f, radius: 0.46f);
        // The two rows are turned 9 degrees in opposite directions. That sets them 18 degrees
        // apart, half the 36 degrees between lugs, so the blocks are staggered.
        foreach (int row in new[] { -1, 1 })
            mesh.Paint(Rubber.Shaded(1.6f))
                .At(
                    Vector3.UnitY * row * 0.115f,
                    Vector3.UnitY * row * 90f / Lugs,
                    ring => ring.Around(Vector3.UnitY, Lugs, m => m.Box(new(0f, 0f, 0.45f), new(0.16f, 0.19f, 0.1f)))
                );
    }

    private static void Slick(MeshBuilder mesh)
    {
        mesh.Tyre(0.27f);
        // A quarter circle just above the side of the tyre, whose highest point is at Face. Two of
        // them bound each painted stripe.
        Vector3[] Mark(float radius) => Outline.Arc(Vector2.Zero, radius, 90f, 0f, 4).AtY(Face + 0.004f);
        mesh.Paint(Palette.Yellow).Around(Vector3.UnitY, 2, m => m.Surface([Mark(0.38f), Mark(0.33f)]));
    }

    /// <summary>
    /// Both sets of spokes leave the hub at the same angles and lean opposite ways. With 40 degrees
    /// between pairs, tips at 10 degrees either side are spaced evenly, 20 degrees apart.
    /// </summary>
    private static void Wire(MeshBuilder mesh) =>
        mesh.Dish(0.36f, Chrome, Plastic)
            .Spokes(9, 0.33f, 0.022f, 0.022f, Chrome, twist: 10f)
            .Spokes(9, 0.33f, 0.022f, 0.022f, Chrome, twist: -10f)
            .Cap(0.09f, Chrome)
            .Paint(Gold)
            .Box(new(0f, Face + 0.03f, 0f), new(0.24f, 0.03f, 0.05f));

    /// <summary>
    /// The petals run from 0.07 to 0.35 out from the centre, so the cap, 0.13 in radius, hides
    /// their inner ends.
    /// </summary>
    private static void Daisy(MeshBuilder mesh) =>
        mesh.Dish(0.37f, Glossy(Palette.Pink), Glossy(Palette.Foliage))
            .Paint(White)
            .Around(Vector3.UnitY, 7, m => m.Dome(new(0f, Face - 0.04f, 0.21f), new(0.075f, 0.06f, 0.14f), 6))
            .Cap(0.13f, Glossy(Palette.Yellow));

    private static void Sawblade(MeshBuilder mesh)
    {
        // Ten teeth of 36 degrees fill the circle, so this and the count of ten below must change
        // together.
        const float Tooth = 36f;
        // An arc that starts and ends at the same angle, used to turn an angle and a radius into a
        // point.
        Vector2 At(float degrees, float radius) => Outline.Arc(Vector2.Zero, radius, degrees, degrees, 1)[0];
        // Each tip lies 4 degrees behind its own root, which undercuts one edge, while the other
        // slopes over 40 degrees to the next root. That gives the teeth their hook.
        Vector2[] blade =
        [
            .. Enumerable.Range(0, 10).SelectMany(i => new[] { At(i * Tooth, 0.29f), At(i * Tooth - 4f, 0.43f) }),
        ];
        // Holes and Cap expect the floor of a dish at Face - 0.07. Raising them by 0.09 brings
        // that level to Face + 0.02, the top of the blade.
        mesh.Paint(Chrome)
            .PrismY(blade, Face - 0.05f, Face + 0.02f)
            .At(Vector3.UnitY * 0.09f, m => m.Holes(4, 0.19f, 0.045f).Cap(0.1f, Glossy(Palette.Red)));
    }

    /// <summary>
    /// The profile ends on its first point, which closes the ring and leaves the middle open. Bands
    /// 4 to 6 are the icing on top, and band 3, just below on the outside, is iced on every other
    /// side to look like drips.
    /// </summary>
    private static void Doughnut(MeshBuilder mesh) =>
        mesh.Paint(Color.Hex(0xE0A458))
            .Smooth(70f)
            .Lathe(
                Through(
                    new(0.15f, -0.08f),
                    new(0.3f, -Face),
                    new(0.45f, -0.15f),
                    new(0.5f, -0.02f),
                    new(0.485f, 0.09f),
                    new(0.41f, Face - 0.01f),
                    new(0.24f, Face - 0.01f),
                    new(0.14f, 0.07f),
                    new(0.15f, -0.08f)
                ),
                Sides,
                (band, side) => band is >= 4 and <= 6 || (band == 3 && side % 2 == 0) ? Glossy(Palette.Pink) : null
            );

    private static void Sprinkles(MeshBuilder mesh)
    {
        Color[] colours = [Palette.White, Palette.Yellow, Palette.Teal, Palette.Violet];
        for (int i = 0; i < 12; i++)
        {
            // Sprinkles sit 30 degrees apart, alternating between two radii that both lie on the
            // flat of the icing, from 0.24 to 0.41. Number 3, for example, is at 90 degrees and
            // 0.37 out, and is violet.
            Vector3 place = Rotations.Euler(0f, i * 30f, 0f) * new Vector3(0f, Face, i % 2 == 0 ? 0.28f : 0.37f);
            mesh.Paint(colours[i % colours.Length]).Box(place, new(0.1f, 0.03f, 0.035f), Vector3.UnitY * i * 77f);
        }
    }

    /// <summary>
    /// The upper star has no radius, so its points meet in a peak. It still needs five points, to
    /// pair up with those of the lower star.
    /// </summary>
    private static void GoldStar(MeshBuilder mesh) =>
        mesh.Dish(0.38f, Gold, Glossy(Palette.Navy))
            .Paint(Gold with { Finish = Finish.Metal with { Glow = 60 } })
            .Flat()
            .Loft([Outline.Star(5, 0.36f, 0.16f).AtY(Face - 0.04f), Outline.Star(5, 0f, 0f).AtY(Face + 0.07f)]);
}
