using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A streamlined grand tourer with a roof that sweeps to its tail, between two fins.</summary>
public static class Fastback
{
    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.4f, 0.97f, 0.42f),
            rear: new(-1.3f, 1f, 0.43f),
            seat: new(-0.33f, 0.52f, -0.4f),
            new(-2.3f, 0.82f, 0.44f, 0.94f, 0.03f),
            new(-1.35f, 1.01f, 0.28f, 1.08f, -0.02f),
            new(0f, 0.95f, 0.26f, 1f, 0.02f),
            new(1.35f, 0.99f, 0.26f, 1.05f, -0.07f),
            new(1.95f, 0.91f, 0.3f, 0.95f, -0.06f),
            new(2.35f, 0.72f, 0.38f, 0.78f, 0f)
        )
            .Roofed(
                new Cabin(new(1f, 0.8f, -2.02f, 0.62f), new(1.56f, 0.7f, -0.85f, 0.12f), 0.85f)
                {
                    Roof = Main,
                    Seals = Chrome,
                    SideWindows = 1,
                },
                Palette.Red
            )
            .Stripe(0f, 0.2f, Second)
            .Band(0f, 0.48f, Second)
            .Doors(-0.68f, 0.55f, 0.4f, 0.94f, Chrome)
            .Bonnet(0.75f, 2f, 0.46f)
            .Arches(Main, 0.03f)
            .Roundel("5", 0.02f, 0.68f, 0.19f)
            .OnSide(Oblong(0.72f, 0.8f, 0.2f, 0.04f), Hollow)
            .OnSide(Oblong(0.72f, 0.71f, 0.2f, 0.04f), Hollow)
            .Grille(0.59f, 0.8f, 0.2f, 1, Chrome)
            .Pods(new(0.66f, 0.86f, 2.2f), 0.16f, Main)
            .Pair(m =>
                m.Paint(Second)
                    .At(
                        new(0.8f, 0.95f, 0f),
                        new(0f, 0f, -12f),
                        fin => fin.PrismX(Through(-0.9f, 0.05f, -2.42f, 0.55f, -2.22f, -0.1f), -0.055f, 0.055f, 0.03f)
                    )
            )
            .Pods(new(0.72f, 0.82f, -2.38f), 0.14f, Main)
            .Bumper(1f, 0.42f, 0.1f, Chrome)
            .Bumper(-1f, 0.52f, 0.11f, Chrome)
            .Exhaust(0.3f, 0.42f, 0.085f)
            .Plate(0.75f)
            .Antenna(0.3f, -0.65f)
            .Launcher(0.36f, 1.66f, -0.3f)
            .Finish();
}
