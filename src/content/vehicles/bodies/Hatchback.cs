using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A tall, round-eyed little hatchback with its roof rolled open, and its turbocharged twin.</summary>
public static class Hatchback
{
    public static CarModel Describe() =>
        Bodyshell(track: 0.84f, Chrome)
            .Arches(Second)
            .Bumpers(0.47f, 0.15f, Chrome)
            .Exhaust(0.5f, 0.32f, 0.07f, twin: false)
            .Fit(m =>
                m.Paint(Palette.Sand)
                    .Smooth(60f)
                    .Cylinder(new(-0.5f, 1.84f, -0.84f), new(0.5f, 1.84f, -0.84f), 0.075f, 8, 0.02f)
            )
            .Antenna(0.5f, -1.1f)
            .Finish();

    public static CarModel Turbo() =>
        Bodyshell(track: 0.93f, Rubber)
            .Arches(Second, flare: 0.14f)
            .Bumper(1f, 0.43f, 0.24f, Second)
            .Bumper(-1f, 0.45f, 0.2f, Second)
            .Wing(new(0.85f, 1.95f, -1.52f), 0.46f, Second, Main, strutHeight: 0.2f)
            .Exhaust(0.42f, 0.33f, 0.1f)
            .Pods(new(0.22f, 0.68f, 2.02f), 0.12f, Plastic, Amber, "FrontBumper")
            .Fit(
                m =>
                    m.Paint(Second)
                        .Taper(new(0f, 1.07f, 1.22f), new(0.5f, 0.5f), new(0.42f, 0.24f), 0.13f, new(0f, 0.12f))
                        .Paint(Hollow)
                        .Box(new(0f, 1.14f, 1.46f), new(0.36f, 0.07f, 0.03f)),
                "Bonnet"
            )
            .Pair(m => m.Paint(Second).Box(new(0.96f, 0.33f, 0.02f), new(0.2f, 0.12f, 1.3f), 0.04f))
            .Antenna(0.5f, -1f)
            .Finish();

    private static Coachwork Bodyshell(float track, Coat brightwork) =>
        new Coachwork(
            front: new(1.2f, track, 0.41f),
            rear: new(-1.15f, track, 0.41f),
            seat: new(-0.33f, 0.6f, -0.3f),
            new(-1.85f, 0.87f, 0.38f, 1.07f, 0.02f),
            new(-1.5f, 0.94f, 0.3f, 1.08f, 0.02f),
            new(0.7f, 0.95f, 0.3f, 1.07f, 0.04f),
            new(1.45f, 0.93f, 0.3f, 1.03f, 0.06f),
            new(1.88f, 0.82f, 0.38f, 0.95f, 0.05f)
        )
            .Roofed(
                new Cabin(new(1.08f, 0.83f, -1.72f, 0.82f), new(1.7f, 0.74f, -1.4f, 0.38f), 0.58f)
                {
                    Seals = brightwork,
                    Sunroof = Oblong(0f, -0.33f, 1.04f, 0.9f, 0.1f),
                }
            )
            .Doors(-0.56f, 0.62f, 0.42f, 1.02f)
            .Bonnet(0.95f, 1.72f)
            .Tailgate(0.6f, 1f, 0.46f)
            .OnTop(Oblong(0.3f, 1.4f, 0.16f, 0.98f), Second)
            .Pods(new(0.6f, 0.86f, 1.9f), 0.18f, Main)
            .Grille(0.7f, 0.7f, 0.2f, 2, Chrome)
            .TailLamps(Round(0.655f, 0.86f, 0.125f), brightwork)
            .TailLamps(Oblong(0.655f, 0.645f, 0.18f, 0.055f, 0.02f), brightwork, Amber)
            .OnTail(Oblong(0f, 0.94f, 0.4f, 0.04f), Chrome, 0.04f)
            .Plate(0.76f);
}
