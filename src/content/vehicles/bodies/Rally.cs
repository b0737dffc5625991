/*
 * Builds the rally car's model in one chain on a Coachwork: axles and stations shape the shell,
 * Roofed adds the cabin and seats, panels are cut and painted, fittings follow, and Finish returns
 * the result. Stripe has to come after Roofed, because it paints the roof only when there is a
 * cabin. The front lamps name "FrontBumper" as their part, which ties them to the bumper and not
 * to the body.
 */
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A box-arched rally car with a rack of lamps, mud flaps and a tall wing.</summary>
public static class Rally
{
    /// <summary>
    /// Roof is set to Main because a cabin's roof is Second by default, and the stripe, which is
    /// Second too, would not show on it. The single pillar share of 0.7 splits each side into two
    /// windows: between eaves at 0.3 and -1 it falls at Z -0.61, just behind the door's rear edge
    /// at -0.52. Stations run from tail to nose, with Z rising.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.3f, HalfTrack: 1.04f, Radius: 0.44f),
            rear: new(Z: -1.2f, HalfTrack: 1.04f, Radius: 0.44f),
            seat: new(-0.34f, 0.62f, -0.25f),
            new(Z: -2f, HalfWidth: 0.92f, Floor: 0.44f, Top: 1.14f, Crown: 0.01f),
            new(Z: -1.4f, HalfWidth: 0.96f, Floor: 0.34f, Top: 1.13f, Crown: 0.02f),
            new(Z: 0.7f, HalfWidth: 0.95f, Floor: 0.34f, Top: 1.1f, Crown: 0.03f),
            new(Z: 1.5f, HalfWidth: 0.95f, Floor: 0.34f, Top: 1.06f, Crown: 0.02f),
            new(Z: 2.05f, HalfWidth: 0.88f, Floor: 0.38f, Top: 0.92f, Crown: 0.02f)
        )
            .Paint(
                Region.Side(Through(new(-1.9f, 1.2f), new(-1.2f, 1.2f), new(-0.3f, 0.3f), new(-1f, 0.3f)), 0.7f),
                Second
            )
            .Roofed(
                new Cabin(
                    new(Y: 1.12f, HalfWidth: 0.84f, Rear: -1.52f, Front: 0.88f),
                    new(Y: 1.68f, HalfWidth: 0.73f, Rear: -1f, Front: 0.3f),
                    0.7f
                )
                {
                    Roof = Main,
                },
                Palette.Red
            )
            .Stripe(from: 0f, to: 0.26f, Second)
            .Doors(rearZ: -0.52f, frontZ: 0.66f, sill: 0.46f, top: 1.05f)
            .Bonnet(rearZ: 0.98f, frontZ: 1.85f)
            .Boot(rearZ: -1.9f, frontZ: -1.56f)
            .Arches(Main, flare: 0.16f)
            .Roundel("7", z: 0.18f, y: 0.74f, radius: 0.22f)
            .OnTop(Oblong(0.41f, 1.35f, 0.16f, 0.36f), Hollow)
            .Headlamps(Oblong(0.66f, 0.76f, 0.26f, 0.12f, 0.03f))
            .Pods(new(0.15f, 0.86f, 2.17f), radius: 0.14f, White, part: "FrontBumper")
            .Pods(new(0.44f, 0.8f, 2.17f), radius: 0.14f, White, part: "FrontBumper")
            .TailLamps(Round(0.71f, 0.92f, 0.11f))
            .TailLamps(Round(0.47f, 0.92f, 0.08f), glass: Amber)
            .Bumper(end: 1f, y: 0.48f, height: 0.28f, Second)
            .Bumper(end: -1f, y: 0.58f, height: 0.24f, Second)
            .MudFlaps(Palette.Red)
            .Wing(new(0.95f, 1.42f, -1.95f), chord: 0.46f, Second, Main, strutHeight: 0.32f)
            .Fit(m =>
                m.Paint(White)
                    .Taper(new(0f, 1.77f, -0.15f), new(0.46f, 0.55f), new(0.4f, 0.25f), 0.13f, new(0f, 0.15f))
                    .Paint(Hollow)
                    .Box(new(0f, 1.845f, 0.12f), new(0.33f, 0.07f, 0.03f))
            )
            .Exhaust(x: 0.45f, y: 0.42f, radius: 0.12f, twin: false)
            .Plate(y: 0.9f)
            .Antenna(x: 0.45f, z: -0.7f)
            .Launcher(x: 0.45f, y: 1.77f, z: -0.3f)
            .Finish();
}
