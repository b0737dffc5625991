/*
 * Assembles the estate's CarModel from a long, nearly level hull, a cabin reaching almost to the
 * tail, and a roof rack with luggage. Describe is one chain that ends in Finish and leaves no
 * state behind. Paint regions colour the hull itself, while trim, rack and cases are added as
 * shapes of their own. The luggage is a loose piece with its own hinge, so it can move apart from
 * the rack.
 */
using System.Numerics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A long, panelled estate car, packed for the holidays.</summary>
public static class Estate
{
    /// <summary>
    /// The luggage is stacked by its base heights: the lower case starts at 1.73 and is 0.28 tall,
    /// so the upper one starts at 2.01. The upper case is drawn at zero inside At, which places it
    /// and turns it by 14 degrees. The hinge at z -1.08 is the lower case's front edge, -1.45 +
    /// 0.37, just behind the sunroof's end at -0.42 - 0.6 = -1.02. The with expression changes two
    /// values on a copy of the lid hinge and keeps the rest. The white strip at 0.91 covers the
    /// painted panel's top edge, 0.73 + 0.17 = 0.9.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.45f, HalfTrack: 0.96f, Radius: 0.42f),
            rear: new(Z: -1.35f, HalfTrack: 0.96f, Radius: 0.42f),
            seat: new(-0.35f, 0.63f, -0.18f),
            new(Z: -2.35f, HalfWidth: 0.93f, Floor: 0.4f, Top: 1.04f, Crown: 0.01f),
            new(Z: -1.8f, HalfWidth: 0.96f, Floor: 0.3f, Top: 1.04f, Crown: 0.01f),
            new(Z: 0.8f, HalfWidth: 0.96f, Floor: 0.3f, Top: 1.04f, Crown: 0.03f),
            new(Z: 1.7f, HalfWidth: 0.95f, Floor: 0.3f, Top: 1.02f, Crown: 0.03f),
            new(Z: 2.28f, HalfWidth: 0.92f, Floor: 0.38f, Top: 0.96f, Crown: 0.03f)
        )
            .Paint(Region.Side(Oblong(-0.2f, 0.73f, 3.9f, 0.34f, 0.08f)), Second)
            .Paint(Region.Behind(Oblong(0f, 0.8f, 1.16f, 0.3f), -2f), Second)
            .Roofed(
                new Cabin(
                    new(Y: 1.04f, HalfWidth: 0.85f, Rear: -2.24f, Front: 0.86f),
                    new(Y: 1.62f, HalfWidth: 0.77f, Rear: -1.98f, Front: 0.42f),
                    0.37f,
                    0.66f
                )
                {
                    Roof = Main,
                    Seals = Chrome,
                    Sunroof = Oblong(0f, -0.42f, 1.16f, 1.2f, 0.1f),
                }
            )
            .Doors(rearZ: -0.5f, frontZ: 0.75f, sill: 0.42f, top: 0.99f, Chrome)
            .Bonnet(rearZ: 1f, frontZ: 2.1f, halfWidth: 0.62f)
            .Tailgate(bottom: 0.6f, top: 0.97f, halfWidth: 0.62f)
            .Arches(Main)
            .OnSide(Oblong(-0.2f, 0.91f, 3.9f, 0.03f), White)
            .Grille(y: 0.74f, width: 0.8f, height: 0.22f, bars: 3, Chrome)
            .Headlamps(Oblong(0.65f, 0.76f, 0.3f, 0.17f, 0.04f), Chrome)
            .TailLamps(Oblong(0.75f, 0.8f, 0.14f, 0.3f, 0.03f), Chrome)
            .Bumpers(y: 0.48f, height: 0.17f, Chrome)
            .Exhaust(x: 0.55f, y: 0.37f, radius: 0.07f, twin: false)
            .Pair(m =>
                m.Paint(Chrome)
                    .Bar(
                        0.03f,
                        new(0.62f, 1.68f, -1.85f),
                        new(0.62f, 1.84f, -1.75f),
                        new(0.62f, 1.84f, -1.1f),
                        new(0.62f, 1.68f, -1f)
                    )
            )
            .Loose(
                "Luggage",
                Hinge.Lid(new(0f, 1.73f, -1.08f)) with
                {
                    OpenDegrees = 30f,
                    SecondsToFall = 2f,
                },
                m =>
                    m.Suitcase(new(0.25f, 1.73f, -1.45f), new(0.66f, 0.28f, 0.74f), Palette.Teal)
                        .At(
                            new(0.27f, 2.01f, -1.45f),
                            new(0f, 14f, 0f),
                            top => top.Suitcase(Vector3.Zero, new(0.52f, 0.22f, 0.52f), Palette.Red)
                        )
                        .Paint(Palette.Yellow)
                        .Cylinder(new(-0.56f, 1.83f, -1.65f), new(-0.1f, 1.83f, -1.65f), 0.11f, 8, 0.03f)
            )
            .Plate(y: 0.8f)
            .Antenna(x: -0.66f, z: -1.8f)
            .Launcher(x: 0.64f, y: 1.7f, z: -0.3f)
            .Finish();
}
