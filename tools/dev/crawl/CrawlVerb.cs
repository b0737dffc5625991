namespace Brantox.Dev;

/// <summary>Crawls every screen of the game for each profile, size and language, and prints each promise broken.</summary>
public static class CrawlVerb
{
    private static readonly string[] Sizes = ["1280x720", "960x540"];
    private static readonly string[] Languages = ["ja", "ru", "de"];
    private const int MostScreens = 400;

    public static Verb Verb { get; } =
        new(
            "crawl",
            "[--profile new|rich] [--size WxH] [--language LL] [--most N] [--pictures DIR | --no-pictures]",
            Run
        );

    /// <summary>Crawls once, and answers the promises broken, having told its progress.</summary>
    public static List<Breach> Crawl(CrawlOptions options, DevWindow? window, Action<string> progress)
    {
        progress($"Crawling {options.Name}");
        var crawl = new Crawl(options, window, progress);
        List<Breach> found = crawl.Run();
        progress($"{options.Name}: {crawl.Screens.Count} screens, {found.Count} promises broken");
        return found;
    }

    private static int Run(Arguments arguments)
    {
        string? profile = arguments.Option("--profile");
        string? size = arguments.Option("--size");
        string? language = arguments.Option("--language");
        int most = arguments.Number("--most", MostScreens);
        string? folder = arguments.Flag("--no-pictures") ? null : arguments.Option("--pictures") ?? "crawl";
        arguments.ExpectNoMore();
        if (profile is not (null or "new" or "rich"))
            throw new UsageException($"A profile is new or rich, not \"{profile}\".");
        if (size is not null)
            JourneyOptions.ParseSize(size);

        using DevWindow? window = folder is null ? null : new DevWindow();
        int broken = 0;
        foreach (bool rich in profile is null ? [false, true] : new[] { profile == "rich" })
        foreach (string each in size is null ? Sizes : [size])
        foreach (string words in language is null ? Languages : [language])
        {
            foreach (
                Breach breach in Crawl(
                    new CrawlOptions(rich, each, words, most, folder),
                    window,
                    Console.Error.WriteLine
                )
            )
            {
                Console.WriteLine($"{(rich ? "rich" : "new")} {each} {words}: {breach}");
                broken++;
            }
        }
        Console.WriteLine($"{broken} promises broken");
        return broken == 0 ? 0 : 1;
    }
}
