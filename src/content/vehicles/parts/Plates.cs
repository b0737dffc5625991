/*
 * Builds a number plate as a framed slab with the same design on both faces. Design looks up the
 * frame coat, the ground coat and an action that draws the rest, and Build runs that action once
 * for each face, half a turn apart. Within a face the origin lies on the surface of the slab and
 * negative z points outwards, so a drawing is stacked by giving each piece a higher layer.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>The number plates, which read the same from either side.</summary>
public static class Plates
{
    private const float Width = 0.66f;
    private const float Height = 0.24f;
    /// <summary>
    /// The gap between stacked pieces, which keeps flat shapes from sharing a plane and flickering.
    /// The ground is on layer 1, patches are on 2 unless told otherwise, and writing is on 4.
    /// </summary>
    private const float Layer = 0.004f;

    public static SceneObject Build(string name)
    {
        (Coat frame, Coat ground, Action<MeshBuilder> design) = Design(name);
        Vector2[] outline = Outline.Rectangle(Width, Height, 0.035f);
        // The slab is 0.03 thick, so its faces lie 0.015 from the middle, where each design
        // starts. Insetting the ground leaves a border of the frame in view.
        return new MeshBuilder(name)
            .Tone(0f)
            .Paint(frame)
            .Prism(outline, -0.015f, 0.015f)
            .Around(
                Vector3.UnitY,
                2,
                side => side.At(Vector3.UnitZ * -0.015f, m => design(m.Patch(outline.Inset(0.018f), ground, 1)))
            )
            .ToObject();
    }

    /// <summary>
    /// The design action runs after the ground is painted, so it need not cover the whole face.
    /// </summary>
    private static (Coat Frame, Coat Ground, Action<MeshBuilder> Design) Design(string name) =>
        name switch
        {
            "Plate_Standard" => (
                Rubber,
                Lit(Palette.White),
                m =>
                    m.Patch(Oblong(-0.265f, 0f, 0.08f, 0.19f), Palette.Blue)
                        .At(Vector3.UnitX * 0.04f, on => on.Write("BTX1", Palette.Navy))
            ),
            "Plate_Learner" => (Palette.Red, Lit(Palette.White), m => m.Write("L", Palette.Red, 0.15f)),
            "Plate_Oops" => (Rubber, Lit(Palette.Yellow), m => m.Write("OOPS", Palette.Black, 0.14f)),
            "Plate_Chequered" => (Chrome, Lit(Palette.White), Chequers),
            "Plate_Hazard" => (Rubber, Lit(Palette.Yellow), Chevrons),
            "Plate_Flames" => (Chrome, Hollow, Flames),
            "Plate_Neon" => (
                new Coat(Palette.Pink, Finish.Glowing),
                Palette.Navy,
                m => m.Write("ZOOM", new Coat(Color.Hex(0x4FF3FF), Finish.Glowing), 0.135f)
            ),
            "Plate_Gold" => (Gold.Shaded(0.8f), Gold with { Finish = Finish.Lamp }, Stars),
            _ => throw new ArgumentException($"There is no plate called \"{name}\".", nameof(name)),
        };

    private static Coat Lit(Color colour) => new(colour, Finish.Reflective with { Glow = 90 });

    /// <summary>
    /// Layer 2 lands at z -0.008, just in front of the ground at -0.004. The points must run
    /// clockwise for the patch to face outwards.
    /// </summary>
    private static MeshBuilder Patch(this MeshBuilder mesh, Vector2[] clockwise, Coat coat, int layer = 2) =>
        mesh.Paint(coat).Polygon(clockwise.AtZ(-Layer * layer));

    private static MeshBuilder Write(this MeshBuilder mesh, string text, Coat coat, float height = 0.125f) =>
        mesh.Paint(coat).At(Vector3.UnitZ * -Layer * 4f, m => m.Letters(text, height));

    private static void Chequers(MeshBuilder mesh)
    {
        const float Square = 0.066f;
        // Counts through three rows of nine cells, two at a time. As nine is odd, the dark squares
        // shift by one column in each row: 0 to 8 fill the even columns, while 10 is column 1 of
        // the middle row, centred at (-0.198, 0). An even number of columns would give stripes.
        for (int i = 0; i < 27; i += 2)
            mesh.Patch(Oblong((i % 9 - 4) * Square, (i / 9 - 1) * Square, Square, Square), Hollow);
    }

    /// <summary>
    /// Four stripes 0.14 apart run from x -0.3 to -0.12 + 3 * 0.14 = 0.3, so the row is centred on
    /// the plate.
    /// </summary>
    private static void Chevrons(MeshBuilder mesh) =>
        mesh.Repeat(
            4,
            Vector3.UnitX * 0.14f,
            m => m.Patch(Through(new(-0.3f, -0.1f), new(-0.19f, 0.1f), new(-0.12f, 0.1f), new(-0.23f, -0.1f)), Hollow)
        );

    private static void Flames(MeshBuilder mesh)
    {
        Vector2[] tongue = Through(
            new(-0.06f, 0f),
            new(-0.065f, 0.09f),
            new(-0.03f, 0.06f),
            new(0.01f, 0.19f),
            new(0.06f, 0.08f),
            new(0.06f, 0f)
        );
        // The yellow tongue is shrunk about the foot of the red one before both are moved, so they
        // share a base line at y -0.1. Layer 3 keeps the yellow in front.
        for (int i = -2; i <= 2; i++)
            mesh.Patch(tongue.Moved(i * 0.12f, -0.1f), Lit(Palette.TailLamp))
                .Patch(
                    [.. tongue.Select(point => point * 0.55f + new Vector2(i * 0.12f, -0.1f))],
                    Lit(Palette.Yellow),
                    3
                );
    }

    /// <summary>
    /// The star is drawn on the right, and Mirror adds its partner at x -0.245.
    /// </summary>
    private static void Stars(MeshBuilder mesh) =>
        mesh.Write("VIP", Palette.Navy).Mirror(m => m.Patch(Outline.Star(5, 0.055f, 0.025f).Moved(0.245f, 0f), White));
}
