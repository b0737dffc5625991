using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;

namespace Brantox.Content.Vehicles;

/// <summary>A frog-eyed dune buggy: a tub, a roll cage and a bare engine between fat rear tyres.</summary>
public static class Buggy
{
    private static readonly Axle Front = new(1.3f, 0.9f, 0.42f);
    private static readonly Axle Rear = new(-1.1f, 0.96f, 0.54f);

    public static CarModel Describe() =>
        new Coachwork(
            Front,
            Rear,
            seat: new(-0.29f, 0.66f, -0.2f),
            new(-1.3f, 0.62f, 0.5f, 1.12f, 0.02f),
            new(-0.7f, 0.72f, 0.4f, 1.06f, 0.02f),
            new(0.55f, 0.72f, 0.38f, 0.98f, 0.06f),
            new(1.25f, 0.58f, 0.42f, 0.9f, 0.07f),
            new(1.8f, 0.46f, 0.5f, 0.78f, 0.04f)
        )
            .Stripe(0f, 0.14f, Second)
            .Band(0f, 0.62f, Second)
            .Seats(0.58f, Palette.Orange)
            .Bonnet(0.75f, 1.55f, 0.32f)
            .Roundel("3", -0.05f, 0.78f, 0.16f, onDoor: false)
            .Mudguard(Front, Main, 0.46f, -70f, 45f)
            .Mudguard(Rear, Main, 0.66f, -45f, 75f)
            .Wishbones(Steel)
            .Windscreen(new(0.6f, 1f, 0.55f), 0.45f, 0.15f, Plastic)
            .Pods(new(0.42f, 1.02f, 1.55f), 0.17f, Second)
            .Pods(new(0.92f, 1.27f, -1.5f), 0.12f, Plastic)
            .Pods(new(0.25f, 1.98f, -0.55f), 0.11f, Second, Headlamp)
            .Fit(m =>
                m.Paint(Second)
                    .Hoop(new(0.64f, 1f, -0.72f), 0.86f, 0.08f, 0.055f)
                    .Mirror(side => side.Bar(0.045f, 0.46f, 1.84f, -0.65f, 0.5f, 1.1f, -1.25f))
            )
            .Fit(Engine)
            .Loose(
                "FrontBumper",
                Hinge.Bumper(new(0.45f, 0.55f, 1.85f)),
                m => m.Paint(Chrome).Hoop(new(0.48f, 0.55f, 1.7f), 0.2f, 0.28f)
            )
            .Loose(
                "RearBumper",
                Hinge.Bumper(new(-0.55f, 0.55f, -1.8f)),
                m => m.Paint(Second).Hoop(new(0.58f, 0.58f, -1.25f), -0.06f, -0.62f)
            )
            .Exhaust(0.4f, 0.78f, 0.085f, z: -1.92f)
            .Plate(0.52f, -1.94f)
            .Antenna(0.6f, -0.85f)
            .Launcher(0.3f, 1.15f, -0.95f)
            .Finish();

    private static void Engine(MeshBuilder mesh) =>
        mesh.Paint(Steel)
            .Box(new(0f, 0.82f, -1.5f), new(0.6f, 0.44f, 0.5f), 0.07f)
            .Paint(Rubber)
            .Cylinder(new(0f, 0.85f, -1.74f), new(0f, 0.85f, -1.79f), 0.17f, 10)
            .Paint(Gold)
            .Disc(new(0f, 0.85f, -1.795f), -Vector3.UnitZ, 0.11f, 10)
            .Mirror(m =>
                m.Paint(Palette.Red)
                    .Box(new(0.38f, 0.95f, -1.5f), new(0.24f, 0.16f, 0.4f), new(0f, 0f, -25f), 0.04f)
                    .Paint(Chrome)
                    .Cylinder(new(0.15f, 1.03f, -1.52f), new(0.15f, 1.2f, -1.52f), 0.11f, 8)
            );
}
