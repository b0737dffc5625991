/*
 * Builds the ice-cream van's CarModel in one chain, with three mesh helpers for the parts that
 * have no ready-made call. Awning, Tubs and Cone draw in a frame of their own or at fixed spots,
 * and Describe passes them on as methods. The same Awning is used along both sides and across the
 * tail, so its size has to suit all three places. The cone is a loose piece and can tip over on
 * its hinge.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>An ice-cream van with striped awnings and a giant cone on top.</summary>
public static class IceCream
{
    /// <summary>
    /// An odd count gives both outer stripes, 0 and 6, the same colour.
    /// </summary>
    private const int AwningStripes = 7;

    /// <summary>
    /// The side awnings are turned by 90 degrees to run along the car. Centred at z -1.05 and 1.68
    /// long, they span -1.89 to -0.21 and so end just behind the door, whose rear edge is at -0.15.
    /// The last two hull sections leave Crown at its default.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.4f, HalfTrack: 0.98f, Radius: 0.43f),
            rear: new(Z: -1.25f, HalfTrack: 0.98f, Radius: 0.43f),
            seat: new(-0.35f, 0.8f, 0.2f),
            new(Z: -2.1f, HalfWidth: 0.97f, Floor: 0.38f, Top: 1.22f, Crown: 0f),
            new(Z: -1.6f, HalfWidth: 0.99f, Floor: 0.3f, Top: 1.22f, Crown: 0f),
            new(Z: 1.1f, HalfWidth: 0.99f, Floor: 0.3f, Top: 1.22f, Crown: 0f),
            new(Z: 1.7f, HalfWidth: 0.93f, Floor: 0.3f, Top: 1.12f),
            new(Z: 2.12f, HalfWidth: 0.82f, Floor: 0.38f, Top: 1f)
        )
            .Band(from: 0f, to: 0.74f, Second)
            .Roofed(
                new Cabin(
                    new(Y: 1.22f, HalfWidth: 0.9f, Rear: -2.02f, Front: 1.2f),
                    new(Y: 2.05f, HalfWidth: 0.89f, Rear: -2f, Front: 0.9f),
                    0.38f
                )
                {
                    Seals = Second,
                },
                Palette.Teal
            )
            .Doors(rearZ: -0.15f, frontZ: 0.82f, sill: 0.42f, top: 1.16f)
            .Bonnet(rearZ: 1.3f, frontZ: 1.95f)
            .Tailgate(bottom: 0.6f, top: 1.14f, halfWidth: 0.6f)
            .Arches(Second)
            .Grille(y: 0.78f, width: 0.66f, height: 0.24f, bars: 2, Chrome)
            .Pods(new(0.58f, 0.88f, 2.15f), radius: 0.17f, Main)
            .TailLamps(Round(0.76f, 0.98f, 0.1f), Chrome)
            .TailLamps(Round(0.76f, 0.73f, 0.07f), Chrome, Amber)
            .OnTail(Round(0f, 1f, 0.11f), Glossy(Palette.Pink))
            .OnTail(Round(0.28f, 1f, 0.08f), Glossy(Palette.Teal))
            .Bumpers(y: 0.48f, height: 0.17f, Chrome)
            .Exhaust(x: 0.55f, y: 0.36f, radius: 0.07f, twin: false)
            .Pair(m =>
                m.At(new(0.89f, 2.08f, -1.05f), new(0f, -90f, 0f), Awning)
                    .Paint(Chrome)
                    .Box(new(1f, 1.27f, -1.05f), new(0.22f, 0.04f, 1.5f))
            )
            .Fit(m => m.At(new Vector3(0f, 2.1f, -1.98f), Awning))
            .Loose(
                "Cone",
                Hinge.Lid(new(0f, 2.15f, 0.1f)) with
                {
                    OpenDegrees = 25f,
                    SecondsToFall = 3f,
                },
                m => m.At(new(0f, 2.2f, 0.3f), new(-48f, 0f, 0f), Cone)
            )
            .Fit(Tubs)
            .Plate(y: 0.74f)
            .Antenna(x: 0.7f, z: -1.7f)
            .Launcher(x: 0.6f, y: 2.15f, z: 0.2f)
            .Finish();

    /// <summary>
    /// Draws with the wall edge at the origin, spreading along x and falling 0.15 while reaching
    /// out to z -0.26. The tail can use it unturned because the van's rear also faces negative z.
    /// Each stripe is a sloping sheet and a hanging flap that share the edge at -0.15, so the two
    /// must change together.
    /// </summary>
    private static void Awning(MeshBuilder mesh)
    {
        // Seven stripes of this width make 1.68, which fits across the cabin's rear of about 1.8.
        const float Width = 0.24f;
        for (int i = 0; i < AwningStripes; i++)
        {
            // The division by 2f keeps the half: stripes start at -3.5 * 0.24 = -0.84 and end at
            // 0.84. Whole-number division would shift the awning by half a stripe.
            float x = (i - AwningStripes / 2f) * Width;
            mesh.Paint(i % 2 == 0 ? Second : White)
                .Sheet(new(x, 0f, 0f), new(x + Width, 0f, 0f), new(x + Width, -0.15f, -0.26f), new(x, -0.15f, -0.26f))
                .Sheet(
                    Through(
                            new(0f, -0.15f),
                            new(Width, -0.15f),
                            new(Width, -0.21f),
                            new(Width * 0.7f, -0.27f),
                            new(Width * 0.3f, -0.27f),
                            new(0f, -0.21f)
                        )
                        .Moved(x, 0f)
                        .AtZ(-0.26f)
                );
        }
    }

    /// <summary>
    /// Stands the tubs at height 1.2, a little below the deck's 1.22, so their bases sink in and
    /// show no gap. The dome starts at 0.16, level with the rim.
    /// </summary>
    private static void Tubs(MeshBuilder mesh)
    {
        // The offset (i - 1) centres exactly three tubs, at x -0.45, 0 and 0.45. A fourth flavour
        // would land at 0.9 and unbalance the row.
        Color[] flavours = [Palette.Green, Palette.Pink, Palette.Yellow];
        foreach ((int i, Color flavour) in flavours.Index())
            mesh.At(
                new Vector3((i - 1) * 0.45f, 1.2f, -1.72f),
                m =>
                    m.Paint(White)
                        .Cone(Vector3.Zero, Vector3.UnitY * 0.16f, 0.13f, 0.17f)
                        .Paint(flavour, Finish.Lamp)
                        .Dome(Vector3.UnitY * 0.16f, new Vector3(0.16f))
            );
    }

    /// <summary>
    /// The profile pairs radius with height and widens by 0.1 for every 0.3, which gives straight
    /// sides. The waffle check needs an even number of sides, here 10, or two equal squares would
    /// meet at the seam. Each ball sinks into what is below it: the first reaches down to 0.95 -
    /// 0.32 = 0.63, under the cone's rim at 0.8.
    /// </summary>
    private static void Cone(MeshBuilder mesh) =>
        mesh.Paint(Palette.Sand)
            .Lathe(
                Through(new(0.03f, -0.1f), new(0.13f, 0.2f), new(0.23f, 0.5f), new(0.33f, 0.8f)),
                10,
                (band, side) => (band + side) % 2 == 0 ? Palette.Dirt : (Coat?)null
            )
            .Smooth(70f)
            .Paint(Glossy(Palette.Pink))
            .Sphere(new(0f, 0.95f, 0f), new Vector3(0.43f, 0.32f, 0.43f), 10)
            .Paint(Glossy(Palette.Plaster))
            .Sphere(new(0f, 1.27f, 0.03f), new Vector3(0.33f, 0.26f, 0.33f), 10)
            .Paint(Glossy(Palette.TailLamp))
            .Sphere(new(0f, 1.55f, 0.1f), 0.11f)
            .Paint(Palette.WoodDark)
            .Beam(new(0.1f, 1.1f, 0f), new(0.55f, 1.55f, 0.1f), 0.1f, 0.1f);
}
