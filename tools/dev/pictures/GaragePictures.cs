/*
 * Drives the game's own preview code to picture vehicles, parts and costumes, instead of building
 * a stage here. Package starts an engine of its own and writes PNG files into an assets folder,
 * while Photograph works on the engine that a Studio already holds. Both must go through
 * OpenStudio first, since it loads the game data and adds the scene objects for previews.
 */
using Brantox.Content.Garage;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Garage;

namespace Brantox.Dev;

/// <summary>The pictures that the game itself takes of its vehicles, parts and costumes.</summary>
public static class GaragePictures
{
    private const int IconSize = 256;

    /// <summary>Writes the picture of each vehicle, as it comes new, that the game shows until it has taken its own.</summary>
    public static void Package(string assets)
    {
        // The window and the home are disposed on leaving the method, in reverse order, after the
        // runtime has been stopped.
        using var window = new DevWindow();
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path));
        OpenStudio(window.NewHost());
        foreach (VehicleData vehicle in VehicleDatabase.instance.data)
        {
            string file = Path.Combine(assets, VehicleDiorama.PackagedPicturePath(vehicle.index));
            // The packaged path may name folders that do not exist yet; creating one that does
            // exist does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Of(vehicle).EncodePng());
        }

        Runtime.Stop();
    }

    public static void Photograph(Studio studio)
    {
        OpenStudio(studio.Host);
        foreach (VehicleData vehicle in VehicleDatabase.instance.data)
            studio.Save(vehicle.fbxName, () => Of(vehicle));
        // Parts of type EFFECT are left out; the others are pictured through ItemPreviewSystem.
        foreach (PartData part in PartDatabase.instance.data.Where(part => part.partType != PartType.EFFECT))
            studio.Save(
                part.prefabName,
                () =>
                    ItemPreviewSystem
                        .instance.CreateItemSprite(ItemPreviewSystem.ItemType.Part, part.index, IconSize)
                        .Texture
            );
        foreach (CostumeData costume in CostumeDatabase.data)
            studio.Save(
                costume.prefab,
                () => VehicleDiorama.GenerateCostumePreview(costume.GetPrefabPath(), IconSize).Texture
            );
    }

    private static void OpenStudio(Host host)
    {
        GameData.Load();
        Scenes.Add(Template.Copy(Assets.Require<SceneObject>("ItemPreviewSystem")), GarageStage.Build());
        // One frame runs with the new objects in the scene before any preview is asked for.
        host.RunFrame();
    }

    /// <summary>
    /// Asks for a forced recreation, so that a picture kept from earlier is not handed back in its
    /// place.
    /// </summary>
    private static Texture Of(VehicleData vehicle) =>
        VehicleDiorama
            .GenerateVehiclePreview(
                vehicle.index,
                vehicle.index,
                VehicleScreen.CustomiserMode.Summary,
                VehicleDiorama.PictureNameOf(vehicle.index),
                VehicleDiorama.PictureSize,
                forceRecreate: true
            )
            .Texture;
}
