/*
 * Plays the wanted journey files in parallel, gathers the PNG files they leave in one temporary
 * folder, then passes those to Studio one by one. Playing must finish before the gathering starts,
 * and Parallel.ForEach waits for that.
 */
using Brantox.Engine.Graphics;

namespace Brantox.Dev;

/// <summary>Every screen and popup, as the journeys photograph them on their way through the real game.</summary>
public static class JourneyPictures
{
    public static void Photograph(Studio studio)
    {
        using var taken = new DevHome();
        string[] journeys = Directory.GetFiles(Path.Combine(Project.Root, "tests", "journeys"), "*.journey");
        // Half the processors, but at least one: a single processor gives 1 / 2 = 0, which Max
        // raises to 1.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(
            journeys.Where(file => studio.Wants(Path.GetFileName(file))),
            cores,
            file => Play(file, taken.Path)
        );

        foreach (string file in Directory.GetFiles(taken.Path, "*.png", SearchOption.AllDirectories).Order())
        {
            // Folders become part of the name, so "shop/open.png" turns into "shop-open".
            string name = Path.ChangeExtension(Path.GetRelativePath(taken.Path, file), null)
                .Replace(Path.DirectorySeparatorChar, '-');
            studio.Save(name, () => ImageCodec.Decode(File.ReadAllBytes(file))!);
        }
    }

    /// <summary>
    /// Each run has its own home and picture folder, which keeps parallel runs apart. The last line
    /// reported becomes the message if the journey fails.
    /// </summary>
    private static void Play(string journey, string folder)
    {
        using var home = new DevHome();
        string lastLine = "";
        var options = new JourneyOptions(
            journey,
            PictureFolder: Path.Combine(folder, Path.GetFileNameWithoutExtension(journey))
        );
        if (!JourneyVerb.Play(options, home.Path, _ => { }, line => lastLine = line))
            throw new JourneyException(lastLine);
    }
}
