/*
 * Builds the supercar's model in one chain on a Coachwork, from the shell through cabin, panels
 * and lamps to the loose and fitted parts, and ends in Finish. The rear axle has a wider track and
 * larger wheels than the front, and the stations widen over it to match. Stripe and the panels
 * follow Roofed, since the stripe looks for a cabin to paint. There is no Bumpers call: the chain
 * makes its own "FrontBumper" as a loose part.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A low, wide wedge with its engine behind the seats and a wing as broad as itself.</summary>
public static class Supercar
{
    /// <summary>
    /// Each headlamp outline is used twice, first grown by 0.03 through a negative Inset in Rubber,
    /// then at its true size as the lamp, which leaves a dark rim; change both copies together. The
    /// slats are fitted to "Boot" so that they belong to the lid: four at steps of 0.18, each 0.15
    /// long, take up 0.69 of its 0.83. The sunroof, from Z -0.41 to 0.29, has to stay within the
    /// eaves, which run from -0.55 to 0.42.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.35f, HalfTrack: 1.02f, Radius: 0.4f),
            rear: new(Z: -1.35f, HalfTrack: 1.07f, Radius: 0.46f),
            seat: new(-0.31f, 0.44f, 0f),
            new(Z: -2.2f, HalfWidth: 1.04f, Floor: 0.4f, Top: 1.04f, Crown: -0.03f),
            new(Z: -1.35f, HalfWidth: 1.13f, Floor: 0.22f, Top: 1.13f, Crown: -0.08f),
            new(Z: -0.1f, HalfWidth: 1f, Floor: 0.2f, Top: 0.93f, Crown: 0f),
            new(Z: 0.8f, HalfWidth: 1.02f, Floor: 0.2f, Top: 0.9f, Crown: -0.02f),
            new(Z: 1.4f, HalfWidth: 1.06f, Floor: 0.2f, Top: 0.96f, Crown: -0.17f),
            new(Z: 2.3f, HalfWidth: 0.88f, Floor: 0.24f, Top: 0.54f, Crown: -0.03f)
        )
            .Band(from: 0f, to: 0.36f, Second)
            .Roofed(
                new Cabin(
                    new(Y: 0.93f, HalfWidth: 0.82f, Rear: -1.05f, Front: 1.2f),
                    new(Y: 1.4f, HalfWidth: 0.7f, Rear: -0.55f, Front: 0.42f)
                )
                {
                    Walls = Second,
                    Sunroof = Oblong(0f, -0.06f, 1.14f, 0.7f, 0.08f),
                },
                Palette.Red
            )
            .Stripe(from: 0f, to: 0.2f, Second)
            .Doors(rearZ: -0.3f, frontZ: 0.8f, sill: 0.38f, top: 0.85f)
            .Bonnet(rearZ: 1.35f, frontZ: 2.05f, halfWidth: 0.42f)
            .Boot(rearZ: -1.95f, frontZ: -1.12f)
            .Arches(Main, flare: 0.03f)
            .OnSide(Through(new(-0.8f, 0.45f), new(-0.8f, 0.92f), new(-0.36f, 0.78f), new(-0.5f, 0.5f)), Hollow)
            .OnTop(
                Through(new(0.5f, 2.14f), new(0.76f, 2.06f), new(0.86f, 1.74f), new(0.62f, 1.92f)).Inset(-0.03f),
                Rubber
            )
            .OnTop(Through(new(0.5f, 2.14f), new(0.76f, 2.06f), new(0.86f, 1.74f), new(0.62f, 1.92f)), Headlamp, 0.02f)
            .OnNose(Through(new(0.25f, 0.33f), new(0.33f, 0.44f), new(0.78f, 0.46f), new(0.74f, 0.33f)), Hollow)
            .OnTail(Through(new(-0.98f, 0.94f), new(0.98f, 0.94f), new(0.8f, 0.5f), new(-0.8f, 0.5f)), Rubber)
            .OnTail(Oblong(0f, 0.885f, 1.84f, 0.055f), TailLamp, 0.03f)
            .OnTail(Through(new(0.5f, 0.86f), new(0.92f, 0.86f), new(0.86f, 0.73f), new(0.62f, 0.76f)), TailLamp, 0.03f)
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
            .Diffuser(y: 0.34f, halfWidth: 0.8f)
            .Wing(new(1.06f, 1.36f, -2.1f), chord: 0.46f, Second, Main, strutHeight: 0.36f)
            .Exhaust(x: 0.52f, y: 0.6f, radius: 0.1f, z: -2.3f)
            .Plate(y: 0.68f, z: -2.23f)
            .Antenna(x: 0.8f, z: -1.2f)
            .Launcher(x: 0.4f, y: 1.45f, z: -0.55f)
            .Finish();
}
