using System.Collections.Concurrent;
using System.Diagnostics;
using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>
/// Lays every damage at every name of the game's list in a lived-in player's folder, plays the game through a run to
/// its results on it, each in a process of its own and several at a time, and says of each trial what did not hold.
/// </summary>
public sealed class FileTrials(int jobs, Action<string> progress)
{
    /// <summary>The option by which the tool plays one trial's launch in its own process.</summary>
    public const string PlayOption = "--play";

    // Processor time of one launch, which a busy machine does not use up.
    private static readonly TimeSpan LongestLaunch = TimeSpan.FromMinutes(5);

    private static readonly string[] KeptWords = ["damaged", "later", "link", "folder", "pipe", "device", "linked"];

    /// <summary>One trial of each family of damage, for a quick look.</summary>
    public static IEnumerable<FileCase> Sample(IEnumerable<FileCase> all) =>
        all.Where(trial =>
            (trial.File.Name, trial.Damage)
                is
                    ("running.lock", Damage.LinkToAFile)
                    or
                    ("game.log", Damage.HardLink)
                    or
                    ("savegame.old", Damage.Folder)
                    or
                    ("preferences.json", Damage.LoneSurrogate)
                    or
                    ("settings.json", Damage.LoneSurrogate)
                    or
                    ("game-services.json", Damage.NumberBeyondDouble)
                    or
                    ("savegame.dat", Damage.Truncated)
        );

    /// <summary>What each trial broke, by the trial; an empty list where everything held.</summary>
    public IReadOnlyList<(FileCase Trial, List<string> Broken)> Run(IEnumerable<FileCase> trials)
    {
        using var template = new DevHome();
        string baseline = Path.Combine(template.Path, "home");
        Directory.CreateDirectory(baseline);
        if (Launch(baseline) is (not 0, var said))
            throw new InvalidOperationException($"The game does not play a run on a fresh folder: {said}");

        ConcurrentBag<(int Order, FileCase Trial, List<string> Broken)> outcomes = [];
        Parallel.ForEach(
            trials.Index(),
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            pair =>
            {
                List<string> broken = Try(pair.Item, baseline);
                progress($"{pair.Item}: {(broken.Count == 0 ? "held" : string.Join("; ", broken))}");
                outcomes.Add((pair.Index, pair.Item, broken));
            }
        );
        return [.. outcomes.OrderBy(outcome => outcome.Order).Select(outcome => (outcome.Trial, outcome.Broken))];
    }

