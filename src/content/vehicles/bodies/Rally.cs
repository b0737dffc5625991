using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A box-arched rally car with a rack of lamps, mud flaps and a tall wing.</summary>
public static class Rally
{
    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.3f, 1.04f, 0.44f),
            rear: new(-1.2f, 1.04f, 0.44f),
            seat: new(-0.34f, 0.62f, -0.25f),
            new(-2f, 0.92f, 0.44f, 1.14f, 0.01f),
            new(-1.4f, 0.96f, 0.34f, 1.13f, 0.02f),
            new(0.7f, 0.95f, 0.34f, 1.1f, 0.03f),
            new(1.5f, 0.95f, 0.34f, 1.06f, 0.02f),
            new(2.05f, 0.88f, 0.38f, 0.92f, 0.02f)
        )
            .Paint(Region.Side(Through(-1.9f, 1.2f, -1.2f, 1.2f, -0.3f, 0.3f, -1f, 0.3f), 0.7f), Second)
            .Roofed(
                new Cabin(new(1.12f, 0.84f, -1.52f, 0.88f), new(1.68f, 0.73f, -1f, 0.3f), 0.7f) { Roof = Main },
                Palette.Red
            )
            .Stripe(0f, 0.26f, Second)
            .Doors(-0.52f, 0.66f, 0.46f, 1.05f)
            .Bonnet(0.98f, 1.85f)
            .Boot(-1.9f, -1.56f)
            .Arches(Main, 0.16f)
            .Roundel("7", 0.18f, 0.74f, 0.22f)
            .OnTop(Oblong(0.41f, 1.35f, 0.16f, 0.36f), Hollow)
            .Headlamps(Oblong(0.66f, 0.76f, 0.26f, 0.12f, 0.03f))
            .Pods(new(0.15f, 0.86f, 2.17f), 0.14f, White, part: "FrontBumper")
            .Pods(new(0.44f, 0.8f, 2.17f), 0.14f, White, part: "FrontBumper")
            .TailLamps(Round(0.71f, 0.92f, 0.11f))
            .TailLamps(Round(0.47f, 0.92f, 0.08f), glass: Amber)
            .Bumper(1f, 0.48f, 0.28f, Second)
            .Bumper(-1f, 0.58f, 0.24f, Second)
            .MudFlaps(Palette.Red)
            .Wing(new(0.95f, 1.42f, -1.95f), 0.46f, Second, Main, strutHeight: 0.32f)
            .Fit(m =>
                m.Paint(White)
                    .Taper(new(0f, 1.77f, -0.15f), new(0.46f, 0.55f), new(0.4f, 0.25f), 0.13f, new(0f, 0.15f))
                    .Paint(Hollow)
                    .Box(new(0f, 1.845f, 0.12f), new(0.33f, 0.07f, 0.03f))
            )
            .Exhaust(0.45f, 0.42f, 0.12f, twin: false)
            .Plate(0.9f)
            .Antenna(0.45f, -0.7f)
            .Launcher(0.45f, 1.77f, -0.3f)
            .Finish();
}
