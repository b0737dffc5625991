using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>An ice-cream van with striped awnings and a giant cone on top.</summary>
public static class IceCream
{
    private const int AwningStripes = 7;

    public static CarModel Describe() =>
        new Coachwork(
            front: new(1.4f, 0.98f, 0.43f),
            rear: new(-1.25f, 0.98f, 0.43f),
            seat: new(-0.35f, 0.8f, 0.2f),
            new(-2.1f, 0.97f, 0.38f, 1.22f, 0f),
            new(-1.6f, 0.99f, 0.3f, 1.22f, 0f),
            new(1.1f, 0.99f, 0.3f, 1.22f, 0f),
            new(1.7f, 0.93f, 0.3f, 1.12f),
            new(2.12f, 0.82f, 0.38f, 1f)
        )
            .Band(0f, 0.74f, Second)
            .Roofed(
                new Cabin(new(1.22f, 0.9f, -2.02f, 1.2f), new(2.05f, 0.89f, -2f, 0.9f), 0.38f) { Seals = Second },
                Palette.Teal
            )
            .Doors(-0.15f, 0.82f, 0.42f, 1.16f)
            .Bonnet(1.3f, 1.95f)
            .Tailgate(0.6f, 1.14f, 0.6f)
            .Arches(Second)
            .Grille(0.78f, 0.66f, 0.24f, 2, Chrome)
            .Pods(new(0.58f, 0.88f, 2.15f), 0.17f, Main)
            .TailLamps(Round(0.76f, 0.98f, 0.1f), Chrome)
            .TailLamps(Round(0.76f, 0.73f, 0.07f), Chrome, Amber)
            .OnTail(Round(0f, 1f, 0.11f), Glossy(Palette.Pink))
            .OnTail(Round(0.28f, 1f, 0.08f), Glossy(Palette.Teal))
            .Bumpers(0.48f, 0.17f, Chrome)
            .Exhaust(0.55f, 0.36f, 0.07f, twin: false)
            .Pair(m =>
                m.At(new(0.89f, 2.08f, -1.05f), new(0f, -90f, 0f), Awning)
                    .Paint(Chrome)
                    .Box(new(1f, 1.27f, -1.05f), new(0.22f, 0.04f, 1.5f))
            )
            .Fit(m => m.At(new Vector3(0f, 2.1f, -1.98f), Awning))
            .Loose(
                "Cone",
                Hinge.Lid(new(0f, 2.15f, 0.1f)) with
                {
                    OpenDegrees = 25f,
                    SecondsToFall = 3f,
                },
                m => m.At(new(0f, 2.2f, 0.3f), new(-48f, 0f, 0f), Cone)
            )
            .Fit(Tubs)
            .Plate(0.74f)
            .Antenna(0.7f, -1.7f)
            .Launcher(0.6f, 2.15f, 0.2f)
            .Finish();

    private static void Awning(MeshBuilder mesh)
    {
        const float Width = 0.24f;
        for (int i = 0; i < AwningStripes; i++)
        {
            float x = (i - AwningStripes / 2f) * Width;
            mesh.Paint(i % 2 == 0 ? Second : White)
                .Sheet(new(x, 0f, 0f), new(x + Width, 0f, 0f), new(x + Width, -0.15f, -0.26f), new(x, -0.15f, -0.26f))
                .Sheet(
                    Through(
                            0f,
                            -0.15f,
                            Width,
                            -0.15f,
                            Width,
                            -0.21f,
                            Width * 0.7f,
                            -0.27f,
                            Width * 0.3f,
                            -0.27f,
                            0f,
                            -0.21f
                        )
                        .Moved(x, 0f)
                        .AtZ(-0.26f)
                );
        }
    }

    private static void Tubs(MeshBuilder mesh)
    {
        Color[] flavours = [Palette.Green, Palette.Pink, Palette.Yellow];
        foreach ((int i, Color flavour) in flavours.Index())
            mesh.At(
                new Vector3((i - 1) * 0.45f, 1.2f, -1.72f),
                m =>
                    m.Paint(White)
                        .Cone(Vector3.Zero, Vector3.UnitY * 0.16f, 0.13f, 0.17f)
                        .Paint(flavour, Finish.Lamp)
                        .Dome(Vector3.UnitY * 0.16f, new Vector3(0.16f))
            );
    }

    private static void Cone(MeshBuilder mesh) =>
        mesh.Paint(Palette.Sand)
            .Lathe(
                Through(0.03f, -0.1f, 0.13f, 0.2f, 0.23f, 0.5f, 0.33f, 0.8f),
                10,
                (band, side) => (band + side) % 2 == 0 ? Palette.Dirt : (Coat?)null
            )
            .Smooth(70f)
            .Paint(Glossy(Palette.Pink))
            .Sphere(new(0f, 0.95f, 0f), new Vector3(0.43f, 0.32f, 0.43f), 10)
            .Paint(Glossy(Palette.Plaster))
            .Sphere(new(0f, 1.27f, 0.03f), new Vector3(0.33f, 0.26f, 0.33f), 10)
            .Paint(Glossy(Palette.TailLamp))
            .Sphere(new(0f, 1.55f, 0.1f), 0.11f)
            .Paint(Palette.WoodDark)
            .Beam(new(0.1f, 1.1f, 0f), new(0.55f, 1.55f, 0.1f), 0.1f, 0.1f);
}