    /// <summary>Plays the game's launch in a process of its own, and answers its exit code and what it said.</summary>
    public static (int ExitCode, string Said) Launch(string home)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(FileTrials).Assembly.Location, "faults", PlayOption, home])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [Launcher.HomeVariable] = home },
        };
        using Process process = Process.Start(start)!;
        Task<string> said = process.StandardOutput.ReadToEndAsync();

        // Read, or a launch that says much on it would stall once the pipe is full.
        _ = process.StandardError.ReadToEndAsync();
        if (!ChildPatience.AwaitExit(process, LongestLaunch))
            return (-1, "the game hung");
        return (process.ExitCode, said.Result.Trim());
    }

    private static List<string> Try(FileCase trial, string baseline)
    {
        using var root = new DevHome();
        Laid laid = Lay(trial, root.Path, baseline);
        (int exitCode, string said) = Launch(laid.Home);
        List<string> broken = trial.File.Kind == GameFileKind.Claim ? TwoCopies.Check(laid.Home) : [];
        string log = ReadLog(laid.Home);

        if (!Played(trial, exitCode, said))
            broken.Add($"the game did not play a run to its results ({exitCode}: {First(said)})");
        if (!FileCase.Fingerprint(laid.Outside).OrderBy(Name).SequenceEqual(laid.OutsideBefore.OrderBy(Name)))
            broken.Add("a file outside the player's folder changed");
        if (log.Contains(" was not saved", StringComparison.Ordinal))
            broken.Add("a save failed");
        string[] kept = KeptAside(laid.Home, laid.Cache);
        broken.AddRange(kept.SelectMany(entry => WronglyKept(entry, trial, laid, log)));
        if (!StillStands(trial, laid) && MustBeKept(trial) && !kept.Any(entry => IsTheDamage(entry, trial, laid)))
            broken.Add($"what stood at {trial.File.Name} is gone, and was not kept aside");
        return broken;
    }

    // A copy of the lived-in folder, with a folder beside it that links lead into, and the damage laid.
    private static Laid Lay(FileCase trial, string root, string baseline)
    {
        string home = Path.Combine(root, "home");
        string outside = Path.Combine(root, "outside");
        CopyFolder(baseline, home);
        Directory.CreateDirectory(Path.Combine(outside, "inside"));
        File.WriteAllText(Path.Combine(outside, "document.txt"), "the player's own words");
        File.WriteAllText(Path.Combine(outside, "inside", "note.txt"), "kept");
        Dictionary<string, string> outsideBefore = FileCase.Fingerprint(outside);
        string cache = Path.Combine(home, PlayerFiles.CacheFolderName);
        string path = trial.File.PathIn(home, cache);
        byte[]? bytes = trial.Lay(home, cache, outside);
        string? stranger = trial.DamagesContent ? null : RegularFile.Stranger(path);
        return new Laid(home, cache, outside, path, bytes, stranger, outsideBefore);
    }

    // A settings file of the player's may rightly refuse the start, saying so in the window and naming the file.
    private static bool Played(FileCase trial, int exitCode, string said) =>
        exitCode == 0
        || exitCode == CasePlay.RefusedExitCode
            && trial.File.Kind == GameFileKind.OthersJson
            && said.Contains(trial.File.Name, StringComparison.Ordinal);

    private static IEnumerable<string> WronglyKept(string entry, FileCase trial, Laid laid, string log)
    {
        string name = Path.GetFileName(entry);
        if (!IsTheDamage(entry, trial, laid))
            yield return $"{name} was set aside, though nothing was wrong with it";
        int lines = log.Split('\n').Count(line => line.Contains($"kept as {name}", StringComparison.Ordinal));
        if (lines != 1)
            yield return $"{name} was set aside with {lines} lines in the log";
    }

    // A second name of a file that stands elsewhere loses nothing when it goes. Of damaged bytes, a temporary copy or
    // a backup of a sound save, which the next save replaces by design, a cache that can be fetched again, a log or
    // a file that the game only writes are not worth keeping.
    private static bool MustBeKept(FileCase trial)
    {
        if (!trial.DamagesContent)
            return trial.Damage != Damage.HardLink;
        return trial.File.Kind switch
        {
            GameFileKind.OwnJson => trial.File.Name != LocalNotifications.FileName,
            GameFileKind.OthersJson => true,
            GameFileKind.Container => trial.File.Name.EndsWith(".dat", StringComparison.Ordinal),
            _ => false,
        };
    }

    private static bool StillStands(FileCase trial, Laid laid)
    {
        if (!trial.DamagesContent)
            return RegularFile.Stranger(laid.Path) is not null
                || (trial.Damage == Damage.FileInPlace && File.Exists(laid.Path));
        if (laid.Bytes is null)
            return File.Exists(laid.Path) && new FileInfo(laid.Path).Length > PlayerFiles.SmallFileBytes;
        return File.Exists(laid.Path) && File.ReadAllBytes(laid.Path).AsSpan().StartsWith(laid.Bytes);
    }

    private static bool IsTheDamage(string entry, FileCase trial, Laid laid)
    {
        string stem = Path.GetFileNameWithoutExtension(trial.File.Name);
        if (!Path.GetFileName(entry).StartsWith(stem, StringComparison.Ordinal))
            return false;
        if (!trial.DamagesContent)
            return laid.Stranger is not null && RegularFile.Stranger(entry) == laid.Stranger
                || trial.Damage == Damage.FileInPlace && File.Exists(entry);
        if (laid.Bytes is null)
            return File.Exists(entry) && new FileInfo(entry).Length > PlayerFiles.SmallFileBytes;
        return File.Exists(entry) && File.ReadAllBytes(entry).AsSpan().SequenceEqual(laid.Bytes);
    }

    private static string[] KeptAside(string home, string cache) =>
        [
            .. new[] { home, cache }
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.GetFileSystemEntries(folder))
                .Where(entry =>
                    KeptWords.Any(word => Path.GetFileName(entry).Contains($".{word}-", StringComparison.Ordinal))
                ),
        ];

    private static string ReadLog(string home)
    {
        string path = Path.Combine(home, Log.FileName);
        return RegularFile.Stranger(path) is null && File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private static string Name(KeyValuePair<string, string> pair) => pair.Key;

    private static string First(string said) => said.Split('\n').FirstOrDefault(line => line.Length > 0) ?? "";

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>A trial's folders, and what was laid in them: the bytes at the name, or what else stands there.</summary>
    private sealed record Laid(
        string Home,
        string Cache,
        string Outside,
        string Path,
        byte[]? Bytes,
        string? Stranger,
        Dictionary<string, string> OutsideBefore
    );
}
