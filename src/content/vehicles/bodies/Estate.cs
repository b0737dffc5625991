using System.Numerics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A long, panelled estate car, packed for the holidays.</summary>
public static class Estate
{
    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.45f, 0.96f, 0.42f),
            rear: new(-1.35f, 0.96f, 0.42f),
            seat: new(-0.35f, 0.63f, -0.18f),
            new(-2.35f, 0.93f, 0.4f, 1.04f, 0.01f),
            new(-1.8f, 0.96f, 0.3f, 1.04f, 0.01f),
            new(0.8f, 0.96f, 0.3f, 1.04f, 0.03f),
            new(1.7f, 0.95f, 0.3f, 1.02f, 0.03f),
            new(2.28f, 0.92f, 0.38f, 0.96f, 0.03f)
        )
            .Paint(Region.Side(Oblong(-0.2f, 0.73f, 3.9f, 0.34f, 0.08f)), Second)
            .Paint(Region.Behind(Oblong(0f, 0.8f, 1.16f, 0.3f), -2f), Second)
            .Roofed(
                new Cabin(new(1.04f, 0.85f, -2.24f, 0.86f), new(1.62f, 0.77f, -1.98f, 0.42f), 0.37f, 0.66f)
                {
                    Roof = Main,
                    Seals = Chrome,
                    Sunroof = Oblong(0f, -0.42f, 1.16f, 1.2f, 0.1f),
                }
            )
            .Doors(-0.5f, 0.75f, 0.42f, 0.99f, Chrome)
            .Bonnet(1f, 2.1f, 0.62f)
            .Tailgate(0.6f, 0.97f, 0.62f)
            .Arches(Main)
            .OnSide(Oblong(-0.2f, 0.91f, 3.9f, 0.03f), White)
            .Grille(0.74f, 0.8f, 0.22f, 3, Chrome)
            .Headlamps(Oblong(0.65f, 0.76f, 0.3f, 0.17f, 0.04f), Chrome)
            .TailLamps(Oblong(0.75f, 0.8f, 0.14f, 0.3f, 0.03f), Chrome)
            .Bumpers(0.48f, 0.17f, Chrome)
            .Exhaust(0.55f, 0.37f, 0.07f, twin: false)
            .Pair(m =>
                m.Paint(Chrome)
                    .Bar(0.03f, 0.62f, 1.68f, -1.85f, 0.62f, 1.84f, -1.75f, 0.62f, 1.84f, -1.1f, 0.62f, 1.68f, -1f)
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
            .Plate(0.8f)
            .Antenna(-0.66f, -1.8f)
            .Launcher(0.64f, 1.7f, -0.3f)
            .Finish();
}
