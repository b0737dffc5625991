/*
 * Builds two car models on one shared body. Truck lays down the shell, cabin, panels and trim that
 * both have and returns an unfinished Coachwork; Describe and Monster then add their own arches,
 * exhaust and extras and call Finish to get the CarModel. The lift given to Truck raises the
 * bodywork, while the wheels follow from the front axle.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A farm pick-up with a load of hay, and the monster truck made from it.</summary>
public static class PickupTruck
{
    /// <summary>
    /// Reaches only the heights set in Truck. The extras in Monster have their heights written out
    /// in full, so they must be moved by hand if this changes. The roof lamps show it: eaves of
    /// 1.87 + 0.62 and a roof rise of 0.11 give 2.60, which is their height of 2.72 less their
    /// radius of 0.12.
    /// </summary>
    private const float MonsterLift = 0.62f;

    public static CarModel Describe() =>
        Truck(new(1.4f, 0.97f, 0.46f), lift: 0f)
            .Arches(Main, flare: 0.08f)
            .Exhaust(x: 0.6f, y: 0.39f, radius: 0.07f, twin: false)
            .Fit(m =>
                m.At(new(0.3f, 1.2f, -1.25f), new(0f, 8f, 0f), Bale)
                    .At(new(-0.3f, 1.1f, -1.62f), new(0f, 80f, 0f), Bale)
            )
            .Finish();

    /// <summary>
    /// Bigger wheels alone would run into the body, so the lift goes with them. The blower is
    /// fitted to "Bonnet", the name under which Truck's Bonnet call records that panel.
    /// </summary>
    public static CarModel Monster() =>
        Truck(new(1.42f, 1.1f, 0.68f), MonsterLift)
            .Arches(Rubber, flare: 0.16f)
            .Wishbones(Glossy(Palette.Yellow))
            .Exhaust(x: 0.4f, y: 0.86f, radius: 0.1f)
            .Pods(new(0.18f, 2.72f, -0.55f), radius: 0.12f, Plastic, Headlamp)
            .Pods(new(0.48f, 2.72f, -0.55f), radius: 0.12f, Plastic, Headlamp)
            .Fit(m => m.Blower(new(0f, 1.82f, 1.45f)), "Bonnet")
            .Fit(m =>
                m.Paint(Chrome)
                    .Hoop(new(0.78f, 1.7f, -0.72f), 0.88f, 0.08f, 0.06f)
                    .Paint(Plastic)
                    .Box(new(0f, 0.85f, 0f), new(0.7f, 0.3f, 3.5f), 0.06f)
                    .Paint(Steel)
                    .Sphere(new(0f, 0.66f, -1.35f), 0.22f)
                    .Cylinder(new(-1f, 0.66f, -1.35f), new(1f, 0.66f, -1.35f), 0.08f, 6)
            )
            .Pair(m =>
                m.Paint(Chrome)
                    .Bar(0.05f, new(0.6f, 2.5f, -0.66f), new(0.66f, 1.7f, -1.8f))
                    .Paint(Palette.Red)
                    .Cylinder(new(0.62f, 0.66f, -1.45f), new(0.42f, 1.15f, -1.85f), 0.07f, 6)
            )
            .Finish();

    /// <summary>
    /// Adds lift to heights but not to lengths or widths, and copies the front axle to the rear
    /// with a new Z, so both keep one track and radius. The bed is sunk 0.18 below a deck of 1.2
    /// and runs from Z -2.03 to -0.61, just behind the cabin's foot at -0.52. Arches are left to
    /// the callers, since lip and flare differ.
    /// </summary>
    private static Coachwork Truck(Axle front, float lift) =>
        new Coachwork(
            front,
            rear: front with
            {
                Z = -1.35f,
            },
            seat: new(-0.35f, 0.78f + lift, 0f),
            new(-2.15f, 0.95f, 0.44f + lift, 1.2f + lift, 0f),
            new(-1.5f, 0.96f, 0.38f + lift, 1.2f + lift, 0f),
            new(0.8f, 0.96f, 0.38f + lift, 1.22f + lift, 0.03f),
            new(1.6f, 0.95f, 0.38f + lift, 1.19f + lift, 0.06f),
            new(2.12f, 0.9f, 0.42f + lift, 1.14f + lift, 0.05f)
        )
            .Band(0.72f + lift, 0.96f + lift, Second)
            .Roofed(new Cabin(new(1.22f + lift, 0.85f, -0.52f, 0.92f), new(1.87f + lift, 0.78f, -0.45f, 0.6f)))
            .Well(Oblong(0f, -1.32f, 1.52f, 1.42f), 1.02f + lift, Palette.WoodDark)
            .Doors(rearZ: -0.4f, frontZ: 0.62f, 0.5f + lift, 1.16f + lift, Chrome)
            .Bonnet(rearZ: 1.02f, frontZ: 1.98f, halfWidth: 0.62f)
            .Tailgate(0.64f + lift, 1.12f + lift, halfWidth: 0.62f)
            .Grille(0.86f + lift, width: 0.86f, height: 0.34f, bars: 3, Chrome)
            .Headlamps(Round(0.65f, 0.9f + lift, 0.13f), Chrome)
            .TailLamps(Oblong(0.76f, 0.93f + lift, 0.14f, 0.28f, 0.03f))
            .OnTail(Oblong(0.76f, 0.7f + lift, 0.16f, 0.09f), Amber, 0.03f)
            .OnTail(Oblong(0f, 1.04f + lift, 0.28f, 0.05f), Chrome, 0.03f)
            .Bumpers(0.52f + lift, height: 0.19f, Chrome)
            .Plate(0.82f + lift)
            .Antenna(x: 0.85f, z: -1.95f)
            .Launcher(x: 0.35f, 1.97f + lift, z: 0.05f);

    /// <summary>
    /// Drawn about its own origin, so At decides where it lies and how it is turned.
    /// </summary>
    private static void Bale(MeshBuilder mesh) =>
        mesh.Suitcase(Vector3.UnitY * -0.2f, new(0.72f, 0.42f, 0.5f), Palette.Wheat);
}
