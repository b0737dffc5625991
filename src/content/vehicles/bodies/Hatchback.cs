using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A tall, round-eyed little hatchback with its roof rolled open, and its turbocharged twin.</summary>
public static class Hatchback
{
    private static readonly Vector2[] Smile = Outline.Mirrored(new(0.14f, 0.59f), new(0.3f, 0.67f), new(0.36f, 0.81f));

    public static CarModel Describe() =>
        Bodyshell(track: 0.95f, Chrome)
            .Arches(Second, flare: 0.07f)
            .Bumpers(0.47f, 0.15f, Chrome)
            .Exhaust(0.5f, 0.39f, 0.07f, twin: false)
            .Fit(m =>
                m.Paint(Palette.Sand)
                    .Smooth(60f)
                    .Cylinder(new(-0.52f, 1.8f, -1.27f), new(0.52f, 1.8f, -1.27f), 0.06f, 8, 0.02f)
            )
            .Antenna(0.64f, -1.2f)
            .Finish();

    public static CarModel Turbo() =>
        Bodyshell(track: 1.02f, Rubber)
            .Arches(Second, flare: 0.14f)
            .Bumper(1f, 0.43f, 0.24f, Second)
            .Bumper(-1f, 0.45f, 0.2f, Second)
            .Wing(new(0.92f, 1.78f, -1.72f), 0.44f, Second, Main, strutHeight: 0.1f)
            .Exhaust(0.42f, 0.38f, 0.1f)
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
            .Antenna(0.64f, -1f)
            .Finish();

    private static Coachwork Bodyshell(float track, Coat brightwork) =>
        new Coachwork(
            front: new(1.2f, track, 0.43f),
            rear: new(-1.15f, track, 0.43f),
            seat: new(-0.32f, 0.7f, -0.22f),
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
                    Sunroof = Oblong(0f, -0.5f, 1.16f, 1.36f, 0.12f),
                }
            )
            .Doors(-0.56f, 0.62f, 0.42f, 1.02f)
            .Bonnet(0.95f, 1.72f)
            .Tailgate(0.6f, 1f, 0.46f)
            .OnSide(Oblong(0f, 0.56f, 1.3f, 0.1f), Second)
            .OnSide(Oblong(0f, 0.66f, 1.3f, 0.035f), Second)
            .Pods(new(0.6f, 0.86f, 1.9f), 0.18f, Main)
            .OnNose(Smile.Inset(-0.03f), brightwork)
            .OnNose(Smile, Hollow, 0.016f)
            .OnNose(Oblong(0f, 0.775f, 0.56f, 0.06f), White, 0.025f)
            .OnTail(Oblong(0.655f, 0.8f, 0.33f, 0.44f, 0.09f), Rubber)
            .TailLamps(Round(0.655f, 0.865f, 0.11f), Chrome)
            .OnTail(Oblong(0.655f, 0.665f, 0.2f, 0.07f, 0.02f), Amber, 0.03f)
            .OnTail(Oblong(0f, 0.94f, 0.4f, 0.04f), Chrome, 0.04f)
            .Plate(0.76f)
            .Launcher(0.62f, 1.78f, -0.4f);
}
