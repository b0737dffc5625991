/*
 * Expands the command line into combinations of profile, size and language, and crawls each one. A
 * single combination runs in this process through CrawlHere; several go through CrawlApart, which
 * starts this same verb once per combination with all three options set. The processes are joined
 * only by text: a child prints each breach after its combination's words and a colon, and the
 * parent reads, reprints and counts those lines. Either way Run ends on a total, and exits with 0
 * only when that total is zero.
 */
using System.Diagnostics;

namespace Brantox.Dev;

/// <summary>Crawls every screen of the game for each profile, size and language, and prints each promise broken.</summary>
public static class CrawlVerb
{
    private const int MostScreens = 400;

    /// <summary>
    /// A name added here must also pass the check in Run, as each child is given it as its
    /// --profile; CrawlHere takes any name but "rich" as a new player's.
    /// </summary>
    private static readonly string[] Profiles = ["new", "rich"];
    private static readonly string[] Sizes = ["1280x720", "960x540"];
    private static readonly string[] Languages = ["ja", "ru", "de"];

    /// <summary>
    /// Held while one crawl's lines are printed, so that crawls ending together do not mix theirs.
    /// </summary>
    private static readonly Lock Printing = new();

    // Processor time of one crawl's process, which a busy machine does not use up.
    private static readonly TimeSpan LongestCrawl = TimeSpan.FromHours(4);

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

        // With no options this makes 2 x 2 x 3 = 12 crawls; naming only a language leaves 4. The
        // order profile, size, language is what the later indexes 0, 1 and 2 rely on.
        string[][] crawls =
        [
            .. from each in profile is null ? Profiles : [profile]
            from across in size is null ? Sizes : [size]
            from words in language is null ? Languages : [language]
            select new[] { each, across, words },
        ];
        // A child names all three options, so it always lands on a single crawl here and starts no
        // further processes.
        int broken = crawls.Length == 1 ? CrawlHere(crawls[0], most, folder) : CrawlApart(crawls, most, folder);
        Console.WriteLine($"{broken} promises broken");
        return broken == 0 ? 0 : 1;
    }

    /// <summary>
    /// Progress goes to the error stream, which keeps it out of the output that a parent process
    /// reads and counts.
    /// </summary>
    private static int CrawlHere(string[] crawl, int most, string? folder)
    {
        using DevWindow? window = folder is null ? null : new DevWindow();
        var options = new CrawlOptions(crawl[0] == "rich", crawl[1], crawl[2], most, folder);
        List<Breach> found = Crawl(options, window, Console.Error.WriteLine);
        foreach (Breach breach in found)
            Console.WriteLine($"{string.Join(' ', crawl)}: {breach}");
        return found.Count;
    }

    // Each crawl in a process of its own, several at once, as one window is all that a process may have.
    private static int CrawlApart(string[][] crawls, int most, string? folder)
    {
        int broken = 0;
        // Half the processors, so 8 give 4 at once; the floor of 1 is for a single processor,
        // where the half is 0, a limit that ParallelOptions refuses.
        Parallel.ForEach(
            crawls,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            crawl =>
            {
                int found = CrawlInOwnProcess(crawl, most, folder);
                Interlocked.Add(ref broken, found);
            }
        );
        return broken;
    }

    private static int CrawlInOwnProcess(string[] crawl, int most, string? folder)
    {
        string[] arguments =
        [
            typeof(CrawlVerb).Assembly.Location,
            Verb.Name,
            "--profile",
            crawl[0],
            "--size",
            crawl[1],
            "--language",
            crawl[2],
            "--most",
            $"{most}",
            .. folder is null ? ["--no-pictures"] : new[] { "--pictures", folder },
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using Process process = Process.Start(start)!;
        List<string> lines = [];
        // Read while the child runs, as a child blocked on a full pipe would never exit.
        Task reading = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync().ConfigureAwait(false) is { } line)
                lines.Add(line);
        });
        if (!ChildPatience.AwaitExit(process, LongestCrawl))
            lines.Add($"{string.Join(' ', crawl)}: the crawl hung");
        // Lines may still be in the pipe when the child has exited, and must be in before the
        // count.
        reading.Wait();
        lock (Printing)
        {
            // The child's own total is dropped, as Run prints one for all crawls.
            foreach (string line in lines.Where(line => !line.EndsWith(" promises broken", StringComparison.Ordinal)))
                Console.WriteLine(line);
        }
        // Counts lines such as "new 1280x720 ja: ...", so a hung crawl adds one through the line
        // made for it above.
        return lines.Count(line => line.StartsWith(string.Join(' ', crawl) + ":", StringComparison.Ordinal));
    }
}
