using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A wide, raked muscle car with twin stripes and a blower through its bonnet.</summary>
public static class Muscle
{
    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.45f, 0.98f, 0.42f),
            rear: new(-1.3f, 1.02f, 0.49f),
            seat: new(-0.36f, 0.58f, -0.5f),
            new(-2.22f, 0.98f, 0.5f, 1.15f, 0f),
            new(-1.3f, 1.05f, 0.34f, 1.19f, -0.03f),
            new(-0.4f, 0.98f, 0.3f, 1.08f, 0.02f),
            new(1.4f, 1f, 0.28f, 1.04f, 0.03f),
            new(2.3f, 0.97f, 0.38f, 0.97f, 0.02f)
        )
            .Roofed(
                new Cabin(new(1.1f, 0.85f, -1.6f, 0.55f), new(1.62f, 0.74f, -1.05f, 0.08f))
                {
                    Roof = Main,
                    Seals = Chrome,
                },
                White
            )
            .Stripe(0.06f, 0.32f, Second)
            .Doors(-0.66f, 0.6f, 0.42f, 1.02f, Chrome)
            .Bonnet(0.72f, 2.12f, 0.6f)
            .Boot(-2.05f, -1.66f)
            .Arches(Main, 0.05f)
            .Grille(0.75f, 1.66f, 0.24f, 1, Chrome)
            .Pods(new(0.68f, 0.75f, 2.34f), 0.125f, Chrome)
            .Pods(new(0.42f, 0.75f, 2.34f), 0.1f, Chrome)
            .OnTail(Oblong(0f, 0.9f, 1.76f, 0.3f, 0.06f), Rubber)
            .TailLamps(Oblong(0.61f, 0.9f, 0.4f, 0.16f, 0.05f), Chrome)
            .Bumper(1f, 0.48f, 0.15f, Chrome)
            .Bumper(-1f, 0.62f, 0.15f, Chrome)
            .Fit(m => m.Blower(new(0f, 1.06f, 1.3f)))
            .Wing(new(0.88f, 1.29f, -2.1f), 0.28f, Plastic, Plastic, strutHeight: 0.16f)
            .Pair(m => m.Pipe(new(1f, 0.32f, 0.85f), new(1.06f, 0.34f, -0.62f), 0.075f))
            .Exhaust(0.6f, 0.5f, 0.1f)
            .Plate(0.9f, -2.25f)
            .Antenna(0.85f, -1.7f)
            .Launcher(0.36f, 1.72f, -0.5f)
            .Finish();
}
