/*
 * Regenerates the derived assets in up to three steps: pictures, then opponents, then signing, so
 * signing works over the files as the other two leave them. The same verb also serves as the child
 * process that Opponents starts to record a single race, which ends before any step is chosen.
 * Without --only, all three steps run.
 */
namespace Brantox.Dev;

/// <summary>Regenerates the files of the assets folder that are derived from others.</summary>
public static class ContentVerb
{
    public static Verb Verb { get; } = new("content", "[--key FILE] [--only pictures|opponents|signing]", Run);

    private static int Run(Arguments arguments)
    {
        // This branch must come first: the child writes only its recording to the named file and
        // does not look for the source assets.
        if (arguments.Option(Opponents.RecordOption) is { } file)
        {
            Opponents.RecordOne(arguments.Number("--number", 0), arguments.Number("--seed", 1), file);
            return 0;
        }

        string? keyFile = arguments.Option("--key");
        string? only = arguments.Option("--only");
        arguments.ExpectNoMore();

        string assets = FindSourceAssets();
        (string Name, Action Run)[] steps =
        [
            ("Pictures", () => GaragePictures.Package(assets)),
            ("Opponents", () => Opponents.MakeAll(assets)),
            ("Signing", () => Signing.SignAll(assets, keyFile)),
        ];
        // Case is ignored, so "signing" picks "Signing"; an unknown name leaves nothing and is
        // refused below.
        steps = Array.FindAll(
            steps,
            step => only is null || step.Name.Equals(only, StringComparison.OrdinalIgnoreCase)
        );
        if (steps.Length == 0)
            throw new UsageException($"There is no step \"{only}\".");

        foreach ((string name, Action run) in steps)
        {
            Console.Error.WriteLine($"{name}...");
            run();
        }
        return 0;
    }

    /// <summary>The folder under version control, not its copy beside the program.</summary>
    private static string FindSourceAssets()
    {
        // Climbs from the program's folder until a parent holds the solution file.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brantox.slnx")))
                return Path.Combine(folder.FullName, "assets");
        }
        throw new UsageException("This only works inside the project's folder.");
    }
}
