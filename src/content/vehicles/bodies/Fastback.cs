/*
 * Builds the fastback's CarModel as one chain from hull to Finish. Six sections shape a hull that
 * swells over both axles and narrows at nose and tail. The cabin, fins and lamp pods are then
 * placed against that hull by plain coordinates, so they don't follow if a section is moved.
 */
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A streamlined grand tourer with a roof that sweeps to its tail, between two fins.</summary>
public static class Fastback
{
    /// <summary>
    /// The sweep of the roof comes from the cabin's two rings: at the rear the glass runs from
    /// -2.02 to -0.85, 1.17 long for a rise of 0.56, against 0.5 at the front. The fin's outline is
    /// measured from the At frame at height 0.95 and leans with it by 12 degrees, so its tip at
    /// 0.55 stands near 0.95 + 0.54 = 1.49. The bumpers are two calls, end 1 for the nose and -1
    /// for the tail, because their heights differ. The roundel's lowest point, 0.68 - 0.19 = 0.49,
    /// just clears the band that ends at 0.48.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.4f, HalfTrack: 0.97f, Radius: 0.42f),
            rear: new(Z: -1.3f, HalfTrack: 1f, Radius: 0.43f),
            seat: new(-0.33f, 0.52f, -0.4f),
            new(Z: -2.3f, HalfWidth: 0.82f, Floor: 0.44f, Top: 0.94f, Crown: 0.03f),
            new(Z: -1.35f, HalfWidth: 1.01f, Floor: 0.28f, Top: 1.08f, Crown: -0.02f),
            new(Z: 0f, HalfWidth: 0.95f, Floor: 0.26f, Top: 1f, Crown: 0.02f),
            new(Z: 1.35f, HalfWidth: 0.99f, Floor: 0.26f, Top: 1.05f, Crown: -0.07f),
            new(Z: 1.95f, HalfWidth: 0.91f, Floor: 0.3f, Top: 0.95f, Crown: -0.06f),
            new(Z: 2.35f, HalfWidth: 0.72f, Floor: 0.38f, Top: 0.78f, Crown: 0f)
        )
            .Roofed(
                new Cabin(
                    new(Y: 1f, HalfWidth: 0.8f, Rear: -2.02f, Front: 0.62f),
                    new(Y: 1.56f, HalfWidth: 0.7f, Rear: -0.85f, Front: 0.12f),
                    0.85f
                )
                {
                    Roof = Main,
                    Seals = Chrome,
                    SideWindows = 1,
                },
                Palette.Red
            )
            .Stripe(from: 0f, to: 0.2f, Second)
            .Band(from: 0f, to: 0.48f, Second)
            .Doors(rearZ: -0.68f, frontZ: 0.55f, sill: 0.4f, top: 0.94f, Chrome)
            .Bonnet(rearZ: 0.75f, frontZ: 2f, halfWidth: 0.46f)
            .Arches(Main, flare: 0.03f)
            .Roundel("5", z: 0.02f, y: 0.68f, radius: 0.19f)
            .OnSide(Oblong(0.72f, 0.8f, 0.2f, 0.04f), Hollow)
            .OnSide(Oblong(0.72f, 0.71f, 0.2f, 0.04f), Hollow)
            .Grille(y: 0.59f, width: 0.8f, height: 0.2f, bars: 1, Chrome)
            .Pods(new(0.66f, 0.86f, 2.2f), radius: 0.16f, Main)
            .Pair(m =>
                m.Paint(Second)
                    .At(
                        new(0.8f, 0.95f, 0f),
                        new(0f, 0f, -12f),
                        fin =>
                            fin.PrismX(
                                Through(new(-0.9f, 0.05f), new(-2.42f, 0.55f), new(-2.22f, -0.1f)),
                                -0.055f,
                                0.055f,
                                0.03f
                            )
                    )
            )
            .Pods(new(0.72f, 0.82f, -2.38f), radius: 0.14f, Main)
            .Bumper(end: 1f, y: 0.42f, height: 0.1f, Chrome)
            .Bumper(end: -1f, y: 0.52f, height: 0.11f, Chrome)
            .Exhaust(x: 0.3f, y: 0.42f, radius: 0.085f)
            .Plate(y: 0.75f)
            .Antenna(x: 0.3f, z: -0.65f)
            .Launcher(x: 0.36f, y: 1.66f, z: -0.3f)
            .Finish();
}
