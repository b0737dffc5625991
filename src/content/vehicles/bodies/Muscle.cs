/*
 * Builds the muscle car's CarModel in one chain that ends in Finish. The stance comes from the
 * hull and axles together, with larger rear wheels and a higher tail. Lamps, plate and blower are
 * then set by coordinates that rely on the hull's ends and bonnet height.
 */
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A wide, raked muscle car with twin stripes and a blower through its bonnet.</summary>
public static class Muscle
{
    /// <summary>
    /// The stripe starts at 0.06 from the centre line, so the two halves leave a gap of 0.12 and
    /// read as twins. The tail lamps reach from 0.41 to 0.81, inside the rubber panel's half width
    /// of 0.88 and clear of the plate between them. The plate's z of -2.25 puts it 0.03 behind the
    /// hull's end at -2.22. The blower is fitted without naming the bonnet as its piece.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.45f, HalfTrack: 0.98f, Radius: 0.42f),
            rear: new(Z: -1.3f, HalfTrack: 1.02f, Radius: 0.49f),
            seat: new(-0.36f, 0.58f, -0.5f),
            new(Z: -2.22f, HalfWidth: 0.98f, Floor: 0.5f, Top: 1.15f, Crown: 0f),
            new(Z: -1.3f, HalfWidth: 1.05f, Floor: 0.34f, Top: 1.19f, Crown: -0.03f),
            new(Z: -0.4f, HalfWidth: 0.98f, Floor: 0.3f, Top: 1.08f, Crown: 0.02f),
            new(Z: 1.4f, HalfWidth: 1f, Floor: 0.28f, Top: 1.04f, Crown: 0.03f),
            new(Z: 2.3f, HalfWidth: 0.97f, Floor: 0.38f, Top: 0.97f, Crown: 0.02f)
        )
            .Roofed(
                new Cabin(
                    new(Y: 1.1f, HalfWidth: 0.85f, Rear: -1.6f, Front: 0.55f),
                    new(Y: 1.62f, HalfWidth: 0.74f, Rear: -1.05f, Front: 0.08f)
                )
                {
                    Roof = Main,
                    Seals = Chrome,
                },
                White
            )
            .Stripe(from: 0.06f, to: 0.32f, Second)
            .Doors(rearZ: -0.66f, frontZ: 0.6f, sill: 0.42f, top: 1.02f, Chrome)
            .Bonnet(rearZ: 0.72f, frontZ: 2.12f, halfWidth: 0.6f)
            .Boot(rearZ: -2.05f, frontZ: -1.66f)
            .Arches(Main, flare: 0.05f)
            .Grille(y: 0.75f, width: 1.66f, height: 0.24f, bars: 1, Chrome)
            .Pods(new(0.68f, 0.75f, 2.34f), radius: 0.125f, Chrome)
            .Pods(new(0.42f, 0.75f, 2.34f), radius: 0.1f, Chrome)
            .OnTail(Oblong(0f, 0.9f, 1.76f, 0.3f, 0.06f), Rubber)
            .TailLamps(Oblong(0.61f, 0.9f, 0.4f, 0.16f, 0.05f), Chrome)
            .Bumper(end: 1f, y: 0.48f, height: 0.15f, Chrome)
            .Bumper(end: -1f, y: 0.62f, height: 0.15f, Chrome)
            .Fit(m => m.Blower(new(0f, 1.06f, 1.3f)))
            .Wing(new(0.88f, 1.29f, -2.1f), chord: 0.28f, Plastic, Plastic, strutHeight: 0.16f)
            .Pair(m => m.Pipe(new(1f, 0.32f, 0.85f), new(1.06f, 0.34f, -0.62f), 0.075f))
            .Exhaust(x: 0.6f, y: 0.5f, radius: 0.1f)
            .Plate(y: 0.9f, z: -2.25f)
            .Antenna(x: 0.85f, z: -1.7f)
            .Launcher(x: 0.36f, y: 1.72f, z: -0.5f)
            .Finish();
}
