/*
 * Supplies ten saloons in different colours as traffic assets, and a white one for the police. All
 * are described by Saloon and assembled by RoadCarRig, and share one wheel mesh.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>The cars that the player shares the road with.</summary>
public static class TrafficCars
{
    private const float WheelRadius = 0.4f;

    private static readonly Mesh Wheel = new MeshBuilder("Wheel")
        .Paint(Palette.Tyre)
        .Cylinder(new(-0.16f, 0f, 0f), new(0.16f, 0f, 0f), WheelRadius)
        .Build();

    public static void Register()
    {
        // Hues run from 0 to 0.9, as 1 would repeat the first. The locals belong to one pass of
        // the loop, so each factory keeps its own name and colour.
        for (int i = 0; i < 10; i++)
        {
            Color paint = Color.FromHsv(i / 10f, 0.7f, 0.95f);
            string name = $"Saloon{i}";
            Assets.Register("TrafficVehicles/" + name, () => Saloon(name, paint).Traffic());
        }
    }

    public static SceneObject Police() => Saloon("PoliceVehicle", Palette.White).Police();

    private static RoadCarRig Saloon(string name, Color paint)
    {
        Mesh body = new MeshBuilder(name)
            .Paint(paint, Finish.Paint)
            .Box(new Vector3(0f, 0.7f, 0f), new Vector3(2f, 0.7f, 4.5f), 0.12f)
            .Paint(Palette.Glass, Finish.Glass)
            .Taper(new(0f, 1.05f, -0.2f), new(1.8f, 2.6f), new(1.5f, 1.6f), 0.6f)
            .Build();
        // The height must follow the mesh: the cabin starts at 1.05 and rises 0.6, which gives
        // 1.65.
        return new RoadCarRig(name, body, new(2f, 1.65f, 4.5f), Wheel, WheelRadius, 2.8f);
    }
}
