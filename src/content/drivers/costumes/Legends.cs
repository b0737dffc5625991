/*
 * Dresses seven story-book drivers, each by a chain of calls on the Figure it is given: clothes
 * first, then head and hair, then hat or helmet. DriverContent lists these methods and uses their
 * names as asset names, so a new one needs the same signature and a matching catalogue row. Shapes
 * are placed by plain numbers that often depend on a neighbour, such as a band that must sit just
 * outside a hat, so move related parts together. Only the pirate's hat has a helper of its own,
 * PirateBrim.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Palette;

namespace Brantox.Content.Drivers;

/// <summary>Drivers out of story books.</summary>
internal static class Legends
{
    /// <summary>
    /// Pairs the colour with the metal finish, so that the Knight's plates and the Viking's helmet
    /// shine alike wherever it is passed.
    /// </summary>
    private static readonly Coat Armour = new(Color.Hex(0xB9C4D2), Finish.Metal);

    /// <summary>
    /// Deform curls the brim by raising each point by 1.1 times the cube of its sideways distance:
    /// nothing in the middle, about 0.17 at the sides where x is 0.54. The front and back stay low
    /// because only x counts. The crown's profile climbs to 0.33 and falls back to 0.27 near the
    /// centre, which dents the top. Its lowest band alone is dark, as the hat's ribbon.
    /// </summary>
    public static Figure Cowboy(Figure figure) =>
        figure
            .Body(new(Plaster, Color.Hex(0x3B6FC4), WoodDark) { Shins = WoodDark })
            .Vest(Wood, 24f)
            .Badge(new(Gold, Finish.Metal), Outline.Star(5, 0.055f, 0.027f), x: 0.14f, y: 0.27f)
            .Belt(WoodDark, Gold, 0.14f)
            .Neckerchief(Red)
            .Cuffs("LowerLeg", Wood, 0.02f, 0.115f)
            .Head(WoodDark)
            .Cap(WoodDark)
            .Moustache(WoodDark)
            .Hat(m =>
                m.Paint(Dirt)
                    .Part(brim =>
                        brim.Lathe(
                                [
                                    new(0.25f, -0.01f),
                                    new(0.4f, -0.01f),
                                    new(0.54f, 0f),
                                    new(0.54f, 0.025f),
                                    new(0.4f, 0.025f),
                                    new(0.25f, 0.03f),
                                ],
                                16
                            )
                            .Deform(p => p with { Y = p.Y + MathF.Pow(MathF.Abs(p.X), 3f) * 1.1f })
                    )
                    .Lathe(
                        [new(0.29f, 0f), new(0.28f, 0.09f), new(0.24f, 0.29f), new(0.17f, 0.33f), new(0.05f, 0.27f)],
                        12,
                        (band, _) => band == 0 ? WoodDark : null
                    )
            );

    /// <summary>
    /// Two navy wraps over a white body make the striped shirt, and the vest goes on after them.
    /// </summary>
    public static Figure Pirate(Figure figure)
    {
        // Shared by sleeves, vest and skirt so that the three read as one coat.
        var coat = Color.Hex(0xC62F3E);
        return figure
            .Body(
                new(White, Trim, Black)
                {
                    Skin = SkinTan,
                    Sleeves = coat,
                    Shins = Black,
                }
            )
            .Wrap(Navy, 0.16f, 0.2f, 40f, 0.005f)
            .Wrap(Navy, 0.26f, 0.3f, 40f, 0.005f)
            .Vest(coat, 32f)
            .Skirt(coat, Gold, 0.2f, 0.32f)
            .Belt(Black, Gold, 0.13f)
            .Cuffs("LowerArm", Gold, 0.1f, 0.1f, 0.08f)
            .Head(Black)
            .Cap(Black)
            .Mask(Tyre, -0.28f, -0.095f, 100f, 0.007f)
            .OnHead(m =>
            {
                // The beard, running down and forward from under the face.
                Figure.Tuft(m.Paint(Tyre), 0.15f, new(0f, -0.2f, 0.06f), new(0f, -0.3f, 0.16f), new(0f, -0.44f, 0.26f));
                Form.Head.Patch(m.Paint(Black), new(0.112f, 0.02f), Faces.Oval(0.09f, 0.1f), 0.032f);
                // The strap slopes across the patch. It has no Paint of its own and takes the
                // black set for the patch, so keep it after that call.
                Form.Head.Stroke(
                    m,
                    [new(0.29f, -0.04f), new(0.2f, 0f), new(0.05f, 0.09f), new(-0.05f, 0.15f), new(-0.13f, 0.2f)],
                    0.022f,
                    0.03f
                );
            })
            .Hat(m =>
                m.Paint(Tyre)
                    .Dome(Vector3.Zero, new(0.31f, 0.22f, 0.3f), 12)
                    .At(new(0f, 0f, 0.25f), new(-12f, 0f, 0f), PirateBrim)
            );
    }

    /// <summary>
    /// The sword is modelled upright around its own origin, then moved behind the back and rolled
    /// by 42 degrees as one piece. Its parts are stacked: the scabbard ends at 0.475, the guard
    /// runs from 0.47 to 0.5 and the grip starts there, so a new length means moving the rest. The
    /// two masks leave a gap from -0.055 to 0.14 for the eyes. The headband's tails start at 0.16,
    /// within the red band's height.
    /// </summary>
    public static Figure Ninja(Figure figure)
    {
        var cloth = Color.Hex(0x3A3566);
        return figure
            .Body(
                new(cloth, cloth, Tyre)
                {
                    Forearms = Steel,
                    Shins = Steel,
                    Gloves = Tyre,
                }
            )
            .Belt(Red, Red)
            .Braces(Tyre, 20f)
            .OnTorso(m =>
                m.At(
                    new(0f, 0.3f, -0.23f),
                    new(0f, 0f, -42f),
                    sword =>
                        sword
                            .Paint(Black, Finish.Paint)
                            .Box(new(0f, 0f, 0f), new(0.07f, 0.95f, 0.04f))
                            .Paint(Gold, Finish.Metal)
                            .Cylinder(new(0f, 0.47f, 0f), new(0f, 0.5f, 0f), 0.08f)
                            .Paint(Red)
                            .Cylinder(new(0f, 0.5f, 0f), new(0f, 0.74f, 0f), 0.033f, 6)
                )
            )
            .Head(Black, ears: false)
            .Cap(cloth, 0.15f, -0.2f, -0.26f)
            .Mask(cloth, -0.28f, -0.055f, lift: 0.045f)
            .Mask(Red, 0.14f, 0.2f, lift: 0.048f)
            .OnHead(m =>
                m.Paint(Red)
                    .Mirror(side =>
                        Figure.Tuft(
                            side,
                            0.05f,
                            new(0f, 0.16f, -0.29f),
                            new(0.16f, 0.2f, -0.42f),
                            new(0.3f, 0.1f, -0.5f),
                            new(0.46f, 0.14f, -0.58f)
                        )
                    )
            );
    }

    /// <summary>
    /// The shield hangs on the left forearm's bone and so follows that arm. Its star spans -0.05 to
    /// -0.03 against a plate from -0.04 to 0, which leaves it 0.01 proud of the outer face and sunk
    /// 0.01 into it.
    /// </summary>
    public static Figure Knight(Figure figure) =>
        figure
            .Body(
                new(Armour, Slate, Armour)
                {
                    Sleeves = Slate,
                    Forearms = Armour,
                    Gloves = Armour,
                    Shins = Armour,
                }
            )
            .Wrap(Blue, -0.08f, 0.47f, 42f)
            .Badge(Yellow, Outline.Star(4, 0.115f, 0.045f), y: 0.28f)
            .Belt(WoodDark, Gold)
            .Shoulders(Armour)
            .Head(WoodDark, ears: false)
            .Hood(Armour, Armour.Shaded(0.75f))
            .OnHead(m =>
            {
                // Each slit is 0.075 further out and 0.052 further back than the last. That is the
                // slope of the plate's front edge, from (0.01, 0.3) to (0.3, 0.1), so all three
                // stay on it. Mirror makes the other three. A new outline needs a new step.
                m.Paint(Armour)
                    .At(
                        new(0f, 0.24f, 0.1f),
                        new(-28f, 0f, 0f),
                        visor =>
                            visor
                                .Flat()
                                .PrismY(
                                    Outline.Mirrored(new(0.35f, -0.18f), new(0.3f, 0.1f), new(0.01f, 0.3f)),
                                    -0.06f,
                                    0.07f,
                                    0.02f
                                )
                                .Paint(Black)
                                .Mirror(side =>
                                    side.Repeat(
                                        3,
                                        new(0.075f, 0f, -0.052f),
                                        slit => slit.Box(new(0.06f, 0.005f, 0.258f), new(0.028f, 0.07f, 0.03f))
                                    )
                                )
                    );
                // The plume rises from the crown and curls down behind the head. It sets its own
                // red because the slits leave the builder on black.
                Figure.Tuft(
                    m.Paint(Red),
                    0.12f,
                    new(0f, 0.3f, -0.05f),
                    new(0f, 0.52f, -0.1f),
                    new(0f, 0.58f, -0.3f),
                    new(0f, 0.44f, -0.48f),
                    new(0f, 0.2f, -0.54f)
                );
            })
            .On(
                "LowerArm_L",
                m =>
                    m.At(
                        new(-0.1f, -0.12f, 0.03f),
                        new(0f, 30f, 0f),
                        shield =>
                            shield
                                .Flat()
                                .Paint(Blue, Finish.Paint)
                                .PrismX(
                                    Outline.Mirrored(new(0.01f, -0.26f), new(0.17f, -0.08f), new(0.18f, 0.18f)),
                                    -0.04f,
                                    0f,
                                    0.012f
                                )
                                .Paint(Yellow)
                                .PrismX(Outline.Star(4, 0.13f, 0.05f), -0.05f, -0.03f)
                    )
            );

    /// <summary>
    /// Each braid has four knots, 0.1 apart in height from -0.1 to -0.4, whose radius of 0.072
    /// makes them overlap. The red bead at -0.47 closes the braid, so it must move if the number of
    /// knots changes. The horns begin at x 0.24, inside the helmet's dome, which hides their open
    /// roots.
    /// </summary>
    public static Figure Viking(Figure figure) =>
        figure
            .Body(
                new(FoliageDark, WoodDark, Wood)
                {
                    Sleeves = Skin,
                    Shins = Plaster,
                    Bulk = 1.15f,
                }
            )
            .Skirt(FoliageDark, Plaster, 0.22f, 0.33f)
            .Belt(WoodDark, Gold, 0.14f)
            .Shoulders(Plaster)
            .Collar(Plaster, 0.07f)
            .Cuffs("LowerArm", WoodDark, 0.07f, 0.09f, 0.11f)
            .Head(Autumn, ears: false)
            .Cap(Yellow, sides: -0.12f)
            .OnHead(m =>
                m.Mirror(side =>
                    side.Paint(Yellow)
                        .Repeat(4, new(0f, -0.1f, 0.035f), knot => knot.Sphere(new(0.29f, -0.1f, 0.08f), 0.072f, 6))
                        .Paint(Red)
                        .Sphere(new(0.29f, -0.47f, 0.2f), 0.045f, 6)
                )
            )
            .Hat(m =>
                m.Paint(Armour)
                    .Dome(Vector3.Zero, new(0.32f, 0.25f, 0.31f), 14)
                    .Paint(Gold, Finish.Metal)
                    .Torus(new(0f, 0.02f, 0f), Vector3.UnitY, 0.31f, 0.04f, 14, 4)
                    .Paint(Marking)
                    .Mirror(side =>
                        Figure.Tuft(
                            side,
                            0.1f,
                            new(0.24f, 0.11f, 0f),
                            new(0.42f, 0.15f, 0f),
                            new(0.52f, 0.3f, 0f),
                            new(0.48f, 0.5f, 0f)
                        )
                    )
            );

    /// <summary>
    /// The hat's cone is a circle swept along a bent path, which gives the crooked tip. Its scale
    /// falls from 1.02 to 0.02 along the way, so the radius shrinks from about 0.286 to 0.006
    /// without reaching zero. The orange band is slightly wider than the cone at that height, and
    /// the buckle reaches a little further out again, so neither is buried.
    /// </summary>
    public static Figure Witch(Figure figure)
    {
        var robe = Color.Hex(0x5B34A8);
        return figure
            .Body(new(robe, Orange, Black) { Skin = Color.Hex(0x9BD86A), ShoeSize = 1.2f })
            .Skirt(robe, Black, 0.32f, 0.38f)
            .Belt(Black, Gold)
            .Cape(Tyre, 0.75f)
            .Cuffs("LowerLeg", Black, 0.1f, 0.097f, 0.045f)
            .Head(Tyre, ears: false)
            .LongHair(Orange)
            .Hat(
                m =>
                    m.Paint(robe)
                        .Cone(Vector3.Zero, new(0f, 0.06f, 0f), 0.56f, 0.26f, 14)
                        .Sweep(
                            [
                                new(0f, 0.03f, 0f),
                                new(0f, 0.2f, 0f),
                                new(0.01f, 0.4f, -0.02f),
                                new(0.08f, 0.56f, -0.05f),
                                new(0.26f, 0.6f, -0.08f),
                            ],
                            Outline.Circle(0.28f, 10),
                            along => 1.02f - along
                        )
                        .Paint(Orange)
                        .Cone(new(0f, 0.05f, 0f), new(0f, 0.14f, 0f), 0.295f, 0.255f, 12)
                        .Paint(Gold, Finish.Metal)
                        .Box(new(0f, 0.1f, 0.27f), new(0.11f, 0.1f, 0.03f), 0.012f),
                tiltDegrees: 17f
            );
    }

    /// <summary>
    /// The small Blossom skirt lies over the large pink one. Bare sleeves above white forearms and
    /// gloves look like long gloves. Each of the crown's six points carries a bead at (0, 0.37,
    /// 0.23), the same spot as the cone's tip, so change both together.
    /// </summary>
    public static Figure Princess(Figure figure)
    {
        // Passed to both Head and LongHair, so the hair on the head matches the long locks.
        var hair = Color.Hex(0x6B3524);
        return figure
            .Body(
                new(Pink, White, Pink)
                {
                    Skin = SkinTan,
                    Sleeves = SkinTan,
                    Forearms = White,
                    Gloves = White,
                }
            )
            .Skirt(Pink, White, 0.5f, 0.48f)
            .Skirt(Blossom, Blossom, 0.2f, 0.44f)
            .Wrap(White, 0.1f, 0.47f, 20f)
            .Badge(new(Teal, Finish.Glass), Outline.Star(2, 0.055f, 0.04f), y: 0.35f)
            .Shoulders(Blossom)
            .Head(hair, ears: false)
            .LongHair(hair)
            .Hat(
                m =>
                    m.Paint(Gold, Finish.Metal)
                        .Cone(new(0f, 0.08f, 0f), new(0f, 0.22f, 0f), 0.18f, 0.21f, 12)
                        .Around(
                            Vector3.UnitY,
                            6,
                            point =>
                                point
                                    .Cone(new(0f, 0.2f, 0.16f), new(0f, 0.37f, 0.23f), 0.07f, sides: 4)
                                    .Paint(Teal, Finish.Glass)
                                    .Sphere(new(0f, 0.37f, 0.23f), 0.032f, 5)
                        ),
                tiltDegrees: 4f,
                rollDegrees: 8f
            );
    }

    private static void PirateBrim(MeshBuilder mesh)
    {
        // Only the right half is listed, from the bottom up, and mirroring supplies the left.
        Vector2[] brim = Outline.Mirrored(
            new(0.5f, -0.02f),
            new(0.52f, 0.1f),
            new(0.32f, 0.17f),
            new(0.2f, 0.33f),
            new(0.06f, 0.38f)
        );
        // The dark plate is 0.025 smaller all round but 0.015 thicker on both faces, so the gold
        // one behind it shows only as a rim.
        mesh.Flat().Paint(Gold).Prism(brim, 0f, 0.04f).Paint(Tyre).Prism(brim.Inset(0.025f), -0.015f, 0.055f);
        // The skull is centred on the dark plate's front face at 0.055, so half of it is sunk in
        // and the rest stands out to 0.08.
        mesh.Paint(White).Sphere(new(0f, 0.21f, 0.055f), new Vector3(0.075f, 0.07f, 0.025f));
        // One slanting bone and its mirror image make the cross. The eyes lie at 0.082, just in
        // front of the skull's foremost point, or its surface would cover them.
        mesh.Mirror(side =>
            side.Beam(new(-0.11f, 0.06f, 0.06f), new(0.11f, 0.14f, 0.06f), 0.02f, 0.028f)
                .Paint(Black)
                .Disc(new(0.03f, 0.21f, 0.082f), Vector3.UnitZ, 0.02f, 6)
        );
    }
}
