/*
 * Checks paint at three depths: the sums of ColorSettings.GetColor, the repainting of a vehicle's
 * meshes by LoadColors, and ColorTesting's repaint while frames run. The mesh tests build their
 * pieces with Coat, which gives each mesh the Modelled colours, and then compare whole colour
 * arrays before and after.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;
using Brantox.Vehicles;

namespace Brantox.Tests.Garage;

public sealed class PaintToolTests : EngineTest
{
    private static readonly Color32[] Modelled = [new(200, 40, 40, 255), new(40, 200, 40, 128)];

    [Theory]
    [InlineData(true, 0.5f, 127)]
    [InlineData(false, 2f, 255)]
    [InlineData(false, 0.5f, 64)]
    public void EachCoatTakesItsOwnGroupAndTheReflectionIsClamped(bool main, float specular, byte alpha)
    {
        var paint = new ColorSettings { main_hue = 0.5f, secondary_saturation = 0f };
        (paint.main_specular, paint.secondary_specular) = main ? (specular, 1f) : (1f, specular);

        // Half a turn of hue takes 200,40,40 to 40,200,200, and zero saturation takes 40,200,40 to
        // grey 200. Alpha is scaled by the group's own specular: 255 * 0.5 gives 127, 128 * 2 is
        // held at 255, and 128 * 0.5 gives 64. The other group's specular stays at 1, so mixing
        // them up would show in the alpha.
        Color32 painted = paint.GetColor(main ? Modelled[0] : Modelled[1], main);

        Color32 expected = main ? new Color32(40, 200, 200, 0) : new Color32(200, 200, 200, 0);
        Assert.Equal(expected with { A = alpha }, painted);
    }

    [Fact]
    public void ACarIsRepaintedFromItsColoursAsModelledAtEachLevelOfDetail()
    {
        SceneObject car = Template.Copy(VehicleDatabase.instance.GetPrefabTemplate(0));
        Vehicle vehicle = car.Require<Vehicle>();
        MeshRenderer high = Coat(car, "Body/Meshes/Mesh_Main");
        MeshRenderer low = Coat(car, "Body/Meshes/LowLOD/Mesh_Main");
        var paint = new ColorSettings { main_hue = 0.5f };

        paint.LoadColors(vehicle, lowLOD: false);
        Color32[] once = high.Mesh!.Colors;
        // Painting over the painted colours would add a second half turn and bring the hue full
        // circle. Equality with the first result shows that each call starts from the modelled
        // colours.
        paint.LoadColors(vehicle, lowLOD: false);

        Assert.NotEqual(Modelled, once);
        Assert.Equal(once, high.Mesh!.Colors);
        Assert.Equal(Modelled, low.Mesh!.Colors);
        paint.LoadColors(vehicle, lowLOD: true);
        Assert.Equal(once, low.Mesh!.Colors);
    }

    [Fact]
    public void TheTesterRepaintsWhenAValueOfThePaintChanges()
    {
        var colorData = new VehicleColorData { colorName = "Test", coats = [Color.Red] };
        SceneObject root = SceneObject.Create("Car");
        MeshRenderer piece = Coat(root, "Body_0");
        root.AddComponent(
            new ColorTesting
            {
                vehicleRoots = [root.Transform],
                colorData = colorData,
                vehicleMaterial = new Material("Car"),
            }
        );
        Host.RunFrame();
        Color32[] red = piece.Mesh!.Colors;

        // Changes a value inside the same swatch object, so the tester can't notice it by
        // comparing references.
        colorData.swatches[0].main_hue += 0.5f;
        Host.RunFor(0.05f);
        Assert.NotEqual(red, piece.Mesh!.Colors);

        colorData.swatches[0].main_hue -= 0.5f;
        Host.RunFor(0.05f);
        Assert.Equal(red, piece.Mesh!.Colors);
    }

    private static MeshRenderer Coat(SceneObject root, string path)
    {
        Transform parent = root.Transform;
        // Walks all but the last name of the path, reusing a child that exists and creating one
        // that doesn't. The last name always becomes a new object.
        foreach (string name in path.Split('/')[..^1])
            parent = parent.Find(name) ?? SceneObject.Create(name, parent).Transform;
        SceneObject coat = SceneObject.Create(path.Split('/')[^1], parent);
        return coat.AddComponent(
            new MeshRenderer
            {
                Mesh = new Mesh { Positions = new System.Numerics.Vector3[2], Colors = Modelled },
            }
        );
    }
}
