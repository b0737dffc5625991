/*
 * Builds two CarModels on one shared shell. Bodyshell makes the hull, cabin, panels and face and
 * returns a Coachwork that is still open. Describe and Turbo each add their own arches, bumpers,
 * exhaust and extras and then call Finish. A change in Bodyshell shows in both cars.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A tall, round-eyed little hatchback with its roof rolled open, and its turbocharged twin.</summary>
public static class Hatchback
{
    /// <summary>
    /// Points are given for one half and mirrored for the other. Bodyshell draws the shape twice:
    /// first grown by a negative inset as a bright rim, then at its own size as the opening.
    /// </summary>
    private static readonly Vector2[] Smile = Outline.Mirrored(new(0.14f, 0.59f), new(0.3f, 0.67f), new(0.36f, 0.81f));

    /// <summary>
    /// The sand-coloured roll is the opened roof cloth: the sunroof ends at -0.5 - 0.68 = -1.18,
    /// and the roll, centred at -1.27 with radius 0.06, lies just behind it.
    /// </summary>
    public static CarModel Describe() =>
        Bodyshell(track: 0.95f, Chrome)
            .Arches(Second, flare: 0.07f)
            .Bumpers(y: 0.47f, height: 0.15f, Chrome)
            .Exhaust(x: 0.5f, y: 0.39f, radius: 0.07f, twin: false)
            .Fit(m =>
                m.Paint(Palette.Sand)
                    .Smooth(60f)
                    .Cylinder(new(-0.52f, 1.8f, -1.27f), new(0.52f, 1.8f, -1.27f), 0.06f, 8, 0.02f)
            )
            .Antenna(x: 0.64f, z: -1.2f)
            .Finish();

    /// <summary>
    /// The wheels stand 0.07 further out than on the plain car, and the flare grows by the same
    /// 0.07 to cover them. The names "FrontBumper" and "Bonnet" tie the lamps and scoop to those
    /// pieces. The scoop's top is shifted forward by 0.12 to keep its mouth upright: its front is
    /// at 1.47 below and 1.46 above.
    /// </summary>
    public static CarModel Turbo() =>
        Bodyshell(track: 1.02f, Rubber)
            .Arches(Second, flare: 0.14f)
            .Bumper(end: 1f, y: 0.43f, height: 0.24f, Second)
            .Bumper(end: -1f, y: 0.45f, height: 0.2f, Second)
            .Wing(new(0.92f, 1.78f, -1.72f), chord: 0.44f, Second, Main, strutHeight: 0.1f)
            .Exhaust(x: 0.42f, y: 0.38f, radius: 0.1f)
            .Pods(new(0.22f, 0.68f, 2.02f), radius: 0.12f, Plastic, Amber, "FrontBumper")
            .Fit(
                m =>
                    m.Paint(Second)
                        .Taper(new(0f, 1.07f, 1.22f), new(0.5f, 0.5f), new(0.42f, 0.24f), 0.13f, new(0f, 0.12f))
                        .Paint(Hollow)
                        .Box(new(0f, 1.14f, 1.46f), new(0.36f, 0.07f, 0.03f)),
                "Bonnet"
            )
            .Pair(m => m.Paint(Second).Box(new(0.96f, 0.33f, 0.02f), new(0.2f, 0.12f, 1.3f), 0.04f))
            .Antenna(x: 0.64f, z: -1f)
            .Finish();

    /// <summary>
    /// The caller must still add arches and bumpers and call Finish. Both axles take the same
    /// track, and brightwork reaches the window seals and the rim of the smile, not the tail lamps.
    /// </summary>
    private static Coachwork Bodyshell(float track, Coat brightwork) =>
        new Coachwork(
            front: new(1.2f, track, 0.43f),
            rear: new(-1.15f, track, 0.43f),
            seat: new(-0.32f, 0.7f, -0.22f),
            new(Z: -1.85f, HalfWidth: 0.87f, Floor: 0.38f, Top: 1.07f, Crown: 0.02f),
            new(Z: -1.5f, HalfWidth: 0.94f, Floor: 0.3f, Top: 1.08f, Crown: 0.02f),
            new(Z: 0.7f, HalfWidth: 0.95f, Floor: 0.3f, Top: 1.07f, Crown: 0.04f),
            new(Z: 1.45f, HalfWidth: 0.93f, Floor: 0.3f, Top: 1.03f, Crown: 0.06f),
            new(Z: 1.88f, HalfWidth: 0.82f, Floor: 0.38f, Top: 0.95f, Crown: 0.05f)
        )
            .Roofed(
                new Cabin(
                    new(Y: 1.08f, HalfWidth: 0.83f, Rear: -1.72f, Front: 0.82f),
                    new(Y: 1.7f, HalfWidth: 0.74f, Rear: -1.4f, Front: 0.38f),
                    0.58f
                )
                {
                    Seals = brightwork,
                    Sunroof = Oblong(0f, -0.5f, 1.16f, 1.36f, 0.12f),
                }
            )
            .Doors(rearZ: -0.56f, frontZ: 0.62f, sill: 0.42f, top: 1.02f)
            .Bonnet(rearZ: 0.95f, frontZ: 1.72f)
            .Tailgate(bottom: 0.6f, top: 1f, halfWidth: 0.46f)
            .OnSide(Oblong(0f, 0.56f, 1.3f, 0.1f), Second)
            .OnSide(Oblong(0f, 0.66f, 1.3f, 0.035f), Second)
            .Pods(new(0.6f, 0.86f, 1.9f), radius: 0.18f, Main)
            .OnNose(Smile.Inset(-0.03f), brightwork)
            .OnNose(Smile, Hollow, 0.016f)
            .OnNose(Oblong(0f, 0.775f, 0.56f, 0.06f), White, 0.025f)
            .OnTail(Oblong(0.655f, 0.8f, 0.33f, 0.44f, 0.09f), Rubber)
            .TailLamps(Round(0.655f, 0.865f, 0.11f), Chrome)
            .OnTail(Oblong(0.655f, 0.665f, 0.2f, 0.07f, 0.02f), Amber, 0.03f)
            .OnTail(Oblong(0f, 0.94f, 0.4f, 0.04f), Chrome, 0.04f)
            .Plate(y: 0.76f)
            .Launcher(x: 0.62f, y: 1.78f, z: -0.4f);
}
