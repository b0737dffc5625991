using System.Numerics;
using Brantox.Engine;

namespace Brantox.Content.Vehicles;

/// <summary>A small two-door hatchback.</summary>
public static class Hatchback
{
    private static readonly Color Glass = Color.Hex(0x22345C);
    private static readonly Color Plastic = Color.Hex(0x2B2F3A);
    private static readonly Color TailLamp = Color.Hex(0xFF5252);

    public static CarModel Describe() =>
        new()
        {
            Hull = new Bounds(new(0f, 0.95f, 0f), new(1.9f, 1.2f, 4.2f)),
            Front = new Axle(1.35f, 0.88f, 0.42f),
            Rear = new Axle(-1.3f, 0.88f, 0.42f),
            Parts =
            [
                Bonnet(),
                Door("DoorL", -1f, Corner.FL),
                Door("DoorR", 1f, Corner.FR),
                Bumper("FrontBumper", 1f),
                Bumper("RearBumper", -1f),
                Body(),
            ],
            Seat = new Vector3(-0.35f, 0.6f, -0.2f),
            Antennas = [new(0.55f, 1.62f, -1.3f)],
            Plates = [new(0f, 0.8f, -2.02f)],
            Exhausts = new Mount(0.55f, 0.36f, -2.1f).BothSides(),
            Guns = new Mount(0.95f, 1f, 1.1f).BothSides(),
            Launcher = new Mount(0f, 1.62f, -0.4f),
        };

    private static CarPart Body() =>
        Dented(
            CarPart.BodyName,
            0.015f,
            new Coats(
                Blocks.Of((new(0f, 0.7f, 0f), new(1.8f, 0.65f, 4f), Color.Red)),
                Blocks.Of((new(0f, 1.57f, -0.55f), new(1.6f, 0.1f, 2.2f), Color.Red)),
                Blocks.Of(
                    (new(0f, 1.27f, -0.55f), new(1.55f, 0.5f, 2.15f), Glass),
                    (new(-0.68f, 0.85f, -2f), new(0.35f, 0.18f, 0.06f), TailLamp),
                    (new(0.68f, 0.85f, -2f), new(0.35f, 0.18f, 0.06f), TailLamp)
                )
            )
        );

    private static CarPart Bonnet() =>
        Dented("Bonnet", 0.05f, new Coats(Blocks.Of((new(0f, 1.05f, 1.3f), new(1.5f, 0.06f, 1.35f), Color.Red)))) with
        {
            Hinge = Hinge.Bonnet(new(0f, 1.05f, 0.62f)),
            Smoke = new Vector3(0f, 1.05f, 1.4f),
            Relatives = ["FrontBumper"],
        };

    private static CarPart Door(string name, float side, Corner wheel) =>
        Dented(
            name,
            0.04f,
            new Coats(Second: Blocks.Of((new(0.92f * side, 0.72f, 0f), new(0.06f, 0.55f, 1.3f), Color.Red)))
        ) with
        {
            Hinge = Hinge.Door(new(0.92f * side, 0.72f, 0.65f)),
            Wheel = wheel,
        };

    private static CarPart Bumper(string name, float end) =>
        Dented(
            name,
            0.04f,
            new Coats(Trim: Blocks.Of((new(0f, 0.52f, 2.05f * end), new(1.9f, 0.22f, 0.2f), Plastic)))
        ) with
        {
            Hinge = Hinge.Bumper(new(0.85f, 0.52f, 2.05f * end)),
        };

    private static CarPart Dented(string name, float depth, Coats clean) =>
        new(name, clean) { Damaged = clean.Crumpled(depth) };
}
