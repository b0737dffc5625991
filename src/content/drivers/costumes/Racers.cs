/*
 * Dresses a Figure as one of five racing characters by chaining calls that add coloured clothing
 * and small solid shapes, then returns what the chain yields. A method starts with Body, hangs the
 * torso and limb pieces on it, calls Head, and after that adds caps, hats, hoods or goggles.
 * Shapes drawn in a mesh callback take the coat of the latest Paint, so moving a shape along its
 * chain can change its colour. The methods hold no state and don't call each other; pieces that
 * touch fit together through the numbers written here.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Palette;

namespace Brantox.Content.Drivers;

/// <summary>The two rookies, and others who dress for speed.</summary>
internal static class Racers
{
    /// <summary>
    /// The hat is fitted by number. Its dome starts at y -0.03 and is 0.27 high, so the top is at
    /// 0.24, which is where the yellow button sits. The peak is a sphere flattened to 0.025 and
    /// pushed out to z 0.3, with its rear part buried in the dome. Resizing the dome means moving
    /// both.
    /// </summary>
    public static Figure RookieM(Figure figure) =>
        figure
            .Body(new(Red, Color.Hex(0x2F5FB3), White) { Sleeves = White })
            .Wrap(White, 0.06f, 0.5f, 7f)
            .Badge(Yellow, Outline.Star(5, 0.06f, 0.028f), x: 0.115f, y: 0.32f)
            .Collar(Navy, 0.035f)
            .Cuffs("LowerArm", Red, 0.13f, 0.082f)
            .Head(WoodDark)
            .Cap(WoodDark)
            .Hat(
                m =>
                    m.Paint(Blue)
                        .Dome(new(0f, -0.03f, 0f), new(0.34f, 0.27f, 0.33f), 14)
                        .Paint(Yellow)
                        .Sphere(new(0f, 0.01f, 0.3f), new Vector3(0.24f, 0.025f, 0.23f), 10)
                        .Sphere(new(0f, 0.24f, 0f), 0.03f, 6)
                        .Paint(White)
                        .Sphere(new(0f, 0.11f, 0.265f), new Vector3(0.08f, 0.06f, 0.035f)),
                tiltDegrees: 18f
            );

    /// <summary>
    /// Each bun lines up with its yellow ring because the ring's axis (1, 1, 0) points nearly from
    /// the ring's centre (0.215, 0.22) to the bun's (0.28, 0.29). The mask is lifted 0.052 against
    /// the cap's 0.04, so the pink band lies over the hair.
    /// </summary>
    public static Figure RookieF(Figure figure)
    {
        // Head, Cap and the buns share this colour, so the hair reads as one piece.
        var hair = Color.Hex(0x3A2530);
        return figure
            .Body(
                new(Yellow, Teal, White)
                {
                    Skin = SkinTan,
                    Forearms = SkinTan,
                    Gloves = Pink,
                }
            )
            .Wrap(White, 0.26f, 0.33f)
            .Wrap(Pink, 0.2f, 0.245f)
            .Collar(White, 0.03f)
            .Head(hair)
            .Cap(hair, lift: 0.04f)
            .Mask(Pink, 0.175f, 0.215f, lift: 0.052f)
            .OnHead(m =>
                m.Mirror(side =>
                    side.Paint(hair)
                        .Sphere(new(0.28f, 0.29f, -0.04f), 0.145f, 10)
                        .Paint(Yellow)
                        .Torus(new(0.215f, 0.22f, -0.03f), new(1f, 1f, 0f), 0.1f, 0.03f, 8, 4)
                )
            );
    }

    /// <summary>
    /// AtX(0f) stands the flat arc up in the plane x = 0, so the red tube runs along the middle of
    /// the helmet from front to back. The tube, the side stars (x 0.34 to 0.4) and the visor are
    /// all placed for a hood of 0.38; change that size and they sink in or float.
    /// </summary>
    public static Figure Stuntman(Figure figure) =>
        figure
            .Body(new(White, White, Red) { Gloves = Red })
            .Braces(Blue, 34f)
            .Badge(Red, Outline.Star(5, 0.1f, 0.045f))
            .Belt(Blue, Gold, 0.15f)
            .Cuffs("LowerArm", Red, 0.1f, 0.1f, 0.09f)
            .Cuffs("LowerLeg", Blue, 0.14f, 0.115f)
            .Cape(Blue, 0.6f)
            .Head(WoodDark, ears: false)
            .Hood(new(White, Finish.Paint), Red, 0.38f)
            .OnHead(m =>
                m.Paint(Red, Finish.Paint)
                    .Tube([.. Outline.Arc(Vector2.Zero, 0.325f, 40f, -130f, 9).AtX(0f)], 0.06f)
                    .Paint(Blue)
                    .Mirror(side => side.PrismX(Outline.Star(5, 0.14f, 0.065f), 0.34f, 0.4f))
                    .Paint(Red, Finish.Paint)
                    .Box(new(0f, 0.275f, 0.3f), new(0.4f, 0.035f, 0.2f), new Vector3(-18f, 0f, 0f), 0.016f)
            );

    /// <summary>
    /// The scarf's loose end is a flat 0.03 by 0.13 strip swept backwards through four points.
    /// Their heights go 0.48, 0.56, 0.47, 0.56, which gives the flutter, and its red matches the
    /// collar it leaves from. The ear flaps are centred at y -0.1 to cover the cap's side edge at
    /// -0.12.
    /// </summary>
    public static Figure Aviator(Figure figure) =>
        figure
            .Body(
                new(Plaster, Sand, WoodDark)
                {
                    Sleeves = Wood,
                    Gloves = WoodDark,
                    Shins = WoodDark,
                }
            )
            .Vest(Wood, 14f)
            .Belt(WoodDark, Gold)
            .Cuffs("LowerArm", Plaster, 0.12f, 0.09f)
            .Collar(Red, 0.06f)
            .OnTorso(m =>
                m.Paint(Red)
                    .Sweep(
                        [
                            new(0.1f, 0.48f, -0.14f),
                            new(0.3f, 0.56f, -0.26f),
                            new(0.46f, 0.47f, -0.34f),
                            new(0.66f, 0.56f, -0.42f),
                        ],
                        Outline.Rectangle(0.03f, 0.13f)
                    )
            )
            .Head(Canyon, ears: false)
            .Cap(WoodDark, sides: -0.12f, lift: 0.04f)
            .OnHead(m =>
                m.Mirror(side =>
                    side.Paint(WoodDark)
                        .Sphere(new(0.325f, -0.1f, 0.02f), new Vector3(0.055f, 0.18f, 0.115f))
                        .Paint(Orange)
                        .Sphere(new(0.24f, -0.22f, -0.1f), 0.11f)
                )
            )
            .Goggles(new(Gold, Finish.Metal), 0.345f);

    /// <summary>
    /// Repeat steps on from the shape as drawn, so the first stud is set back by half the spread: z
    /// -0.05, then 0.05. The cap's colour is 45 percent of the way from Skin to Violet, so it looks
    /// like a tinted scalp and not a solid cap.
    /// </summary>
    public static Figure Punk(Figure figure) =>
        figure
            .Body(
                new(Pink, Tyre, Violet)
                {
                    Sleeves = Skin,
                    Shins = Violet,
                    ShoeSize = 1.1f,
                }
            )
            .Vest(new(Trim, Finish.Satin), 32f)
            .Badge(Yellow, Outline.Star(4, 0.085f, 0.03f), y: 0.27f)
            .Skirt(Red, Black, 0.18f, 0.33f)
            .Belt(Black, Chrome)
            .Shoulders(Trim)
            .OnBoth(
                "UpperArmTwistT",
                m =>
                    m.Paint(Chrome, Finish.Metal)
                        .Repeat(
                            2,
                            new(0f, 0f, 0.1f),
                            stud => stud.Cone(new(0.07f, 0.05f, -0.05f), new(0.19f, 0.17f, -0.05f), 0.04f, sides: 5)
                        )
            )
            .Cuffs("LowerArm", Black, 0.12f, 0.085f)
            .Head(Trim)
            .Cap(Color.Lerp(Skin, Violet, 0.45f), lift: 0.016f)
            .Crest(Green, 0.28f, 42f, 25f, 0.22f, 0.3f, 0.33f, 0.31f, 0.27f, 0.2f)
            .OnHead(m =>
                m.Paint(Gold, Finish.Metal)
                    .Mirror(side => side.Torus(new(0.335f, -0.13f, 0.01f), Vector3.UnitZ, 0.05f, 0.012f, 8, 4))
            );
}
