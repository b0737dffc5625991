/*
 * Turns the command line into a list of picture sets and takes each of them on its own engine. Run
 * reads the options, narrows the sets and adds up the pictures taken; Take starts and stops the
 * engine around one set and its contact sheet. With an asset given, Inspect replaces the standing
 * list.
 */
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>Takes a picture of everything there is to see, or of one asset from all round.</summary>
public static class PicturesVerb
{
    /// <summary>
    /// A set's name is both its folder under DIR and the word that --only matches before the slash.
    /// </summary>
    private static readonly PictureSet[] Sets =
    [
        new("screens", JourneyPictures.Photograph),
        new("kit", KitSheet.Photograph),
        new("costumes", DriverPictures.PhotographCostumes),
        new("faces", DriverPictures.PhotographFaces),
        new("vehicles", VehiclePictures.PhotographClean),
        new("damaged-vehicles", VehiclePictures.PhotographDamaged),
        new("parts", VehiclePictures.PhotographParts),
        new("item-pictures", GaragePictures.Photograph),
        new("sections", RoadPictures.PhotographSections),
        new("times-of-day", RoadPictures.PhotographTimes),
        new("proving-ground", ProvingGround.Photograph),
    ];

    public static Verb Verb { get; } =
        new("pictures", "DIR [--only SET|SET/TEXT|TEXT] [--asset PATH|FOLDER] [--night]", Run);

    private static int Run(Arguments arguments)
    {
        string only = arguments.Option("--only") ?? "";
        string? asset = arguments.Option("--asset");
        bool night = arguments.Flag("--night");
        string folder = arguments.Word("DIR");
        arguments.ExpectNoMore();

        PictureSet[] sets = asset is null ? Sets : [new PictureSet("asset", studio => Inspect(studio, asset))];
        // "kit/dialog" picks the set "kit" and leaves "dialog" as the filter, while "kit" alone
        // leaves an empty one. Text that names no set stays whole and is tried against all of
        // them.
        if (Array.Find(sets, set => set.Name == only.Split('/')[0]) is { } named)
            (sets, only) = ([named], only[named.Name.Length..].TrimStart('/'));

        using var window = new DevWindow();
        int taken = sets.Sum(set => Take(set, window, Path.Combine(folder, set.Name), only, night));
        // Taking no pictures counts as a usage error, so a mistyped filter does not pass as
        // success.
        return taken > 0 ? 0 : throw new UsageException($"Nothing matches \"{asset ?? only}\".");
    }

    private static int Take(PictureSet set, DevWindow window, string folder, string only, bool night)
    {
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path));
        var studio = new Studio(window.NewHost(), folder, only) { Night = night };
        set.Take(studio);
        Runtime.Stop();

        // The sheet is saved on a second engine started in the same home, after the one that took
        // the pictures has stopped.
        Launcher.Start(Launcher.Simulated(home.Path));
        studio.Sheet.Save(window.NewHost(), folder);
        Runtime.Stop();
        return studio.Taken;
    }

    /// <summary>
    /// A path that loads as an object gets a turntable of its own; otherwise it is treated as a
    /// folder of models.
    /// </summary>
    private static void Inspect(Studio studio, string path)
    {
        if (Assets.Load<SceneObject>(path) is { } template)
            studio.Turntable(Path.GetFileName(path), () => template);
        else
            studio.Models(path);
    }
}
