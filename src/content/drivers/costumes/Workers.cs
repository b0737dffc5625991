/*
 * Builds five working outfits, each a single chain that dresses the Figure passed in and returns
 * the result. Body sets the base colours, torso and limb pieces go over it, and Head precedes
 * hair, hats and hoods. Tools and gear are made of plain shapes in callbacks, placed in the space
 * of the bone or body part they hang on. On is given a full bone name such as Hand_L, while OnBoth
 * and Cuffs are given names without a side. These names are plain strings, so the compiler won't
 * catch a misspelt one.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Palette;

namespace Brantox.Content.Drivers;

/// <summary>Drivers who came straight from work.</summary>
internal static class Workers
{
    /// <summary>
    /// Two Buttons calls at x 0.07 and -0.07 make the double row. The frying pan belongs to the
    /// left hand alone: its handle ends at z 0.22, where it meets the pan's base, which is centred
    /// at 0.36 with radius 0.13. The pan's profile goes out to the rim and back in to height 0.02,
    /// so it has an inside. The egg at y -0.062 lies just above that floor at -0.09 + 0.02 = -0.07.
    /// Move the pan and the egg must go with it.
    /// </summary>
    public static Figure Chef(Figure figure) =>
        figure
            .Body(new(White, Slate, Black) { Forearms = Skin })
            .Buttons(Navy, 0.07f)
            .Buttons(Navy, -0.07f)
            .Skirt(White, Red, 0.24f, 0.31f)
            .Wrap(Red, 0.07f, 0.11f, lift: 0.025f)
            .Collar(Red, 0.045f)
            .Head(Tyre)
            .Cap(Tyre)
            .Moustache(Tyre)
            .Hat(
                m =>
                    m.Paint(White)
                        .Cylinder(Vector3.Zero, new(0f, 0.26f, 0f), 0.285f, 14)
                        .Sphere(new(0f, 0.38f, 0f), new Vector3(0.26f, 0.16f, 0.26f))
                        .Around(Vector3.UnitY, 6, puff => puff.Sphere(new(0f, 0.32f, 0.21f), 0.16f)),
                rollDegrees: 6f
            )
            .On(
                "Hand_L",
                m =>
                    m.Paint(WoodDark)
                        .Cylinder(new(0f, -0.05f, -0.1f), new(0f, -0.05f, 0.22f), 0.022f, 6)
                        .Paint(Trim, Finish.Metal)
                        .Lathe(
                            new(0f, -0.09f, 0.36f),
                            Vector3.UnitY,
                            [new(0.13f, 0f), new(0.17f, 0.06f), new(0.13f, 0.02f)]
                        )
                        .Paint(White)
                        .Disc(new(0f, -0.062f, 0.36f), Vector3.UnitY, 0.1f, 8)
                        .Paint(Yellow)
                        .Dome(new(0f, -0.062f, 0.36f), new(0.045f))
            );

    /// <summary>
    /// The hat is a traffic cone. Six profile points give five bands, numbered from 0, and the odd
    /// ones, 1 and 3, turn white; null leaves the orange paint. The cone starts at y 0.05 while the
    /// square base reaches 0.055, so no gap shows between them. Adding a profile point shifts the
    /// stripes.
    /// </summary>
    public static Figure Builder(Figure figure) =>
        figure
            .Body(
                new(Slate, Color.Hex(0x2F5FB3), Wood)
                {
                    Skin = SkinDark,
                    Forearms = SkinDark,
                    Gloves = Sand,
                    Bulk = 1.1f,
                }
            )
            .Vest(Color.Hex(0xC8F032), 12f)
            .Braces(new(White, Finish.Reflective), 30f)
            .Belt(WoodDark, Steel)
            .OnTorso(m =>
                m.Paint(Wood)
                    .Mirror(side =>
                        side.Box(new(0.2f, -0.02f, 0.15f), new(0.12f, 0.14f, 0.08f), new Vector3(0f, 40f, 0f), 0.02f)
                    )
            )
            .Head(Black)
            .Cap(Black)
            .Hat(
                m =>
                    m.Paint(Orange, Finish.Satin)
                        .Box(new(0f, 0.03f, 0f), new(0.66f, 0.05f, 0.66f), 0.02f)
                        .Lathe(
                            [
                                new(0.26f, 0.05f),
                                new(0.205f, 0.2f),
                                new(0.16f, 0.32f),
                                new(0.125f, 0.41f),
                                new(0.095f, 0.49f),
                                new(0.05f, 0.62f),
                            ],
                            12,
                            (band, _) => band % 2 == 1 ? White : null
                        ),
                rollDegrees: -8f
            );

    /// <summary>
    /// The helmet's brim is a flattened sphere moved back by 0.07, so it reaches 0.41 in front but
    /// 0.55 behind. The thin ridge rises to y 0.1 + 0.22 = 0.32, which is 0.06 above the dome.
    /// Mirrored is given one half of the front plate, and its points all have positive x, so the
    /// plate is symmetrical by construction.
    /// </summary>
    public static Figure Firefighter(Figure figure)
    {
        // Both wraps and both pairs of cuffs use this coat, so the reflective bands match across
        // the suit.
        var stripe = new Coat(Yellow, Finish.Reflective);
        return figure
            .Body(new(Panel, Panel, Black) { Gloves = Yellow, Bulk = 1.15f })
            .Wrap(stripe, 0.06f, 0.12f)
            .Wrap(stripe, 0.27f, 0.33f)
            .Cuffs("LowerArm", stripe, 0.06f, 0.088f)
            .Cuffs("LowerLeg", stripe, 0.08f, 0.112f)
            .Collar(Panel)
            .OnTorso(m => m.Paint(Red, Finish.Paint).Capsule(new(0f, 0.08f, -0.27f), new(0f, 0.34f, -0.27f), 0.105f))
            .Head(Canyon)
            .Cap(Orange, sides: -0.08f)
            .Ponytail(Orange)
            .Hat(
                m =>
                    m.Paint(Red, Finish.Paint)
                        .Dome(Vector3.Zero, new(0.32f, 0.26f, 0.32f), 14)
                        .Sphere(new(0f, 0f, -0.07f), new Vector3(0.41f, 0.035f, 0.48f), 14)
                        .Sphere(new(0f, 0.1f, 0f), new Vector3(0.04f, 0.22f, 0.3f))
                        .Paint(Gold, Finish.Metal)
                        .Prism(
                            Outline.Mirrored(new(0.06f, 0.03f), new(0.11f, 0.2f), new(0.01f, 0.29f)),
                            0.29f,
                            0.33f,
                            0.01f
                        ),
                tiltDegrees: 18f
            );
    }

    /// <summary>
    /// The chest unit's front is at z 0.18 + 0.04 = 0.22, and its two lights are centred there, so
    /// half of each stands out. The earpieces start at x 0.38, inside the hood of 0.41, and end at
    /// 0.47. The antenna is drawn outside Mirror and therefore appears on one side.
    /// </summary>
    public static Figure Astronaut(Figure figure) =>
        figure
            .Body(
                new(White, White, Orange)
                {
                    Skin = SkinDark,
                    Gloves = Orange,
                    Bulk = 1.3f,
                    ShoeSize = 1.1f,
                }
            )
            .Belt(Steel, Orange)
            .Collar(new(Steel, Finish.Metal), 0.06f)
            .Cuffs("UpperArmTwistT", Blue, 0.08f, 0.113f)
            .Cuffs("LowerLeg", Steel, 0.1f, 0.125f)
            .OnTorso(m =>
                m.Paint(Slate)
                    .Box(new(0f, 0.28f, 0.18f), new(0.24f, 0.15f, 0.08f), 0.02f)
                    .Paint(Red, Finish.Glowing)
                    .Sphere(new(-0.06f, 0.28f, 0.22f), 0.028f, 6)
                    .Paint(Green, Finish.Glowing)
                    .Box(new(0.04f, 0.28f, 0.22f), new(0.08f, 0.05f, 0.02f))
                    .Paint(Chrome)
                    .Box(new(0f, 0.24f, -0.26f), new(0.4f, 0.42f, 0.2f), 0.05f)
            )
            .Head(Black, ears: false)
            .Cap(Black)
            .Hood(new(White, Finish.Paint), new(Gold, Finish.Metal), 0.41f, 0.04f)
            .OnHead(m =>
                m.Paint(Blue, Finish.Paint)
                    .Mirror(side => side.Cylinder(new(0.38f, 0f, 0f), new(0.47f, 0f, 0f), 0.11f, 10, 0.02f))
                    .Paint(Steel)
                    .Cylinder(new(0.44f, 0f, 0f), new(0.47f, 0.42f, 0f), 0.012f, 4)
                    .Paint(Red, Finish.Glowing)
                    .Sphere(new(0.47f, 0.44f, 0f), 0.04f, 6)
            );

    /// <summary>
    /// The goggles' rim starts as a unit circle. Taking the square root of y squares off its
    /// corners: 0.25 becomes 0.5. Abs and CopySign keep the lower half from giving NaN. Front then
    /// lays each point on the head with a lift of 0.04, above the face's highest layer at 0.025.
    /// The swim ring's section is an arc in 60 degree steps, closed by repeating its first point,
    /// (0.3, 0.04 + 0.085). Its stripes are two sides wide, and 16 sides divide evenly into them,
    /// so the pattern meets itself.
    /// </summary>
    public static Figure Diver(Figure figure) =>
        figure
            .Body(new(Teal, Navy, Yellow) { Skin = SkinTan, Sleeves = Navy })
            .Braces(Navy)
            .OnBoth(
                "Foot",
                m =>
                    m.Paint(Yellow)
                        .PrismY(
                            [
                                new(-0.09f, 0.05f),
                                new(-0.15f, 0.5f),
                                new(0f, 0.44f),
                                new(0.15f, 0.5f),
                                new(0.09f, 0.05f),
                            ],
                            -0.1f,
                            -0.06f
                        )
            )
            .On(
                "Pelvis",
                m =>
                    m.Paint(Pink, Finish.Paint)
                        .Lathe(
                            [.. Outline.Arc(new(0.3f, 0.04f), 0.085f, 0f, 300f, 5), new(0.3f, 0.125f)],
                            16,
                            (_, side) => side / 2 % 2 == 0 ? White : null
                        )
            )
            .OnTorso(m =>
                m.Paint(Yellow, Finish.Paint)
                    .Mirror(side => side.Capsule(new(0.09f, 0.18f, -0.25f), new(0.09f, 0.4f, -0.25f), 0.085f))
            )
            .Head(Navy, ears: false)
            .Cap(new(Navy, Finish.Satin), sides: -0.2f, nape: -0.25f)
            .OnHead(m =>
                m.Paint(Yellow, Finish.Paint)
                    .Tube(
                        [
                            .. Outline
                                .Arc(Vector2.Zero, 1f, 180f, 540f, 14)
                                .Select(p =>
                                    Form.Head.Front(
                                        new(
                                            p.X * 0.235f,
                                            0.035f + MathF.CopySign(MathF.Sqrt(MathF.Abs(p.Y)), p.Y) * 0.115f
                                        ),
                                        0.04f
                                    )
                                ),
                        ],
                        0.026f,
                        5
                    )
                    .Paint(Orange, Finish.Paint)
                    .Tube(
                        [
                            new(0.12f, -0.17f, 0.24f),
                            new(0.28f, -0.2f, 0.18f),
                            new(0.37f, -0.08f, 0.08f),
                            new(0.38f, 0.36f, 0.02f),
                            new(0.38f, 0.46f, -0.08f),
                        ],
                        0.036f
                    )
            );
}
