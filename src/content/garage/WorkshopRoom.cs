/*
 * Assembles the room as one SceneObject from three meshes, kept apart because each needs its own
 * material: unlit shell, lit props and additive lamp glow. Build lays the floor, then goes round
 * the bays in 45 degree steps, adding to each a brick wall, its furniture, the fittings and the
 * light beams. Bay code works in local space, with the wall at z = 0 and the room towards -z. Lamp
 * positions recur in Lamplit, Fittings and LampBeams, so moving a lamp means changing all three.
 */
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Content.Vehicles;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Garage;

/// <summary>The workshop's floor and walls. Pools of lamplight are painted on, since the engine's lights are all distant.</summary>
public static class WorkshopRoom
{
    private const float Wall = Workshop.Reach;
    /// <summary>
    /// Half the side of a regular octagon whose walls stand Wall from the centre: tan(22.5°) is
    /// about 0.4142, rounded up here so neighbouring walls meet.
    /// </summary>
    private const float HalfBay = Wall * 0.4143f;
    private const float TileSize = 1.5f;
    private const float DadoHeight = 1.35f;
    private const float CourseHeight = 0.36f;
    private const float BrickLength = HalfBay / 5f;
    /// <summary>
    /// Must stay even: Brickwork lays its mortar two courses at a time, and an odd count would run
    /// past WallTop.
    /// </summary>
    private const int Courses = 14;
    /// <summary>
    /// 1.35 + 14 * 0.36 = 6.39.
    /// </summary>
    private const float WallTop = DadoHeight + Courses * CourseHeight;

    private static readonly Color Lamplight = Color.Hex(0xFFD9A0);
    private static readonly Color Dusk = Color.Hex(0x1B2850);

    public static SceneObject Build()
    {
        var shell = new MeshBuilder("Shell");
        var props = new MeshBuilder("Props");
        var glow = new MeshBuilder("Glow");
        Floor(shell);
        foreach ((int bay, Action<MeshBuilder> furnish) in WorkshopBays.Clockwise.Index())
        {
            var facing = new Vector3(0f, bay * 45f, 0f);
            // Turns the forward axis by the bay's angle and goes out by Wall, so the bay's local
            // -z points back at the centre.
            Vector3 foot = Rotations.Euler(facing) * Vectors.Forward * Wall;
            // Brickwork gets a Part to itself because its Recolor reads positions in this bay's
            // space, while the shell also holds the floor and the other walls.
            shell.At(foot, facing, m => m.Part(Brickwork));
            props.At(foot, facing, m => m.Part(p => furnish(p)).Part(Fittings));
            glow.At(foot, facing, LampBeams);
        }

        props.DarkenBelow(0.6f, 0.35f);
        return new SceneObject("Room")
            .At(Vectors.Down * Workshop.Step)
            .With(
                Shadowless(shell.ToObject(Material.Unlit("Workshop"))),
                Shadowless(props.ToObject()),
                Shadowless(glow.ToObject(Material.Unlit("Lamp beams", Blend.Additive)))
            );
    }

    /// <summary>
    /// Casts and takes no shadow, and lives only on the device once drawn: nothing reads the room's meshes back.
    /// </summary>
    internal static SceneObject Shadowless(SceneObject model)
    {
        MeshRenderer renderer = model.Require<MeshRenderer>();
        renderer.CastShadows = renderer.ReceiveShadows = false;
        // The model must already have its mesh: a null one throws here.
        renderer.Mesh!.DeviceOnly = true;
        return model;
    }

    private static void Floor(MeshBuilder room) =>
        room.Part(m =>
        {
            // Seventeen points a side span -12 to 12 and make 16 by 16 tiles. A Workshop.Reach
            // above 12 would leave the floor short of the walls.
            const int half = 8;
            Vector3[] Row(int z) =>
                [.. Enumerable.Range(-half, 2 * half + 1).Select(x => new Vector3(x, 0f, z) * TileSize)];
            // Tiles are brightest within 3 of the centre and fade to a dim blue at distance Wall.
            m.Tone(0.025f)
                .Surface(
                    [.. Enumerable.Range(-half, 2 * half + 1).Select(Row)],
                    (z, x) => Color.Hex((z + x) % 2 == 0 ? 0x8E9FC4u : 0x7385B0u)
                )
                .Recolor(
                    (at, tile) =>
                        Color.Lerp(
                            tile.Shaded(1.2f),
                            tile * new Color(0.42f, 0.46f, 0.62f),
                            Maths.InverseLerp(3f, Wall, at.Length())
                        )
                );
        });

