using System.Numerics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A wedge-nosed coupé with pop-up lamps and a lightning flash down its side.</summary>
public static class Coupe
{
    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.3f, 0.97f, 0.41f),
            rear: new(-1.25f, 0.97f, 0.41f),
            seat: new(-0.32f, 0.52f, -0.38f),
            new(-2.05f, 0.92f, 0.38f, 1.04f, 0.01f),
            new(-1.4f, 0.97f, 0.26f, 1.03f, 0.02f),
            new(0.6f, 0.96f, 0.26f, 0.98f, 0.02f),
            new(1.45f, 0.95f, 0.26f, 0.95f, -0.03f),
            new(2.18f, 0.85f, 0.32f, 0.68f, 0f)
        )
            .Band(0f, 0.52f, Second)
            .Roofed(
                new Cabin(new(1f, 0.85f, -1.62f, 0.85f), new(1.5f, 0.72f, -0.95f, 0.15f))
                {
                    Sunroof = Oblong(0f, -0.41f, 1.14f, 0.78f, 0.08f),
                },
                Palette.Red
            )
            .Doors(-0.7f, 0.65f, 0.38f, 0.93f)
            .Bonnet(0.95f, 1.95f, 0.36f)
            .Arches(Main, 0.05f)
            .Decal(Through(-0.72f, 0.84f, 0.15f, 0.84f, 0f, 0.74f, 0.78f, 0.74f, -0.35f, 0.6f, -0.2f, 0.73f), Second)
            .OnTail(Oblong(0f, 0.86f, 1.66f, 0.22f, 0.04f), Rubber)
            .OnTail(Oblong(0.57f, 0.86f, 0.42f, 0.14f), TailLamp, 0.03f)
            .OnTail(Oblong(0.26f, 0.86f, 0.15f, 0.14f), Amber, 0.03f)
            .OnNose(Oblong(0.58f, 0.585f, 0.26f, 0.06f), Amber, 0.02f)
            .Bumper(1f, 0.42f, 0.2f, Second)
            .Bumper(-1f, 0.5f, 0.24f, Second)
            .Pair(m =>
                m.Paint(Main)
                    .PrismX(Through(1.35f, 0.9f, 1.78f, 1.06f, 1.82f, 0.78f), 0.42f, 0.78f, 0.02f)
                    .Paint(Headlamp)
                    .Box(new(0.6f, 0.94f, 1.8f), new(0.27f, 0.15f, 0.03f), new Vector3(-8f, 0f, 0f))
            )
            .Wing(new(0.82f, 1.19f, -1.9f), 0.32f, Main, Second, strutHeight: 0.16f)
            .Exhaust(0.55f, 0.36f, 0.08f)
            .Plate(0.57f, -2.17f)
            .Antenna(0.82f, -1.5f)
            .Launcher(0.4f, 1.58f, -0.8f)
            .Finish();
}
