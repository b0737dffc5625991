/*
 * Builds the hot rod's CarModel from a hull whose sections drop sharply to leave an open engine
 * bay. Describe runs the whole chain, fills the bay with an engine block and blower, and ends with
 * Finish. Flames is one outline used for two layers of paint, and Headers draws the exhaust side
 * of the engine for Pair to place on both sides.
 */
using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A flamed hot rod: a chopped cab, a bare engine and huge rear tyres.</summary>
public static class HotRod
{
    /// <summary>
    /// Points are z and height along the car's side. Describe draws the outline in orange, then
    /// shrinks it to 0.6 about (0.55, 0.79) for the yellow core: the tip (-0.75, 0.8) moves to
    /// about (-0.23, 0.8), while the front edge stays at 0.55.
    /// </summary>
    private static readonly Vector2[] Flames = Through(
        new(0.55f, 0.55f),
        new(0.55f, 1.02f),
        new(0.1f, 1.05f),
        new(-0.45f, 0.97f),
        new(0.05f, 0.91f),
        new(-0.2f, 0.86f),
        new(-0.75f, 0.8f),
        new(-0.15f, 0.74f),
        new(0.1f, 0.7f),
        new(-0.4f, 0.6f),
        new(0.1f, 0.54f)
    );

    /// <summary>
    /// Close pairs of sections make the steps in the hull: the top falls from 1.16 to 0.66 between
    /// z 0.5 and 0.62, and rises from 0.6 to 1.1 between 1.68 and 1.72 for the grille shell. The
    /// red block, 1.12 ± 0.45, must fit between those steps. Its top is 0.82 + 0.25 = 1.07, the
    /// height of the blower's hinge.
    /// </summary>
    public static CarModel Describe() =>
        new Coachwork(
            front: new(Z: 1.6f, HalfTrack: 0.88f, Radius: 0.38f),
            rear: new(Z: -1.15f, HalfTrack: 1f, Radius: 0.58f),
            seat: new(-0.27f, 0.7f, -0.5f),
            new(Z: -1.9f, HalfWidth: 0.62f, Floor: 0.52f, Top: 1.02f, Crown: 0.04f),
            new(Z: -1.35f, HalfWidth: 0.72f, Floor: 0.42f, Top: 1.24f, Crown: 0.03f),
            new(Z: -0.2f, HalfWidth: 0.76f, Floor: 0.36f, Top: 1.2f, Crown: 0.03f),
            new(Z: 0.5f, HalfWidth: 0.64f, Floor: 0.34f, Top: 1.16f, Crown: 0.05f),
            new(Z: 0.62f, HalfWidth: 0.42f, Floor: 0.33f, Top: 0.66f, Crown: 0f),
            new(Z: 1.68f, HalfWidth: 0.36f, Floor: 0.3f, Top: 0.6f, Crown: 0f),
            new(Z: 1.72f, HalfWidth: 0.38f, Floor: 0.3f, Top: 1.1f, Crown: 0.06f),
            new(Z: 1.98f, HalfWidth: 0.36f, Floor: 0.3f, Top: 1.08f, Crown: 0.06f)
        )
            .Roofed(
                new Cabin(
                    new(Y: 1.21f, HalfWidth: 0.66f, Rear: -1.15f, Front: 0.3f),
                    new(Y: 1.74f, HalfWidth: 0.64f, Rear: -1.04f, Front: 0.18f)
                )
                {
                    Seals = Chrome,
                },
                Palette.Red
            )
            .Paint(Region.Above(Through(new(-0.3f, -1.1f), new(0.3f, -1.1f), new(0f, -1.9f)), 0.9f), Second)
            .Doors(rearZ: -0.52f, frontZ: 0.3f, sill: 0.48f, top: 1.13f, Chrome)
            .Boot(rearZ: -1.78f, frontZ: -1.25f, halfWidth: 0.44f)
            .Decal(Flames, Glossy(Palette.Orange))
            .Decal(
                [.. Flames.Select(point => Vector2.Lerp(new(0.55f, 0.79f), point, 0.6f))],
                Glossy(Palette.Yellow),
                0.014f
            )
            .Grille(y: 0.72f, width: 0.48f, height: 0.6f, bars: 6, Chrome)
            .Pods(new(0.56f, 0.92f, 1.95f), radius: 0.16f, Chrome)
            .Pods(new(0.48f, 0.86f, -1.97f), radius: 0.12f, Chrome)
            .Wishbones(Chrome)
            .Fit(m => m.Paint(Palette.Red).Box(new(0f, 0.82f, 1.12f), new(0.5f, 0.5f, 0.9f), 0.06f))
            .Loose("Blower", Hinge.Bonnet(new(0f, 1.07f, 0.9f)), m => m.Blower(new(0f, 1.1f, 1.12f)))
            .Pair(Headers)
            .Bumper(end: -1f, y: 0.56f, height: 0.1f, Chrome)
            .Exhaust(x: 0.36f, y: 0.46f, radius: 0.1f)
            .Plate(y: 0.8f)
            .Antenna(x: 0.56f, z: -1.45f)
            .Launcher(x: 0.25f, y: 1.85f, z: -0.45f)
            .Finish();

    /// <summary>
    /// The three pipes start at z 1.3, 1.08 and 0.86, inside the head's span of 0.7 to 1.54. Each
    /// outer pipe begins slightly within the end of its bar, which keeps the joint closed.
    /// </summary>
    private static void Headers(MeshBuilder mesh) =>
        mesh.Paint(Chrome)
            .Box(new(0.3f, 1f, 1.12f), new(0.24f, 0.16f, 0.84f), new(0f, 0f, -35f), 0.04f)
            .Repeat(
                3,
                Vector3.UnitZ * -0.22f,
                m =>
                    m.Bar(0.05f, new(0.25f, 0.85f, 1.3f), new(0.58f, 0.76f, 1.2f))
                        .Pipe(new(0.56f, 0.74f, 1.22f), new(0.92f, 1.05f, 0.9f), 0.07f)
            );
}
