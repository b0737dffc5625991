/*
 * Lays a street over the ground that Crossing levels, and sets up the traffic, queues and signals
 * around it. Build runs the base class first, then adds the markings, a queue for each side and
 * direction, and the gantry with its lamps. The street's spawners, the lamps and the score trigger
 * are handed to one IntersectionController, whose own trigger covers the player's approach.
 * Distances along the road are measured from At.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Content.Roads;

/// <summary>A one-way street across the road, with lights, queues at the red, and cross traffic to dodge.</summary>
public sealed class Crossroads(float at) : Crossing(at, halfWidth: 7f)
{
    /// <summary>
    /// Ten metres behind the portal's mouth, so that cars appear inside the hill. Crossing.Shape
    /// levels the ground just as far out, so the two should change together.
    /// </summary>
    private const float StreetEnd = Reach + 10f;
    private const float StopLine = 14f;
    private const float QueueSpacing = 9f;
    private const int QueueLength = 4;
    private const float SecondsBetweenCars = 2.2f;

    // Far enough ahead for the first cross car to have reached the road when the player does.
    private const float Approach = 330f;

    public override void Build(SectionSite site)
    {
        base.Build(site);
        site.Announce(Notice.Lights, At);
        site.Model(site.Markings, At, 0f, Paint);
        // Reaches 49 m to either side of At, just past the last queue slot at 46 m.
        site.Trigger(new NoSpawnZone(), GameLayers.TriggerTrafficOnly, new(30f, 6f, 2f * StopLine + 70f), At);
        foreach (int side in (int[])[-1, 1])
        {
            AddQueue(site, side, VehicleTraffic.Direction.SameDirection);
            AddQueue(site, side, VehicleTraffic.Direction.Oncoming);
            site.Trigger(
                new TriggerDespawn(),
                GameLayers.TriggerTrafficOnly,
                new(2f, 6f, 14f),
                At,
                side * (StreetEnd + 2.6f)
            );
        }

        // Three metres past the near stop line, so the lamps hang ahead of the cars that wait
        // there.
        float gantry = At - StopLine + 3f;
        Gantry.Raise(site, gantry);
        site.Model(site.Structures, gantry, 0f, mesh => AtEachSignal(mesh, Housing));
        var controller = new IntersectionController
        {
            trafficSpawners =
            [
                AddStreet(site, TrafficManager.LaneType.Right),
                AddStreet(site, TrafficManager.LaneType.Left),
            ],
            redLights = [site.Place(Lamps("Red", Palette.TailLamp, 0.9f), gantry)],
            greenLights = [site.Place(Lamps("Green", Palette.Green, -0.9f), gantry)],
            triggeredObjects = [site.Score(ScoreMessageManager.ScoreMessageType.Intersection, At + HalfWidth)],
        };
        // Centred half its length back, the box runs from At - 330 up to At.
        site.Trigger(controller, GameLayers.Trigger, new(Approach, 40f, Approach), At - Approach / 2f);
    }

    // A car drives up or down its spline as the run's traffic does, so each direction needs a spawner of its own for
    // the cars to come from the left. The other one's cars back straight into the despawn trigger.
    private TrafficSpawner AddStreet(SectionSite site, TrafficManager.LaneType lane)
    {
        Vector3 end = Vectors.Right * (lane == TrafficManager.LaneType.Right ? StreetEnd : -StreetEnd);
        var spawner = new TrafficSpawner
        {
            lane = lane,
            spawnInterval = SecondsBetweenCars,
            spawnImmediate = true,
        };
        // For the Left lane the spline is laid from right to left, so a car that drives down it
        // still starts at the left end.
        var street = new Spline { Path = new Polyline([new SplinePoint(-end), new SplinePoint(end)]) };
        site.Place(new SceneObject("SideRoad").With(street, spawner), At);
        return spawner;
    }

    private void AddQueue(SectionSite site, int side, VehicleTraffic.Direction direction)
    {
        const float Braking = 22f;
        // Slot 0 is the farthest from the trigger, 22 + 3 * 9 = 49 m ahead of it, and the others
        // follow at 40, 31 and 22. The trigger stands 14 + 5 + 49 = 68 m from At, so the first car
        // waits 19 m out, 5 m short of the stop line, and the fourth at 46 m.
        const float ToFirstSlot = Braking + (QueueLength - 1) * QueueSpacing;
        SceneObject[] slots = [.. Enumerable.Range(0, QueueLength).Select(i => new SceneObject($"Slot{i}"))];
        for (int i = 0; i < slots.Length; i++)
            slots[i].Transform.LocalPosition = Vectors.Forward * (ToFirstSlot - i * QueueSpacing);

        bool oncoming = direction == VehicleTraffic.Direction.Oncoming;
        float s = At + (oncoming ? 1f : -1f) * (StopLine + 5f + ToFirstSlot);
        var stop = new TriggerStopTrafficVehicle
        {
            direction = direction,
            parkingSlots = [.. slots.Select(slot => slot.Transform)],
        };
        SceneObject queue = site.Trigger(
            stop,
            GameLayers.TriggerTrafficOnly,
            new(10f, 6f, 2f),
            s,
            side * site.Course.Lane(s)
        );
        // The slots are children of the trigger, so this half turn points them back at the
        // crossing for oncoming cars; without it they would lie beyond the trigger, farther away.
        queue.With(slots).Transform.Rotate(Vectors.Up, oncoming ? 180f : 0f);
    }

    private void Paint(MeshBuilder mesh)
    {
        var white = new Coat(Palette.Marking, Finish.Reflective);
        Patch(mesh, Palette.Asphalt, new(-Reach, -HalfWidth), new(Reach, HalfWidth));
        mesh.Around(
            Vectors.Up,
            2,
            half =>
            {
                Patch(half, white, new(-11f, -StopLine - 0.8f), new(11f, -StopLine));
                for (float x = -10.5f; x < 11f; x += 2f)
                    Patch(half, white, new(x, -HalfWidth - 4.5f), new(x + 1f, -HalfWidth - 0.5f));
                // The dashes lie on the asphalt patch, which is at 0.02, so they are raised to
                // 0.05. The stop line and the zebra lie outside that patch and need no lift.
                for (float x = 16f; x < Reach; x += 9f)
                    Patch(half, white, new(x, -0.15f), new(x + 4f, 0.15f), up: 0.05f);
            }
        );
    }

    /// <summary>
    /// Housings and lamps both go through here, which keeps them lined up at x = -8, 0 and 8.
    /// </summary>
    private static void AtEachSignal(MeshBuilder mesh, Action<MeshBuilder> build) =>
        mesh.At(new Vector3(-8f, Gantry.Height, 0f), first => first.Repeat(3, Vectors.Right * 8f, build));

    private static void Housing(MeshBuilder mesh) =>
        mesh.Paint(Palette.Yellow)
            .Box(Vector3.Zero, new Vector3(2.2f, 4f, 0.6f))
            .Paint(Palette.Black)
            .Box(Vector3.Zero, new Vector3(1.8f, 3.6f, 0.9f));

    /// <summary>
    /// The three lamps of a colour form one object, so the controller can switch them together. The
    /// cylinders reach 0.6 from the centre, out of the black box that ends at 0.45.
    /// </summary>
    private static SceneObject Lamps(string name, Color color, float up)
    {
        var mesh = new MeshBuilder(name);
        AtEachSignal(
            mesh.Paint(color, Finish.Glowing),
            lamp => lamp.Cylinder(new(0f, up, -0.6f), new(0f, up, 0.6f), 0.75f, 10)
        );
        return mesh.ToObject();
    }
}
