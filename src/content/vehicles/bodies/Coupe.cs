/*
 * Builds the coupé's CarModel in a single chain with no state outside it. The constructor fixes
 * the wheels, seat and hull, and later calls place the cabin, panels, lamps and trim by
 * coordinates measured against that hull. Changing a section therefore means checking the parts
 * that sit on it. Finish comes last and turns the chain into the model.
 */
using System.Numerics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A wedge-nosed coupé with pop-up lamps and a lightning flash down its side.</summary>
public static class Coupe
{
    /// <summary>
    /// The wedge comes from the section tops, which fall from 1.04 at the tail to 0.68 at the nose.
    /// The sunroof must stay inside the cabin's upper ring: centred at -0.41 and 0.78 long, it
    /// spans -0.8 to -0.02 within -0.95 to 0.15. The lamp glass tilts by 8 degrees to lie on its
    /// pod, whose front face moves 0.04 forward over a drop of 0.28. The wing's struts reach 1.19 -
    /// 0.16 = 1.03, about the height of the deck.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.3f, HalfTrack: 0.97f, Radius: 0.41f),
            rear: new(Z: -1.25f, HalfTrack: 0.97f, Radius: 0.41f),
            seat: new(-0.32f, 0.52f, -0.38f),
            new(Z: -2.05f, HalfWidth: 0.92f, Floor: 0.38f, Top: 1.04f, Crown: 0.01f),
            new(Z: -1.4f, HalfWidth: 0.97f, Floor: 0.26f, Top: 1.03f, Crown: 0.02f),
            new(Z: 0.6f, HalfWidth: 0.96f, Floor: 0.26f, Top: 0.98f, Crown: 0.02f),
            new(Z: 1.45f, HalfWidth: 0.95f, Floor: 0.26f, Top: 0.95f, Crown: -0.03f),
            new(Z: 2.18f, HalfWidth: 0.85f, Floor: 0.32f, Top: 0.68f, Crown: 0f)
        )
            .Band(from: 0f, to: 0.52f, Second)
            .Roofed(
                new Cabin(
                    new(Y: 1f, HalfWidth: 0.85f, Rear: -1.62f, Front: 0.85f),
                    new(Y: 1.5f, HalfWidth: 0.72f, Rear: -0.95f, Front: 0.15f)
                )
                {
                    Sunroof = Oblong(0f, -0.41f, 1.14f, 0.78f, 0.08f),
                },
                Palette.Red
            )
            .Doors(rearZ: -0.7f, frontZ: 0.65f, sill: 0.38f, top: 0.93f)
            .Bonnet(rearZ: 0.95f, frontZ: 1.95f, halfWidth: 0.36f)
            .Arches(Main, flare: 0.05f)
            .Decal(
                Through(
                    new(-0.72f, 0.84f),
                    new(0.15f, 0.84f),
                    new(0f, 0.74f),
                    new(0.78f, 0.74f),
                    new(-0.35f, 0.6f),
                    new(-0.2f, 0.73f)
                ),
                Second
            )
            .OnTail(Oblong(0f, 0.86f, 1.66f, 0.22f, 0.04f), Rubber)
            .OnTail(Oblong(0.57f, 0.86f, 0.42f, 0.14f), TailLamp, 0.03f)
            .OnTail(Oblong(0.26f, 0.86f, 0.15f, 0.14f), Amber, 0.03f)
            .OnNose(Oblong(0.58f, 0.585f, 0.26f, 0.06f), Amber, 0.02f)
            .Bumper(end: 1f, y: 0.42f, height: 0.2f, Second)
            .Bumper(end: -1f, y: 0.5f, height: 0.24f, Second)
            .Pair(m =>
                m.Paint(Main)
                    .PrismX(Through(new(1.35f, 0.9f), new(1.78f, 1.06f), new(1.82f, 0.78f)), 0.42f, 0.78f, 0.02f)
                    .Paint(Headlamp)
                    .Box(new(0.6f, 0.94f, 1.8f), new(0.27f, 0.15f, 0.03f), new Vector3(-8f, 0f, 0f))
            )
            .Wing(new(0.82f, 1.19f, -1.9f), chord: 0.32f, Main, Second, strutHeight: 0.16f)
            .Exhaust(x: 0.55f, y: 0.36f, radius: 0.08f)
            .Plate(y: 0.57f, z: -2.17f)
            .Antenna(x: 0.82f, z: -1.5f)
            .Launcher(x: 0.4f, y: 1.58f, z: -0.8f)
            .Finish();
}
