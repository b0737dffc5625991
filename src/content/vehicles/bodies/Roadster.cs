/*
 * Builds the open car in one chain that ends in Finish. With no Roofed call there is no cabin, so
 * the chain calls Seats itself and adds a Windscreen, and the cockpit well gets its plastic coat.
 * Mudguards standing over the wheels take the place of cut arches, and they share the axle fields
 * with the body.
 */
using System.Numerics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>An open roadster with a long strapped bonnet, flowing wings and a spare wheel on its tail.</summary>
public static class Roadster
{
    /// <summary>
    /// Given to both the Coachwork and Mudguard, so wheel and guard stay together when it changes.
    /// The guard is centred on the half-track: 0.86 with a width of 0.52 spans X 0.60 to 1.12,
    /// clear of the narrow nose.
    /// </summary>
    private static readonly Axle Front = new(1.5f, 0.86f, 0.43f);
    /// <summary>
    /// The guard's inner edge is again at 0.60, but the body is about 0.70 wide here, so the guard
    /// runs into its side.
    /// </summary>
    private static readonly Axle Rear = new(-1.35f, 0.86f, 0.43f);

    /// <summary>
    /// The cockpit well is centred 0.08 ahead of the seat, from Z -1.15 to -0.19, so the screen's
    /// foot at -0.05 stands just in front of it. The two straps, at 0.7 and 1.45, must stay within
    /// the bonnet's 0.2 to 1.88.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            Front,
            Rear,
            seat: new(-0.28f, 0.6f, -0.75f),
            new(Z: -2.1f, HalfWidth: 0.56f, Floor: 0.42f, Top: 0.86f),
            new(Z: -1.45f, HalfWidth: 0.7f, Floor: 0.32f, Top: 1.04f),
            new(Z: -0.1f, HalfWidth: 0.72f, Floor: 0.3f, Top: 1.04f, Crown: 0.08f),
            new(Z: 0.5f, HalfWidth: 0.6f, Floor: 0.3f, Top: 1.05f, Crown: 0.08f),
            new(Z: 2.05f, HalfWidth: 0.46f, Floor: 0.34f, Top: 1.03f, Crown: 0.08f)
        )
            .Paint(
                Region.Side(
                    Through(new(1.8f, 0.9f), new(1.8f, 0.5f), new(-0.5f, 0.5f), new(-1f, 0.66f), new(-0.6f, 0.88f))
                ),
                Second
            )
            .Seats(halfWidth: 0.57f, Leather)
            .Doors(rearZ: -0.85f, frontZ: -0.05f, sill: 0.44f, top: 0.98f, Chrome)
            .Bonnet(rearZ: 0.2f, frontZ: 1.88f, halfWidth: 0.34f)
            .OnTop(Oblong(0f, 0.7f, 1.2f, 0.08f), Palette.WoodDark)
            .OnTop(Oblong(0f, 1.45f, 1.2f, 0.08f), Palette.WoodDark)
            .Grille(y: 0.74f, width: 0.6f, height: 0.52f, bars: 5, Chrome)
            .Mudguard(Front, Main, width: 0.52f, fromDegrees: -95f, toDegrees: 70f)
            .Mudguard(Rear, Main, width: 0.52f, fromDegrees: -90f, toDegrees: 95f)
            .Pair(m =>
                m.Paint(Rubber)
                    .Box(new(0.86f, 0.38f, 0.08f), new(0.48f, 0.07f, 1.8f), 0.025f)
                    .Paint(Chrome)
                    .Repeat(
                        3,
                        Vector3.UnitZ * -0.2f,
                        pipe =>
                            pipe.Bar(0.045f, new(0.52f, 0.85f, 0.78f), new(0.72f, 0.76f, 0.7f), new(0.76f, 0.4f, 0.6f))
                    )
            )
            .Windscreen(new(0.6f, 1.08f, -0.05f), height: 0.42f, lean: 0.16f, Chrome)
            .Pods(new(0.6f, 1.08f, 1.98f), radius: 0.19f, Chrome)
            .Pods(new(0.86f, 0.82f, -1.98f), radius: 0.115f, Chrome)
            .Loose(
                "Spare",
                Hinge.Lid(new(0f, 1.08f, -1.5f)),
                m => m.SpareWheel(new(0f, 0.95f, -1.82f), new(0f, 1f, -0.85f), 0.38f, Second)
            )
            .Bumpers(y: 0.45f, height: 0.11f, Chrome)
            .Exhaust(x: 0.36f, y: 0.36f, radius: 0.065f)
            .Fit(m =>
                m.Paint(Gold)
                    .Cone(new(0f, 1.08f, 1.95f), new(0f, 1.26f, 2f), 0.045f, sides: 5)
                    .Sphere(new(0f, 1.27f, 2f), 0.05f, 6)
            )
            .Plate(y: 0.64f, z: -2.14f)
            .Antenna(x: 0.52f, z: -1.38f)
            .Launcher(x: 0.3f, y: 1.1f, z: -1.35f)
            .Finish();
}
