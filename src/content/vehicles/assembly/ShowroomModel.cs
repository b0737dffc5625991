using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>A car's bare bodywork, clean and damaged, as the garage shows it and as a drivable car is dressed from it.</summary>
public static class ShowroomModel
{
    public static SceneObject Build(string name, CarModel car) =>
        new SceneObject(name).With(
            new SceneObject(VehicleSetup.CLEAN_PART).With([
                .. car.Parts.SelectMany(part => Pieces(part.Name, part.Clean)),
            ]),
            new SceneObject("DMG").With([.. car.Parts.SelectMany(part => Pieces(part.Name, part.Damaged))])
        );

    private static IEnumerable<SceneObject> Pieces(string part, Coats? coats) =>
        (coats?.Surfaces ?? []).Select(coat =>
            new SceneObject($"{part}_{coat.Swatch}").With(new MeshRenderer { Mesh = coat.Mesh.InBody() })
        );
}
