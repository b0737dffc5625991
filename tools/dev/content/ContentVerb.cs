namespace Brantox.Dev;

/// <summary>Regenerates the files of the assets folder that are derived from others.</summary>
public static class ContentVerb
{
    public static Verb Verb { get; } = new("content", "[--key FILE]", Run);

    private static int Run(Arguments arguments)
    {
        string? keyFile = arguments.Option("--key");
        arguments.ExpectNoMore();

        string assets = FindSourceAssets();
        (string Name, Action Run)[] steps =
        [
            ("Vehicle pictures", () => GaragePictures.Package(assets)),
            ("Signing", () => Signing.SignAll(assets, keyFile)),
        ];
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
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brantox.slnx")))
                return Path.Combine(folder.FullName, "assets");
        }
        throw new UsageException("This only works inside the project's folder.");
    }
}
