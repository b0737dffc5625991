using System.Numerics;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>A flamed hot rod: a chopped cab, a bare engine and huge rear tyres.</summary>
public static class HotRod
{
    private static readonly Vector2[] Flames = Through(
        0.55f,
        0.55f,
        0.55f,
        1.02f,
        0.1f,
        1.05f,
        -0.45f,
        0.97f,
        0.05f,
        0.91f,
        -0.2f,
        0.86f,
        -0.75f,
        0.8f,
        -0.15f,
        0.74f,
        0.1f,
        0.7f,
        -0.4f,
        0.6f,
        0.1f,
        0.54f
    );

    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.6f, 0.88f, 0.38f),
            rear: new(-1.15f, 1f, 0.58f),
            seat: new(-0.27f, 0.7f, -0.5f),
            new(-1.9f, 0.62f, 0.52f, 1.02f, 0.04f),
            new(-1.35f, 0.72f, 0.42f, 1.24f, 0.03f),
            new(-0.2f, 0.76f, 0.36f, 1.2f, 0.03f),
            new(0.5f, 0.64f, 0.34f, 1.16f, 0.05f),
            new(0.62f, 0.42f, 0.33f, 0.66f, 0f),
            new(1.68f, 0.36f, 0.3f, 0.6f, 0f),
            new(1.72f, 0.38f, 0.3f, 1.1f, 0.06f),
            new(1.98f, 0.36f, 0.3f, 1.08f, 0.06f)
        )
            .Roofed(
                new Cabin(new(1.21f, 0.66f, -1.15f, 0.3f), new(1.74f, 0.64f, -1.04f, 0.18f)) { Seals = Chrome },
                Palette.Red
            )
            .Paint(Region.Above(Through(-0.3f, -1.1f, 0.3f, -1.1f, 0f, -1.9f), 0.9f), Second)
            .Doors(-0.52f, 0.3f, 0.48f, 1.13f, Chrome)
            .Boot(-1.78f, -1.25f, 0.44f)
            .Decal(Flames, Glossy(Palette.Orange))
            .Decal(
                [.. Flames.Select(point => Vector2.Lerp(new(0.55f, 0.79f), point, 0.6f))],
                Glossy(Palette.Yellow),
                0.014f
            )
            .Grille(0.72f, 0.48f, 0.6f, 6, Chrome)
            .Pods(new(0.56f, 0.92f, 1.95f), 0.16f, Chrome)
            .Pods(new(0.48f, 0.86f, -1.97f), 0.12f, Chrome)
            .Wishbones(Chrome)
            .Fit(m => m.Paint(Palette.Red).Box(new(0f, 0.82f, 1.12f), new(0.5f, 0.5f, 0.9f), 0.06f))
            .Loose("Blower", Hinge.Bonnet(new(0f, 1.07f, 0.9f)), m => m.Blower(new(0f, 1.1f, 1.12f)))
            .Pair(Headers)
            .Bumper(-1f, 0.56f, 0.1f, Chrome)
            .Exhaust(0.36f, 0.46f, 0.1f)
            .Plate(0.8f)
            .Antenna(0.56f, -1.45f)
            .Launcher(0.25f, 1.85f, -0.45f)
            .Finish();

    private static void Headers(MeshBuilder mesh) =>
        mesh.Paint(Chrome)
            .Box(new(0.3f, 1f, 1.12f), new(0.24f, 0.16f, 0.84f), new(0f, 0f, -35f), 0.04f)
            .Repeat(
                3,
                Vector3.UnitZ * -0.22f,
                m =>
                    m.Bar(0.05f, 0.25f, 0.85f, 1.3f, 0.58f, 0.76f, 1.2f)
                        .Pipe(new(0.56f, 0.74f, 1.22f), new(0.92f, 1.05f, 0.9f), 0.07f)
            );
}
