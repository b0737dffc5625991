/*
 * Builds the camper's model in one chain on a Coachwork that ends in Finish. The surfboard is a
 * loose part with a hinge of its own; its mesh comes from Surfboard, which draws around its own
 * origin and is set on the roof by At.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A snub-nosed camper with a surfboard on its roof.</summary>
public static class Van
{
    /// <summary>
    /// The spare wheel is fitted to "Boot" because Tailgate records its panel under that name.
    /// Pillar shares of 0.42 and 0.7 give three side windows, with uprights near Z 0.14 and -0.8.
    /// The chrome band from 1.14 to 1.17 ends where the Second band begins, so it trims the edge
    /// between the two colours.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.3f, HalfTrack: 0.98f, Radius: 0.43f),
            rear: new(Z: -1.25f, HalfTrack: 0.98f, Radius: 0.43f),
            seat: new(-0.35f, 0.98f, 0.45f),
            new(Z: -2.05f, HalfWidth: 0.93f, Floor: 0.38f, Top: 1.32f, Crown: 0f),
            new(Z: -1.6f, HalfWidth: 0.98f, Floor: 0.3f, Top: 1.32f, Crown: 0f),
            new(Z: 1.5f, HalfWidth: 0.98f, Floor: 0.3f, Top: 1.32f, Crown: 0f),
            new(Z: 2.02f, HalfWidth: 0.9f, Floor: 0.38f, Top: 1.3f, Crown: 0f)
        )
            .Band(from: 1.17f, to: 2f, Second)
            .Roofed(
                new Cabin(
                    new(Y: 1.32f, HalfWidth: 0.89f, Rear: -1.96f, Front: 1.88f),
                    new(Y: 2f, HalfWidth: 0.82f, Rear: -1.8f, Front: 1.55f),
                    0.42f,
                    0.7f
                )
                {
                    Walls = Second,
                    Sunroof = Oblong(0f, -0.05f, 1.26f, 2.1f, 0.12f),
                }
            )
            .Doors(rearZ: -0.25f, frontZ: 0.75f, sill: 0.42f, top: 1.15f, Chrome)
            .Tailgate(bottom: 0.6f, top: 1.14f, halfWidth: 0.58f)
            .Arches(Main)
            .Band(from: 1.14f, to: 1.17f, Chrome)
            .Grille(y: 0.84f, width: 0.62f, height: 0.3f, bars: 3, Second)
            .OnNose(Oblong(0.62f, 1.07f, 0.2f, 0.06f), Amber, 0.03f)
            .Pods(new(0.62f, 0.82f, 2.08f), radius: 0.17f, Chrome)
            .TailLamps(Oblong(0.73f, 0.86f, 0.15f, 0.3f, 0.06f), Chrome)
            .OnTail(Round(0.73f, 1.1f, 0.055f, 8), Amber, 0.03f)
            .Bumpers(y: 0.48f, height: 0.17f, White)
            .Exhaust(x: 0.55f, y: 0.36f, radius: 0.07f, twin: false)
            .Fit(m => m.SpareWheel(new(0f, 1.02f, -2.06f), -Vector3.UnitZ, 0.34f, Second), "Boot")
            .Fit(m =>
                m.Paint(Chrome)
                    .Hoop(new(0.74f, 2.02f, -1.25f), 0.2f, 0f, 0.03f)
                    .Hoop(new(0.74f, 2.02f, 1.1f), 0.2f, 0f, 0.03f)
            )
            .Loose(
                "Surfboard",
                Hinge.Door(new(0.42f, 2.3f, 0.5f)) with
                {
                    OpenDegrees = -35f,
                },
                m => m.At(new Vector3(0.42f, 2.29f, -0.15f), Surfboard)
            )
            .Plate(y: 0.5f, z: -2.17f)
            .Antenna(x: -0.62f, z: -1.6f)
            .Launcher(x: -0.3f, y: 2.1f, z: -1.45f)
            .Finish();

    /// <summary>
    /// Lies along Z from -1.45 to 1.5. Placed at Z -0.15, it covers -1.6 to 1.35 and so passes over
    /// both roof hoops, at -1.25 and 1.1.
    /// </summary>
    private static void Surfboard(MeshBuilder mesh)
    {
        // Only one half is listed, as X and Z from tail to nose, and Mirrored adds the other: the
        // widest point, 0.33, makes a board 0.66 across.
        Vector2[] plan = Outline.Mirrored(
            new(0.16f, -1.45f),
            new(0.32f, -0.7f),
            new(0.33f, 0.3f),
            new(0.22f, 1.05f),
            new(0.03f, 1.5f)
        );
        // The white strip is 0.095 high on a board 0.08 thick, so it stands a little proud of both
        // faces instead of lying level with them. The fin starts at the upper face, at 0.04, and
        // rises at the tail end.
        mesh.Paint(Glossy(Palette.Orange))
            .PrismY(plan, -0.04f, 0.04f, 0.025f)
            .Paint(White)
            .Box(Vector3.Zero, new(0.12f, 0.095f, 2.8f))
            .PrismX(
                Through(new(-1.35f, 0.04f), new(-1.42f, 0.3f), new(-1.2f, 0.22f), new(-1.05f, 0.04f)),
                -0.02f,
                0.02f
            );
    }
}
