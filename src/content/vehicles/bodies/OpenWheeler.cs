/*
 * Builds two single-seaters on one shared chassis. Racer sets up the hull, side pods, front wing
 * and engine and returns an open Coachwork, to which Describe and Royale add a rear wing before
 * calling Finish. The race number and the metal coat are the two things Racer takes from them.
 * SidePod, FrontWing and Engine draw the meshes that Racer hands to the loose and fitted parts.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A single-seat racer with a bare engine, and its grander twin with two wings and golden trim.</summary>
public static class OpenWheeler
{
    /// <summary>
    /// The struts come down to 1.32 - 0.62 = 0.7, about the hull's height at the tail.
    /// </summary>
    public static CarModel Describe() =>
        Racer("1", Chrome).Wing(new(0.8f, 1.32f, -2f), chord: 0.6f, Second, Main, strutHeight: 0.62f).Finish();

    /// <summary>
    /// The upper plane and end plates name "Wing" as their piece, so they belong with the wing
    /// added just before. The plates run from x 1.01 to 1.08 and so take in the plane's ends at
    /// 2.06 / 2 = 1.03. The centre fin is 0.05 thick and straddles the middle of the car, while the
    /// gilded pipes repeat every 0.17 towards the tail.
    /// </summary>
    public static CarModel Royale() =>
        Racer("7", Gold)
            .Wing(new(1.02f, 1.3f, -2.05f), chord: 0.62f, Main, Second, strutHeight: 0.6f)
            .Fit(
                m =>
                    m.Paint(Second)
                        .Box(new(0f, 1.68f, -2.2f), new(2.06f, 0.05f, 0.36f), new Vector3(18f, 0f, 0f))
                        .Mirror(side =>
                            side.PrismX(
                                Through(new(-1.85f, 1.3f), new(-2.05f, 1.72f), new(-2.55f, 1.92f), new(-2.4f, 1.3f)),
                                1.01f,
                                1.08f
                            )
                        ),
                "Wing"
            )
            .Fit(m =>
                m.Paint(Second)
                    .PrismX(
                        Through(
                            new(-0.65f, 1.1f),
                            new(-1.1f, 1.5f),
                            new(-1.75f, 1.5f),
                            new(-1.6f, 0.7f),
                            new(-1f, 0.9f)
                        ),
                        -0.025f,
                        0.025f
                    )
            )
            .Pair(m =>
                m.Repeat(
                    3,
                    Vector3.UnitZ * -0.17f,
                    stack => stack.Pipe(new(0.5f, 0.7f, -0.35f), new(0.72f, 1.08f, -0.6f), 0.06f, Gold)
                )
            )
            .Finish();

    /// <summary>
    /// The caller must still add a rear wing and call Finish. The pods get opposite signs for both
    /// side and opening angle, because they hinge on opposite sides of the car. The plastic box at
    /// the tail is drawn before Engine runs, since it is part of Engine's argument, and so comes
    /// before Engine's own change of paint.
    /// </summary>
    private static Coachwork Racer(string number, Coat metal) =>
        new Coachwork(
            front: new(Z: 1.45f, HalfTrack: 0.92f, Radius: 0.39f),
            rear: new(Z: -1.35f, HalfTrack: 0.98f, Radius: 0.52f),
            seat: new(0f, 0.48f, -0.05f),
            new(Z: -1.85f, HalfWidth: 0.36f, Floor: 0.34f, Top: 0.72f, Crown: 0.02f),
            new(Z: -0.6f, HalfWidth: 0.5f, Floor: 0.22f, Top: 0.86f, Crown: 0.03f),
            new(Z: 0.6f, HalfWidth: 0.5f, Floor: 0.22f, Top: 0.84f, Crown: 0.05f),
            new(Z: 1.5f, HalfWidth: 0.34f, Floor: 0.24f, Top: 0.64f),
            new(Z: 2.35f, HalfWidth: 0.2f, Floor: 0.26f, Top: 0.42f, Crown: 0.02f)
        )
            .Stripe(from: 0f, to: 0.13f, Second)
            .Seats(halfWidth: 0.37f, Plastic)
            .Bonnet(rearZ: 0.8f, frontZ: 1.7f, halfWidth: 0.2f)
            .Windscreen(new(0.3f, 0.88f, 0.62f), height: 0.15f, lean: 0.12f, Second)
            .Mirrors(new(0.56f, 0.98f, 0.5f), Second)
            .Wishbones(metal)
            .Loose("PodL", Hinge.Door(new(-0.5f, 0.5f, 0.7f)) with { OpenDegrees = 25f }, m => SidePod(m, -1f, number))
            .Loose("PodR", Hinge.Door(new(0.5f, 0.5f, 0.7f)) with { OpenDegrees = -25f }, m => SidePod(m, 1f, number))
            .Loose("FrontWing", Hinge.Bumper(new(0.9f, 0.33f, 2.15f)) with { OpenDegrees = 6f }, FrontWing)
            .Fit(m => Engine(m.Paint(Plastic).Box(new(0f, 0.8f, -1.92f), new(0.96f, 0.22f, 0.28f)), metal))
            .OnTail(Oblong(0f, 0.54f, 0.2f, 0.16f, 0.03f), TailLamp, 0.05f)
            .Pods(new(0.46f, 0.86f, -2.16f), radius: 0.1f, Plastic)
            .Exhaust(x: 0.27f, y: 0.55f, radius: 0.095f, z: -2.15f)
            .Diffuser(y: 0.3f, halfWidth: 0.55f)
            .Plate(y: 0.84f, z: -2.08f)
            .Antenna(x: 0.36f, z: -0.7f)
            .Launcher(x: 0.68f, y: 0.74f, z: -0.1f);

    /// <summary>
    /// Expects side to be -1 or 1 and multiplies x by it. Building each side this way keeps the
    /// number readable, where a mirrored copy would reverse it. The panel lies at 0.956, just
    /// outside the pod's face at 0.95, and the number another 0.008 out, so the layers don't share
    /// a plane. The intake tilts by 10 degrees to match the pod's front, which leans back 0.07 over
    /// a height of 0.4.
    /// </summary>
    private static void SidePod(MeshBuilder mesh, float side, string number) =>
        mesh.Paint(Main)
            .PrismX(
                Through(new(0.75f, 0.24f), new(0.68f, 0.64f), new(-0.3f, 0.76f), new(-0.75f, 0.6f), new(-0.75f, 0.24f)),
                0.42f * side,
                0.95f * side,
                0.06f
            )
            .Paint(Hollow)
            .Box(new(0.7f * side, 0.45f, 0.71f), new(0.34f, 0.25f, 0.03f), new Vector3(-10f, 0f, 0f))
            .At(
                new(0.956f * side, 0.48f, 0f),
                new(0f, -90f * side, 0f),
                m =>
                    m.Paint(Second)
                        .Face(Oblong(0f, 0f, 1.1f, 0.3f, 0.08f).AtZ(0f))
                        .Paint(Main)
                        .At(Vector3.UnitZ * -0.008f, on => on.Letters(number, 0.2f))
            );

    /// <summary>
    /// The end plates start at 0.95, exactly where the main plane stops, so a new span has to be
    /// changed in both shapes.
    /// </summary>
    private static void FrontWing(MeshBuilder mesh) =>
        mesh.Paint(Second)
            .PrismX(Through(new(2.4f, 0.27f), new(2.2f, 0.35f), new(1.95f, 0.42f), new(2f, 0.3f)), -0.95f, 0.95f)
            .Paint(Main)
            .Mirror(m =>
                m.PrismX(Through(new(2.44f, 0.24f), new(2.36f, 0.38f), new(1.92f, 0.52f), new(1.92f, 0.24f)), 0.95f, 1f)
            );

    /// <summary>
    /// The centre scoop and hoop are drawn once, the cylinder bank and its intakes through Mirror
    /// for both sides. The intakes stand at z -1, -1.22 and -1.44, within the bank's span of -1.6
    /// to -0.8. They start at height 0.88, inside the tilted block, so no gap shows at their feet.
    /// </summary>
    private static void Engine(MeshBuilder mesh, Coat metal) =>
        mesh.Paint(Second)
            .PrismX(
                Through(new(-0.45f, 0.85f), new(-0.5f, 1.16f), new(-0.75f, 1.14f), new(-1.4f, 0.75f)),
                -0.15f,
                0.15f,
                0.05f
            )
            .Paint(metal)
            .Hoop(new(0.34f, 0.85f, -0.5f), 0.5f, 0f, 0.04f)
            .Mirror(m =>
                m.Paint(Steel)
                    .Box(new(0.27f, 0.82f, -1.2f), new(0.26f, 0.2f, 0.8f), new(0f, 0f, -25f), 0.04f)
                    .Repeat(
                        3,
                        Vector3.UnitZ * -0.22f,
                        trumpet => trumpet.Pipe(new(0.26f, 0.88f, -1f), new(0.3f, 1.08f, -1f), 0.065f, metal)
                    )
            );
}
