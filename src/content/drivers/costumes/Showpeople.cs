/*
 * Builds six show costumes, from a clown to a chicken, each as one chain on the Figure passed in,
 * whose result is returned. Body sets the base colours and proportions, later calls cover or
 * extend it, and pieces for the head follow the Head call. Where ready-made garments don't
 * suffice, callbacks draw raw shapes on the torso, on the head or on a bone named by a string.
 * Patches laid on the face here must stay lower than the shapes in Faces, which draws expressions
 * on the same surface.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Palette;

namespace Brantox.Content.Drivers;

/// <summary>Performers, heroes and mascots.</summary>
internal static class Showpeople
{
    /// <summary>
    /// Ten spheres around the vertical axis, 36 degrees apart, make the neck frill. The hat's
    /// profile has four points of radius and height, so three bands; the callback colours band 1
    /// yellow and returns null for the others, which keep the violet paint. The pompom at y 0.46
    /// hides the open tip at 0.44.
    /// </summary>
    public static Figure Clown(Figure figure) =>
        figure
            .Body(
                new(Yellow, Blue, new(Red, Finish.Paint))
                {
                    Skin = Color.Hex(0xFFF1E6),
                    Sleeves = Green,
                    Gloves = White,
                    Shins = Violet,
                    Bulk = 1.2f,
                    ShoeSize = 1.6f,
                }
            )
            .Buttons(Red, radius: 0.045f)
            .Braces(Blue, 32f)
            .OnTorso(m =>
                m.Paint(White)
                    .Around(
                        Vector3.UnitY,
                        10,
                        frill => frill.Sphere(new(0f, 0.48f, 0.2f), new Vector3(0.085f, 0.045f, 0.1f), 6)
                    )
            )
            .Head(Blue, ears: false)
            .OnHead(m =>
            {
                // The painted mouth is lifted 0.012. The lowest layer in Faces lies at 0.019 -
                // 0.003 = 0.016, so expressions still show on top of it. Keep this lift below
                // that.
                Form.Head.Patch(m.Paint(Red), new(0f, -0.145f), Faces.Oval(0.145f, 0.07f), 0.012f);
                // Paint is set again because the coat from the mouth patch would otherwise carry
                // over to the nose.
                m.Paint(Red, Finish.Paint).Sphere(new(0f, -0.045f, 0.33f), 0.065f, 10);
                // Seven balls of hair: one behind the head and three mirrored to each side,
                // standing where the ears would be.
                m.Paint(Orange)
                    .Sphere(new(0f, 0.02f, -0.25f), 0.18f)
                    .Mirror(side =>
                        side.Sphere(new(0.34f, 0.13f, -0.02f), 0.15f)
                            .Sphere(new(0.37f, -0.04f, -0.05f), 0.12f)
                            .Sphere(new(0.22f, 0.04f, -0.21f), 0.16f)
                    );
            })
            .Hat(
                m =>
                    m.Paint(Violet)
                        .Lathe(
                            [new(0.17f, 0.08f), new(0.12f, 0.2f), new(0.075f, 0.31f), new(0.02f, 0.44f)],
                            10,
                            (band, _) => band == 1 ? Yellow : null
                        )
                        .Paint(Red)
                        .Sphere(new(0f, 0.46f, 0f), 0.055f),
                tiltDegrees: 0f,
                rollDegrees: 14f
            );

    /// <summary>
    /// The head takes a form and two coats here, because the mask is the head's own teal surface.
    /// The openings are then laid on it as patches, and the crest goes on last.
    /// </summary>
    public static Figure Wrestler(Figure figure) =>
        figure
            .Body(
                new(SkinTan, Teal, Red)
                {
                    Skin = SkinTan,
                    Shins = Red,
                    Bulk = 1.3f,
                }
            )
            .Wrap(Teal, 0.06f, 0.25f)
            .Braces(Teal)
            .Cape(Gold, 0.55f)
            .Belt(Black, Gold, 0.22f)
            .Shoulders(SkinTan)
            .Cuffs("LowerArm", White, 0.1f, 0.105f, 0.08f)
            .Cuffs("LowerLeg", Gold, 0f, 0.135f)
            .Head(Form.Head, new(Teal, Finish.Satin), Navy)
            .OnHead(m =>
            {
                // The outline is relative to its centre (0.112, 0.02), the same point Faces uses
                // for the eye, so moving one means moving the other. Its inner edge is at x 0.112
                // - 0.1 = 0.012, which keeps the two mirrored patches 0.024 apart. The 0.013 lift
                // stays under the expression's lowest layer at 0.016.
                m.Paint(Gold)
                    .Mirror(side =>
                        Form.Head.Patch(
                            side,
                            new(0.112f, 0.02f),
                            [
                                new(-0.1f, -0.03f),
                                new(-0.08f, 0.08f),
                                new(0.02f, 0.12f),
                                new(0.09f, 0.125f),
                                new(0.115f, 0.06f),
                                new(0.11f, -0.02f),
                                new(0.06f, -0.1f),
                                new(-0.04f, -0.1f),
                            ],
                            0.013f
                        )
                    );
                // Skin showing through the mask around the mouth. The lift of 0.011 again leaves
                // room for the expression above.
                Form.Head.Patch(m.Paint(SkinTan), new(0f, -0.15f), Faces.Oval(0.145f, 0.08f), 0.011f);
                // Painted teal again to match the mask, since the previous patch left the skin
                // coat set.
                m.Paint(Teal).Sphere(new(0f, -0.045f, 0.29f), 0.04f);
            })
            .Crest(Red, 0.27f, 40f, 24f, 0.1f, 0.14f, 0.14f, 0.12f, 0.1f);

    /// <summary>
    /// The two badges share the centre y 0.28, and the star's points reach 0.105 on a disc of
    /// 0.115, so a thin white rim remains. The wing outline is drawn around its own origin; At then
    /// carries it to the side of the head and turns it, so adjust its shape and its placing
    /// separately.
    /// </summary>
    public static Figure Superhero(Figure figure) =>
        figure
            .Body(
                new(Blue, White, Orange)
                {
                    Forearms = Orange,
                    Gloves = Orange,
                    Shins = Orange,
                }
            )
            .Badge(White, Faces.Oval(0.115f, 0.115f), y: 0.28f, layer: 1)
            .Badge(Orange, Outline.Star(8, 0.105f, 0.06f), y: 0.28f)
            .Belt(Yellow, Orange)
            .Cape(Orange)
            .Head(Navy, ears: false)
            .Mask(Blue, -0.065f, 0.115f, 75f)
            .Cap(Violet, lift: 0.04f)
            .Ponytail(Violet)
            .OnHead(m =>
                m.Flat()
                    .Paint(Yellow, Finish.Paint)
                    .Mirror(side =>
                        side.At(
                            new(0.32f, 0.02f, 0.04f),
                            new(0f, -25f, -22f),
                            wing =>
                                wing.PrismX(
                                    [
                                        new(0.08f, -0.06f),
                                        new(0.08f, 0.08f),
                                        new(-0.1f, 0.34f),
                                        new(-0.09f, 0.17f),
                                        new(-0.2f, 0.2f),
                                        new(-0.08f, -0.05f),
                                    ],
                                    -0.02f,
                                    0.03f
                                )
                        )
                    )
            );

    /// <summary>
    /// The chest is stacked in small steps so no two faces coincide: the tin box ends at z 0.21,
    /// the navy panel at 0.22 and the glowing bars at 0.23. The bars start at x -0.09 and step by
    /// 0.09, giving -0.09, 0 and 0.09 with gaps of 0.03. The wind-up key's shaft starts at z -0.2,
    /// just inside the back of the box at -0.21. The antenna's light overlaps the rod's end by
    /// 0.02.
    /// </summary>
    public static Figure Robot(Figure figure)
    {
        // Body, chest box, cuffs and head all take this one coat, so the joins don't show as a
        // change of colour.
        var tin = new Coat(Color.Hex(0x9FC4D8), Finish.Metal);
        return figure
            .Body(
                new(tin, Trim, new(Red, Finish.Paint))
                {
                    Sleeves = Trim,
                    Gloves = Red,
                    Bulk = 0.7f,
                }
            )
            .OnTorso(m =>
                m.Paint(tin)
                    .Box(new(0f, 0.25f, 0f), new(0.5f, 0.44f, 0.42f), 0.05f)
                    .Paint(Navy)
                    .Box(new(0f, 0.3f, 0.205f), new(0.32f, 0.16f, 0.03f))
                    .Paint(Green, Finish.Glowing)
                    .Repeat(3, new(0.09f, 0f, 0f), bar => bar.Box(new(-0.09f, 0.3f, 0.22f), new(0.06f, 0.1f, 0.02f)))
                    .Paint(Yellow, Finish.Glowing)
                    .Mirror(side => side.Sphere(new(0.08f, 0.14f, 0.21f), 0.035f, 6))
                    .Paint(Gold, Finish.Metal)
                    .Cylinder(new(0f, 0.27f, -0.2f), new(0f, 0.27f, -0.36f), 0.025f, 6)
                    .Mirror(side => side.Torus(new(0.085f, 0.27f, -0.39f), Vector3.UnitY, 0.065f, 0.025f, 8, 4))
            )
            .Shoulders(new(Red, Finish.Paint))
            .Cuffs("LowerArm", tin, 0.03f, 0.09f, 0.15f)
            .Cuffs("LowerLeg", tin, 0.03f, 0.115f, 0.2f)
            .Head(Form.TinHead, tin, Navy)
            .OnHead(m =>
                m.Paint(Red, Finish.Paint)
                    .Mirror(side => side.Cone(new(0.3f, 0f, 0f), new(0.42f, 0f, 0f), 0.11f, 0.06f))
                    .Paint(Trim)
                    .Dome(new(0f, 0.26f, 0f), new(0.09f, 0.06f, 0.09f))
                    .Cylinder(new(0f, 0.26f, 0f), new(0f, 0.46f, 0f), 0.016f, 5)
                    .Paint(Yellow, Finish.Glowing)
                    .Sphere(new(0f, 0.5f, 0f), 0.06f)
            );
    }

    /// <summary>
    /// Claws and teeth are centred through their first position. Claws start at x -0.065 and step
    /// by the same amount, giving -0.065, 0 and 0.065. Teeth start at 0.05 and step by 0.1, so with
    /// the mirrored pair the four stand evenly at -0.15, -0.05, 0.05 and 0.15. Their bases at y
    /// 0.23 are sunk into the snout, whose underside is at 0.21.
    /// </summary>
    public static Figure Dinosaur(Figure figure) =>
        figure
            .Body(
                new(Foliage, Foliage, Foliage)
                {
                    Gloves = Foliage,
                    Bulk = 1.2f,
                    ShoeSize = 1.15f,
                }
            )
            .Wrap(Wheat, -0.06f, 0.44f, 40f)
            .OnBoth(
                "Foot",
                m =>
                    m.Paint(White)
                        .Repeat(
                            3,
                            new(0.065f, 0f, 0f),
                            claw =>
                                claw.Cone(new(-0.065f, -0.06f, 0.23f), new(-0.065f, -0.08f, 0.36f), 0.035f, sides: 5)
                        )
            )
            .On(
                "Pelvis",
                m =>
                {
                    // The tail hangs on the pelvis and bends through these four points, ending off
                    // to one side at x 0.26.
                    Figure.Tuft(
                        m.Paint(Foliage),
                        0.19f,
                        new(0f, 0.03f, -0.08f),
                        new(0f, -0.1f, -0.32f),
                        new(0.08f, -0.22f, -0.55f),
                        new(0.26f, -0.16f, -0.78f)
                    );
                    // The step follows the tail's curve: the spikes' bases fall at (0, 0.12,
                    // -0.22), (0.035, -0.005, -0.38) and (0.07, -0.13, -0.54), the last just above
                    // the tail's third point. Change the tail and this step must change too. Flat
                    // comes after the tail has been drawn.
                    m.Flat()
                        .Paint(Orange)
                        .Repeat(
                            3,
                            new(0.035f, -0.125f, -0.16f),
                            spike => spike.Cone(new(0f, 0.12f, -0.22f), new(0f, 0.28f, -0.33f), 0.07f, sides: 4)
                        );
                }
            )
            .Head(WoodDark, ears: false)
            .Hood(Foliage, Red)
            .Crest(Orange, 0.33f, -5f, 28f, 0.16f, 0.18f, 0.16f, 0.13f)
            .OnHead(m =>
                m.Paint(Foliage)
                    .Box(new(0f, 0.3f, 0.24f), new(0.46f, 0.18f, 0.4f), 0.07f)
                    .Mirror(side =>
                        side.Paint(White)
                            .Sphere(new(0.17f, 0.42f, 0.14f), 0.08f)
                            .Repeat(
                                2,
                                new(0.1f, 0f, 0f),
                                tooth => tooth.Cone(new(0.05f, 0.23f, 0.37f), new(0.05f, 0.14f, 0.37f), 0.04f, sides: 5)
                            )
                            .Paint(Black)
                            .Sphere(new(0.18f, 0.43f, 0.2f), 0.036f, 6)
                            .Sphere(new(0.08f, 0.33f, 0.43f), 0.022f, 5)
                    )
            );

    /// <summary>
    /// The slim body is covered by one large white sphere. Each foot has three toes, a middle
    /// capsule and a mirrored pair that leave from nearly the same heel. Tail feathers, wing
    /// feathers and comb are each one shape repeated three times; the comb steps back by 0.13 and
    /// down by 0.02 to follow the head. The mirrored part ends on black for the eyes, so the beak
    /// needs its own Paint.
    /// </summary>
    public static Figure Chicken(Figure figure) =>
        figure
            .Body(new(White, Amber, Amber) { Gloves = White, Bulk = 0.7f })
            .OnTorso(m =>
                m.Paint(White)
                    .Sphere(new(0f, 0.12f, 0f), new Vector3(0.3f, 0.33f, 0.29f), 12)
                    .Repeat(
                        3,
                        new(0.1f, 0f, 0f),
                        feather =>
                            Figure.Tuft(
                                feather,
                                0.09f,
                                new(-0.1f, 0.02f, -0.2f),
                                new(-0.1f, 0.12f, -0.4f),
                                new(-0.1f, 0.38f, -0.5f)
                            )
                    )
            )
            .OnBoth(
                "UpperArmTwistT",
                m => m.Paint(White).Sphere(new(0.03f, -0.13f, -0.03f), new Vector3(0.08f, 0.2f, 0.15f))
            )
            .OnBoth(
                "LowerArm",
                m =>
                    m.Paint(White)
                        .Repeat(
                            3,
                            new(0f, 0.04f, -0.075f),
                            feather => feather.Sphere(new(0.02f, -0.19f, 0.02f), new Vector3(0.06f, 0.19f, 0.06f), 6)
                        )
            )
            .OnBoth(
                "Foot",
                m =>
                    m.Paint(Amber)
                        .Capsule(new(0f, -0.07f, 0.1f), new(0f, -0.07f, 0.32f), 0.04f)
                        .Mirror(toe => toe.Capsule(new(0f, -0.07f, 0.05f), new(0.12f, -0.07f, 0.26f), 0.04f))
            )
            .Head(WoodDark, ears: false)
            .Hood(White, White)
            .OnHead(m =>
                m.Paint(Red)
                    .Repeat(
                        3,
                        new(0f, -0.02f, -0.13f),
                        comb => comb.Sphere(new(0f, 0.42f, 0.08f), new Vector3(0.06f, 0.15f, 0.09f))
                    )
                    .Mirror(side =>
                        side.Sphere(new(0.045f, -0.33f, 0.26f), new Vector3(0.05f, 0.085f, 0.04f), 6)
                            .Paint(Black)
                            .Sphere(new(0.18f, 0.29f, 0.15f), 0.04f, 6)
                    )
                    .Flat()
                    .Paint(Amber)
                    .Cone(new(0f, 0.26f, 0.18f), new(0f, 0.22f, 0.5f), 0.115f, sides: 5)
            );
}
