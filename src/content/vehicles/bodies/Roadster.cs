using System.Numerics;
using static Brantox.Content.Vehicles.Livery;
using static Brantox.Content.Vehicles.Stencil;

namespace Brantox.Content.Vehicles;

/// <summary>An open roadster with a long strapped bonnet, flowing wings and a spare wheel on its tail.</summary>
public static class Roadster
{
    private static readonly Axle Front = new(1.5f, 0.86f, 0.43f);
    private static readonly Axle Rear = new(-1.35f, 0.86f, 0.43f);

    public static CarModel Describe() =>
        new Coachwork(
            Front,
            Rear,
            seat: new(-0.28f, 0.6f, -0.75f),
            new(-2.1f, 0.56f, 0.42f, 0.86f),
            new(-1.45f, 0.7f, 0.32f, 1.04f),
            new(-0.1f, 0.72f, 0.3f, 1.04f, 0.08f),
            new(0.5f, 0.6f, 0.3f, 1.05f, 0.08f),
            new(2.05f, 0.46f, 0.34f, 1.03f, 0.08f)
        )
            .Paint(Region.Side(Through(1.8f, 0.9f, 1.8f, 0.5f, -0.5f, 0.5f, -1f, 0.66f, -0.6f, 0.88f)), Second)
            .Seats(0.57f, Leather)
            .Doors(-0.85f, -0.05f, 0.44f, 0.98f, Chrome)
            .Bonnet(0.2f, 1.88f, 0.34f)
            .OnTop(Oblong(0f, 0.7f, 1.2f, 0.08f), Palette.WoodDark)
            .OnTop(Oblong(0f, 1.45f, 1.2f, 0.08f), Palette.WoodDark)
            .Grille(0.74f, 0.6f, 0.52f, 5, Chrome)
            .Mudguard(Front, Main, 0.52f, -95f, 70f)
            .Mudguard(Rear, Main, 0.52f, -90f, 95f)
            .Pair(m =>
                m.Paint(Rubber)
                    .Box(new(0.86f, 0.38f, 0.08f), new(0.48f, 0.07f, 1.8f), 0.025f)
                    .Paint(Chrome)
                    .Repeat(
                        3,
                        Vector3.UnitZ * -0.2f,
                        pipe => pipe.Bar(0.045f, 0.52f, 0.85f, 0.78f, 0.72f, 0.76f, 0.7f, 0.76f, 0.4f, 0.6f)
                    )
            )
            .Windscreen(new(0.6f, 1.08f, -0.05f), 0.42f, 0.16f, Chrome)
            .Pods(new(0.6f, 1.08f, 1.98f), 0.19f, Chrome)
            .Pods(new(0.86f, 0.82f, -1.98f), 0.115f, Chrome)
            .Loose(
                "Spare",
                Hinge.Lid(new(0f, 1.08f, -1.5f)),
                m => m.SpareWheel(new(0f, 0.95f, -1.82f), new(0f, 1f, -0.85f), 0.38f, Second)
            )
            .Bumpers(0.45f, 0.11f, Chrome)
            .Exhaust(0.36f, 0.36f, 0.065f)
            .Fit(m =>
                m.Paint(Gold)
                    .Cone(new(0f, 1.08f, 1.95f), new(0f, 1.26f, 2f), 0.045f, sides: 5)
                    .Sphere(new(0f, 1.27f, 2f), 0.05f, 6)
            )
            .Plate(0.64f, -2.14f)
            .Antenna(0.52f, -1.38f)
            .Launcher(0.3f, 1.1f, -1.35f)
            .Finish();
}