    private static void Brickwork(MeshBuilder m)
    {
        // A positive depth brings the patch forward into the room; bricks use 0.01 to stand before
        // the mortar.
        void Patch(float left, float right, float bottom, float top, float depth = 0f) =>
            m.Face(
                new(left, bottom, -depth),
                new(left, top, -depth),
                new(right, top, -depth),
                new(right, bottom, -depth)
            );

        // The backing is split into ten columns, not drawn as one quad, so that Lamplit's colours
        // have enough points to vary over.
        for (int i = -5; i < 5; i++)
        {
            (float left, float right) = (i * BrickLength, (i + 1) * BrickLength);
            m.Tone(0f).Paint(Color.Hex(0x1F7FA8));
            Patch(left, right, 0f, DadoHeight - 0.16f);
            m.Paint(Palette.Yellow);
            Patch(left, right, DadoHeight - 0.16f, DadoHeight);
            m.Paint(Color.Hex(0x9A5545));
            for (int course = 0; course < Courses; course += 2)
                Patch(left, right, DadoHeight + course * CourseHeight, DadoHeight + (course + 2) * CourseHeight);
        }

        m.Tone(0.09f).Paint(Color.Hex(0xD2704F));
        // Odd courses start half a brick early and run to eleven bricks, with the end ones clipped
        // to halves by Max and Min; even courses have ten. The 0.01 margin stops rounding from
        // adding a sliver at the right edge.
        for (int course = 0; course < Courses; course++)
        for (float x = -HalfBay - course % 2 * BrickLength / 2f; x < HalfBay - 0.01f; x += BrickLength)
        {
            float bottom = DadoHeight + course * CourseHeight;
            Patch(
                MathF.Max(x + 0.02f, -HalfBay),
                MathF.Min(x + BrickLength - 0.02f, HalfBay),
                bottom + 0.04f,
                bottom + CourseHeight,
                0.01f
            );
        }

        // Recolor comes before the upper wall is added, so that stays plain Dusk. Lamplit has
        // already faded the bricks to Dusk at WallTop, which hides the join.
        m.Recolor(Lamplit).Tone(0f).Paint(Dusk);
        Patch(-HalfBay, HalfBay, WallTop, 20f);
    }

    private static Color Lamplit(Vector3 at, Color paint)
    {
        // Zero at the middle of a pool and 1 at its rim, an ellipse 2.6 by 3 around x 2, y 2.7.
        // Abs folds both lamps into one: x -4.6 and 4.6 at that height both give 1.
        float fromLamp = new Vector2((MathF.Abs(at.X) - 2f) / 2.6f, (at.Y - 2.7f) / 3f).Length();
        Color lit = Color.Lerp(
            paint * Lamplight * 1.12f,
            paint * new Color(0.4f, 0.42f, 0.62f),
            Maths.SmoothStep(0f, 1f, fromLamp)
        );
        return Color.Lerp(lit, Dusk, Maths.InverseLerp(4f, WallTop, at.Y)).WithAlpha(1f);
    }

    // A steel column in the corner, two lamps, and a string of pennants.
    private static void Fittings(MeshBuilder m)
    {
        // Each bay supplies the column at one end only, so a corner shared by two bays gets a
        // single one. The 22.5 degrees is half the turn between bays, which squares the column to
        // the corner.
        m.At(
            new Vector3(HalfBay, 0f, 0f),
            new Vector3(0f, 22.5f, 0f),
            column =>
            {
                column.Paint(Palette.Panel, Finish.Satin).Box(new(0f, 7f, -0.1f), new(0.55f, 14f, 0.6f), 0.06f);
                for (int band = 0; band < 5; band++)
                    column
                        .Paint(band % 2 == 0 ? Palette.Yellow : Palette.Trim)
                        .Box(new(0f, 0.14f + band * 0.27f, -0.1f), new(0.62f, 0.27f, 0.68f));
            }
        );
        m.Mirror(lamp =>
            lamp.Paint(Palette.Trim)
                .Beam(new(2f, 4.45f, 0f), new(2f, 4.45f, -0.6f), 0.07f, 0.07f)
                .Paint(Palette.Teal, Finish.Paint)
                .Cone(new(2f, 4.1f, -0.6f), new(2f, 4.45f, -0.6f), 0.45f, 0.1f, 10)
                .Paint(Palette.Headlamp, Finish.Glowing)
                .Sphere(new(2f, 4.08f, -0.6f), new Vector3(0.2f, 0.14f, 0.2f))
        );

        Color[] colours = [Palette.Red, Palette.White, Palette.Yellow, Palette.Blue];
        // A parabola for the sag: 5.2 at both ends and 4.7 in the middle, where share * (1 -
        // share) peaks at 0.25.
        static Vector3 OnString(float share) =>
            new(Maths.Lerp(-HalfBay, HalfBay, share), 5.2f - 2f * share * (1f - share), -0.3f);
        // A pennant fills 0.9 of its fourteenth of the string, leaving a small gap before the
        // next.
        for (int i = 0; i < 14; i++)
        {
            (Vector3 left, Vector3 right) = (OnString(i / 14f), OnString((i + 0.9f) / 14f));
            m.Paint(colours[i % colours.Length]).Face(left, right, (left + right) / 2f + Vectors.Down * 0.5f);
        }
    }

    private static void LampBeams(MeshBuilder glow) =>
        glow.Mirror(m =>
        {
            Color bright = Lamplight.WithAlpha(0.42f);
            Color none = Lamplight.WithAlpha(0f);
            var bulb = new Vector3(2f, 4.2f, -0.55f);
            // Four segments have five points, and the loop reads fringe[i + 1] up to index 4, so
            // the two counts must change together.
            Vector2[] fringe = Outline.Arc(new Vector2(2f, 4.2f), 2.1f, 135f, 225f, 4);
            for (int i = 0; i < 4; i++)
                m.Face([bulb, fringe[i].WithZ(-0.55f), fringe[i + 1].WithZ(-0.55f)], [bright, none, none]);
        });
}
