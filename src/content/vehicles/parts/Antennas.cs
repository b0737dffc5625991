/*
 * Models an antenna as one mesh, picked by its catalogue name, and hands it to AntennaPart. Build
 * lays down the spring and the whip, then runs the builder action that Topper returns for the
 * name, with the tip of the whip as its origin. The toppers therefore measure from that tip, and
 * several reach a little below zero so that the whip ends inside them.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>The antennas: a spring and a whip, with something on top.</summary>
public static class Antennas
{
    /// <summary>
    /// Both the length of the whip and the origin of the toppers, so the two stay joined when it
    /// changes.
    /// </summary>
    private const float Height = 0.62f;

    public static SceneObject Build(string name)
    {
        // The whip starts at 0, inside the spring, which runs from -0.03 to 0.09, so no gap shows
        // where they meet.
        Mesh antenna = new MeshBuilder(name)
            .Tone(0f)
            .Smooth(65f)
            .Paint(Plastic)
            .Cone(Vector3.UnitY * -0.03f, Vector3.UnitY * 0.09f, 0.055f, 0.025f, 6)
            .Paint(Chrome)
            .Cone(Vector3.Zero, Vector3.UnitY * Height, 0.018f, 0.012f, 5)
            .At(Vector3.UnitY * Height, Topper(name))
            .Build();
        return AntennaPart.Build(name, antenna);
    }

    /// <summary>
    /// An unknown name throws instead of leaving the whip bare, so a new antenna in the catalogue
    /// needs its case here.
    /// </summary>
    private static Action<MeshBuilder> Topper(string name) =>
        name switch
        {
            "Antenna_Whip" => m => m.Paint(Glossy(Palette.Red)).Sphere(Vector3.Zero, 0.035f, 6),
            "Antenna_Pennant" => Pennant,
            "Antenna_Bobble" => Bobble,
            "Antenna_Cactus" => Cactus,
            "Antenna_Lollipop" => Lollipop,
            "Antenna_Duck" => m => m.At(Vector3.Zero, Vector3.UnitY * 60f, Duck),
            "Antenna_Saucer" => Saucer,
            "Antenna_Crown" => Crown,
            _ => throw new ArgumentException($"There is no antenna called \"{name}\".", nameof(name)),
        };

    // It flies out to one side, or it would be edge-on to the player.
    private static void Pennant(MeshBuilder mesh) =>
        mesh.Paint(Gold)
            .Sphere(Vector3.UnitY * 0.02f, 0.03f, 6)
            .Paint(Palette.Orange)
            .Sheet(new(0f, 0f, 0f), new(0.14f, -0.04f, -0.12f), new(0.14f, -0.24f, -0.12f), new(0f, -0.28f, 0f))
            .Paint(Palette.White)
            .Sheet(
                new(0.14f, -0.04f, -0.12f),
                new(0.23f, -0.07f, -0.13f),
                new(0.23f, -0.21f, -0.13f),
                new(0.14f, -0.24f, -0.12f)
            )
            .Paint(Palette.Orange)
            .Sheet(new(0.23f, -0.07f, -0.13f), new(0.42f, -0.14f, -0.28f), new(0.23f, -0.21f, -0.13f));

    private static void Bobble(MeshBuilder mesh)
    {
        // Each gore spans two of the 12 sides, so side / 2 runs from 0 to 5. More sides would need
        // more gores, or the index would run off the end.
        Color[] gores = [Palette.Red, Palette.White, Palette.Blue, Palette.White, Palette.Yellow, Palette.White];
        mesh.Lathe(Outline.Arc(Vector2.UnitY * 0.12f, 0.15f, 180f, 0f, 6), 12, (_, side) => Glossy(gores[side / 2]));
    }

    /// <summary>
    /// The pot reaches 0.06 below the origin and so swallows the tip of the whip.
    /// </summary>
    private static void Cactus(MeshBuilder mesh) =>
        mesh.Paint(Palette.Canyon)
            .Cone(Vector3.UnitY * -0.06f, Vector3.UnitY * 0.06f, 0.07f, 0.1f)
            .Paint(Palette.Foliage)
            .Capsule(Vector3.UnitY * 0.08f, Vector3.UnitY * 0.34f, 0.065f)
            .Bar(0.04f, new(0f, 0.14f, 0f), new(0.13f, 0.16f, 0f), new(0.15f, 0.29f, 0f))
            .Bar(0.04f, new(0f, 0.2f, 0f), new(-0.13f, 0.22f, 0f), new(-0.15f, 0.34f, 0f))
            .Paint(Palette.Pink)
            .Sphere(Vector3.UnitY * 0.41f, 0.04f, 6);

    private static void Lollipop(MeshBuilder mesh)
    {
        Color[] swirl = [Palette.Pink, Palette.White, Palette.Teal, Palette.White];
        Vector2[] profile = Through(
            new(0f, -0.04f),
            new(0.07f, -0.04f),
            new(0.13f, -0.04f),
            new(0.19f, -0.02f),
            new(0.19f, 0.02f),
            new(0.13f, 0.04f),
            new(0.07f, 0.04f),
            new(0f, 0.04f)
        );
        // Eight profile points make seven bands. Folding the band about the middle one gives
        // shifts of 0, 1, 2, 2, 2, 1, 0, so the stripes twist outwards alike on both faces and run
        // straight over the rim. Side 1, for example, is pink in band 0 (1 / 2 = 0) but white in
        // band 1 (2 / 2 = 1). The 16 sides hold the four colours twice, so the swirl meets itself
        // without a seam.
        mesh.Lathe(
            Vector3.UnitY * 0.15f,
            Vector3.UnitZ,
            profile,
            16,
            (band, side) => Glossy(swirl[(side + Math.Min(Math.Min(band, 6 - band), 2)) / 2 % 4])
        );
    }

    /// <summary>
    /// One eye is modelled, at x 0.06, and Mirror supplies the other.
    /// </summary>
    private static void Duck(MeshBuilder mesh) =>
        mesh.Paint(Glossy(Palette.Yellow))
            .Sphere(new(0f, 0.08f, 0f), new Vector3(0.13f, 0.11f, 0.17f))
            .Sphere(new(0f, 0.24f, 0.08f), 0.1f)
            .Cone(new(0f, 0.1f, -0.1f), new(0f, 0.21f, -0.22f), 0.07f, sides: 6)
            .Paint(Palette.Orange)
            .Sphere(new(0f, 0.22f, 0.19f), new Vector3(0.06f, 0.025f, 0.06f), 6)
            .Paint(Hollow)
            .Mirror(m => m.Sphere(new(0.06f, 0.275f, 0.145f), 0.02f, 5));

    /// <summary>
    /// Band 1 is the upright rim between heights 0.04 and 0.07. Lighting its even sides gives six
    /// lamps among the 12.
    /// </summary>
    private static void Saucer(MeshBuilder mesh) =>
        mesh.Paint(Glossy(Palette.Violet))
            .Lathe(
                Through(new(0.06f, -0.02f), new(0.24f, 0.04f), new(0.24f, 0.07f), new(0.1f, 0.12f)),
                12,
                (band, side) => band == 1 && side % 2 == 0 ? Headlamp : null
            )
            .Paint(Palette.Green, Finish.Lamp)
            .Dome(Vector3.UnitY * 0.11f, new Vector3(0.11f, 0.13f, 0.11f), 9);

    /// <summary>
    /// Each ball is centred on the far end of its spike, so the two points must move together.
    /// </summary>
    private static void Crown(MeshBuilder mesh) =>
        mesh.Paint(Palette.TailLamp)
            .Dome(Vector3.UnitY * 0.06f, new Vector3(0.13f), 9)
            .Paint(Gold with { Finish = Finish.Metal with { Glow = 70 } })
            .Lathe(Through(new(0.13f, 0f), new(0.15f, 0.09f)), 10)
            .Around(
                Vector3.UnitY,
                5,
                m =>
                    m.Cone(new(0f, 0.06f, 0.115f), new(0f, 0.27f, 0.18f), 0.065f, sides: 4)
                        .Paint(White)
                        .Sphere(new(0f, 0.27f, 0.18f), 0.028f, 5)
            );
}
