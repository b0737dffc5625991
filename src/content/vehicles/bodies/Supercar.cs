using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A low, wide wedge with its engine behind the seats and a wing as broad as itself.</summary>
public static class Supercar
{
    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.35f, 1.02f, 0.4f),
            rear: new(-1.35f, 1.07f, 0.46f),
            seat: new(-0.31f, 0.44f, 0f),
            new(-2.2f, 1.04f, 0.4f, 1.04f, -0.03f),
            new(-1.35f, 1.13f, 0.22f, 1.13f, -0.08f),
            new(-0.1f, 1f, 0.2f, 0.93f, 0f),
            new(0.8f, 1.02f, 0.2f, 0.9f, -0.02f),
            new(1.4f, 1.06f, 0.2f, 0.96f, -0.17f),
            new(2.3f, 0.88f, 0.24f, 0.54f, -0.03f)
        )
            .Band(0f, 0.36f, Second)
            .Roofed(
                new Cabin(new(0.93f, 0.82f, -1.05f, 1.2f), new(1.4f, 0.7f, -0.55f, 0.42f))
                {
                    Walls = Second,
                    Sunroof = Oblong(0f, -0.06f, 1.14f, 0.7f, 0.08f),
                },
                Palette.Red
            )
            .Stripe(0f, 0.2f, Second)
            .Doors(-0.3f, 0.8f, 0.38f, 0.85f)
            .Bonnet(1.35f, 2.05f, 0.42f)
            .Boot(-1.95f, -1.12f)
            .Arches(Main, 0.03f)
            .OnSide(Through(-0.8f, 0.45f, -0.8f, 0.92f, -0.36f, 0.78f, -0.5f, 0.5f), Hollow)
            .OnTop(Through(0.5f, 2.14f, 0.76f, 2.06f, 0.86f, 1.74f, 0.62f, 1.92f).Inset(-0.03f), Rubber)
            .OnTop(Through(0.5f, 2.14f, 0.76f, 2.06f, 0.86f, 1.74f, 0.62f, 1.92f), Headlamp, 0.02f)
            .OnNose(Through(0.25f, 0.33f, 0.33f, 0.44f, 0.78f, 0.46f, 0.74f, 0.33f), Hollow)
            .OnTail(Through(-0.98f, 0.94f, 0.98f, 0.94f, 0.8f, 0.5f, -0.8f, 0.5f), Rubber)
            .OnTail(Oblong(0f, 0.885f, 1.84f, 0.055f), TailLamp, 0.03f)
            .OnTail(Through(0.5f, 0.86f, 0.92f, 0.86f, 0.86f, 0.73f, 0.62f, 0.76f), TailLamp, 0.03f)
            .Fit(
                m =>
                    m.Paint(Plastic)
                        .Repeat(
                            4,
                            Vector3.UnitZ * -0.18f,
                            slat => slat.Box(new(0f, 1.08f, -1.27f), new(0.95f, 0.03f, 0.15f), new Vector3(14f, 0f, 0f))
                        ),
                "Boot"
            )
            .Loose(
                "FrontBumper",
                Hinge.Bumper(new(0.9f, 0.24f, 2.2f)) with
                {
                    OpenDegrees = 5f,
                },
                m =>
                    m.Paint(Second)
                        .PrismY(Outline.Mirrored(new(1f, 1.9f), new(0.92f, 2.3f), new(0.5f, 2.42f)), 0.22f, 0.27f)
            )
            .Diffuser(0.34f, 0.8f)
            .Wing(new(1.06f, 1.36f, -2.1f), 0.46f, Second, Main, strutHeight: 0.36f)
            .Exhaust(0.52f, 0.6f, 0.1f, z: -2.3f)
            .Plate(0.68f, -2.23f)
            .Antenna(0.8f, -1.2f)
            .Launcher(0.4f, 1.45f, -0.55f)
            .Finish();
}
