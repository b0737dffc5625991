/*
 * Builds the buggy's CarModel in one chain: the Coachwork constructor takes axles, seat and body
 * sections, the calls after it add parts, and Finish yields the model. The two axles sit in static
 * fields because the constructor and the mudguards need the same values. Engine is handed to Fit
 * as a method and draws the bare motor behind the tub. Nothing is kept between calls, so Describe
 * starts again from a new Coachwork.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;

namespace Brantox.Content.Vehicles;

/// <summary>A frog-eyed dune buggy: a tub, a roll cage and a bare engine between fat rear tyres.</summary>
public static class Buggy
{
    /// <summary>
    /// Read by the constructor and by the front mudguard, so moving or resizing the wheel here
    /// keeps its guard over it.
    /// </summary>
    private static readonly Axle Front = new(1.3f, 0.9f, 0.42f);
    /// <summary>
    /// Z grows towards the nose, so -1.1 lies behind the origin and the wheelbase is 1.3 + 1.1 =
    /// 2.4.
    /// </summary>
    private static readonly Axle Rear = new(-1.1f, 0.96f, 0.54f);

    /// <summary>
    /// The sections run from tail to nose in rising Z. The tub ends at -1.3 while the engine
    /// reaches back to about -1.8, so the exhaust and plate give their own z behind it.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            Front,
            Rear,
            seat: new(-0.29f, 0.66f, -0.2f),
            new(Z: -1.3f, HalfWidth: 0.62f, Floor: 0.5f, Top: 1.12f, Crown: 0.02f),
            new(Z: -0.7f, HalfWidth: 0.72f, Floor: 0.4f, Top: 1.06f, Crown: 0.02f),
            new(Z: 0.55f, HalfWidth: 0.72f, Floor: 0.38f, Top: 0.98f, Crown: 0.06f),
            new(Z: 1.25f, HalfWidth: 0.58f, Floor: 0.42f, Top: 0.9f, Crown: 0.07f),
            new(Z: 1.8f, HalfWidth: 0.46f, Floor: 0.5f, Top: 0.78f, Crown: 0.04f)
        )
            .Stripe(from: 0f, to: 0.14f, Second)
            .Band(from: 0f, to: 0.62f, Second)
            .Seats(halfWidth: 0.58f, Palette.Orange)
            .Bonnet(rearZ: 0.75f, frontZ: 1.55f, halfWidth: 0.32f)
            .Roundel("3", z: -0.05f, y: 0.78f, radius: 0.16f, onDoor: false)
            .Mudguard(Front, Main, width: 0.46f, fromDegrees: -70f, toDegrees: 45f)
            .Mudguard(Rear, Main, width: 0.66f, fromDegrees: -45f, toDegrees: 75f)
            .Wishbones(Steel)
            .Windscreen(new(0.6f, 1f, 0.55f), height: 0.45f, lean: 0.15f, Plastic)
            .Pods(new(0.42f, 1.02f, 1.55f), radius: 0.17f, Second)
            .Pods(new(0.92f, 1.27f, -1.5f), radius: 0.12f, Plastic)
            .Pods(new(0.25f, 1.98f, -0.55f), radius: 0.11f, Second, Headlamp)
            .Fit(m =>
                m.Paint(Second)
                    .Hoop(new(0.64f, 1f, -0.72f), 0.86f, 0.08f, 0.055f)
                    .Mirror(side => side.Bar(0.045f, new(0.46f, 1.84f, -0.65f), new(0.5f, 1.1f, -1.25f)))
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
            .Exhaust(x: 0.4f, y: 0.78f, radius: 0.085f, z: -1.92f)
            .Plate(y: 0.52f, z: -1.94f)
            .Antenna(x: 0.6f, z: -0.85f)
            .Launcher(x: 0.3f, y: 1.15f, z: -0.95f)
            .Finish();

    /// <summary>
    /// Shapes overlap or stand clear so that no two faces share a plane: the block's back is at
    /// -1.5 - 0.25 = -1.75, the pulley starts inside it at -1.74 and ends at -1.79, and the gold
    /// disc lies 0.005 beyond.
    /// </summary>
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
