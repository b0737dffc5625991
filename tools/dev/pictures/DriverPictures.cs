/*
 * Renders costume figures one at a time on a small lit stage. The two public methods give Studio
 * functions that build strips of pictures; Portrait and Face choose the yaw, crop and height, and
 * both end in Photograph. That method copies the costume's prefab, shows one face, adds the stage
 * to the scenes, runs a frame, takes the picture and destroys the stage, so figures do not pile up
 * between pictures.
 */
using System.Numerics;
using Brantox.Content;
using Brantox.Content.Drivers;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Dev;

/// <summary>Photographs the drivers: every costume, and every costume's four faces.</summary>
public static class DriverPictures
{
    /// <summary>
    /// Each name completes "Face_" to find a child of the figure; the first is the face worn in
    /// full-length portraits.
    /// </summary>
    private static readonly string[] Moods = ["Happy", "Shock", "Relief", "Wince"];

    public static void PhotographCostumes(Studio studio)
    {
        studio.Save(
            "everyone-front",
            () => Strip.Of(8, [.. CostumeDatabase.data.Select(row => Portrait(studio, row, 200f))])
        );
        studio.Save(
            "everyone-back",
            () => Strip.Of(8, [.. CostumeDatabase.data.Select(row => Portrait(studio, row, 35f))])
        );
        studio.Models(DriverContent.CostumeFolder);
    }

    public static void PhotographFaces(Studio studio)
    {
        // A full page holds 8 costumes with 4 moods each, so 32 pictures. The index counts from 0
        // and the file name from 1.
        foreach ((int page, CostumeData[] rows) in CostumeDatabase.data.Chunk(8).Index())
            studio.Save(
                $"faces-{page + 1}",
                () => Strip.Of(8, [.. rows.SelectMany(row => Moods.Select(mood => Face(studio, row, mood)))])
            );
    }

    private static Texture Portrait(Studio studio, CostumeData row, float yaw) =>
        Photograph(studio, row, Moods[0], yaw, new Rect(-0.7f, -0.1f, 1.4f, 2.5f), 430);

    private static Texture Face(Studio studio, CostumeData row, string mood) =>
        Photograph(studio, row, mood, 188f, new Rect(-0.5f, 1f, 1f, 1f), 230);

    private static Texture Photograph(Studio studio, CostumeData row, string mood, float yaw, Rect view, int pixelsHigh)
    {
        const float Metres = 7f;
        SceneObject figure = Template.Copy(Assets.Require<SceneObject>(row.GetPrefabPath()));
        foreach (string each in Moods)
            Skeleton
                .Find(figure, "Face_" + each)
                .At(Vector3.Zero, scale: each == mood ? 1f : 0f)
                .SetActive(each == mood);

        // The angle is height over distance in radians: 2.5 m seen from 7 m gives 0.357, or about
        // 20.5 degrees.
        var camera = new Camera { FieldOfView = view.Height / Metres / Maths.DegToRad, ShadowRange = 12f };
        var facing = new Vector3(7f, yaw, 0f);
        // Backing off along the line of sight keeps the view's middle height centred at any yaw.
        Vector3 eye = Vector3.UnitY * view.Center.Y - Rotations.Euler(facing) * Vector3.UnitZ * Metres;
        SceneObject stage = new SceneObject("Stage").With(
            ProvingGround.Lighting(studio.Night).At(Vector3.Zero, new Vector3(40f, yaw + 25f, 0f)),
            new SceneObject("Camera").At(eye, facing).With(camera),
            new MeshBuilder("Ground").Paint(Palette.AsphaltLight).Disc(Vector3.Zero, Vector3.UnitY, 3f, 24).ToObject(),
            figure
        );
        Scenes.Add(stage);
        studio.Host.RunFrame();
        Texture picture = camera.TakePicture((int)(pixelsHigh * view.Width / view.Height), pixelsHigh);
        stage.DestroyNow();
        return picture;
    }
}
