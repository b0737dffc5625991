using System.Numerics;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Dev;

/// <summary>Takes the pictures of one set and files them. Those that were not asked for are skipped unbuilt.</summary>
public sealed class Studio(SimulatedHost host, string folder, string only)
{
    private const int Width = 640;
    private const int Height = 480;

    /// <summary>Pitch and yaw of the camera: front quarter, side, rear quarter, as chased, front, above.</summary>
    private static readonly Vector2[] Angles =
    [
        new(18, 215),
        new(4, 270),
        new(18, 35),
        new(16, 0),
        new(6, 180),
        new(65, 300),
    ];

    private static readonly Vector2 Chased = new(23, 0);

    public SimulatedHost Host => host;
    public bool Night { get; init; }
    public int Taken { get; private set; }
    internal ContactSheet Sheet { get; } = new();

    public bool Wants(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);

    /// <summary>The screen as it stands.</summary>
    public void Screen(string name) => Save(name, () => host.Screenshot());

    /// <summary>Adds a scene, lets it run, takes the screen and clears the scene away again.</summary>
    public void Scene(string name, Func<SceneObject[]> build, float seconds = 0.1f) =>
        Save(name, () => WhileShowing(build(), seconds, () => host.Screenshot()));

    /// <summary>A model on the ground, from the front quarter and the rear quarter. Only its renderers are kept.</summary>
    public void Model(string name, Func<SceneObject> build) => Views(name, build, [Angles[0], Angles[2]], columns: 2);

    /// <summary>The same from the front quarter and as chased.</summary>
    public void Car(string name, Func<SceneObject> build) => Views(name, build, [Angles[0], Chased], columns: 2);

    /// <summary>The same from six sides.</summary>
    public void Turntable(string name, Func<SceneObject> build) => Views(name, build, Angles, columns: 3);

    public void Models(string assetFolder)
    {
        foreach (string path in Assets.PathsIn(assetFolder))
        {
            if (Wants(Path.GetFileName(path)) && Assets.Load<SceneObject>(path) is { } template)
                Model(Path.GetFileName(path), () => template);
        }
    }

    public void Save(string name, Func<Texture> take)
    {
        if (!Wants(name))
            return;

        Texture picture = take();
        string file = Path.Combine(folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, picture.EncodePng());
        Console.Error.WriteLine(picture.Name.Length > 0 ? $"{file}: {picture.Name}" : file);
        Sheet.Add($"{name}  {picture.Name}", picture);
        Taken++;
    }

    private void Views(string name, Func<SceneObject> build, Vector2[] angles, int columns) =>
        Save(
            name,
            () =>
            {
                var stand = new ModelStand(build(), Night);
                return WhileShowing([stand.Root], ModelStand.SettleSeconds, () => Tile(stand, angles, columns));
            }
        );

    private static Texture Tile(ModelStand stand, Vector2[] angles, int columns)
    {
        int rows = angles.Length / columns;
        var tiled = new Texture(Width * columns, Height * rows) { Name = stand.Measurements() };
        for (int i = 0; i < angles.Length; i++)
            tiled.Write(
                i % columns * Width,
                (rows - 1 - i / columns) * Height,
                stand.Photograph(angles[i], Width, Height)
            );
        return tiled;
    }

    private Texture WhileShowing(SceneObject[] roots, float seconds, Func<Texture> take)
    {
        Scenes.Add(roots);
        host.RunFor(seconds);
        Texture picture = take();
        foreach (SceneObject root in roots)
            root.DestroyNow();
        return picture;
    }
}
