namespace Brantox.Engine;

/// <summary>Where the player's files live, and how to write one so that it is never left half done.</summary>
public static class PlayerFiles
{
    /// <summary>What must be kept: the save, preferences, settings and logs.</summary>
    public static string Data { get; private set; } = "";

    /// <summary>The name of <see cref="Cache"/> inside the player's folder, where the system has no cache of its own.</summary>
    public const string CacheFolderName = "cache";

    /// <summary>What can be fetched or made again. It is the game's own, never the shared temporary folder.</summary>
    public static string Cache { get; private set; } = "";

    private static readonly Lock SettingAside = new();

    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Moves aside any link that stands at this folder, or at a folder between it and the player's own folder, so that
    /// nothing read or written there reaches beyond the game's files: what a link led to is then absent, and the game
    /// makes its own folder again where it needs one. Each link is renamed as it stands, never followed, with a line
    /// in the log. The player's own folders may themselves be links, kept where the player likes; a folder outside
    /// them is left alone.
    /// </summary>
    /// <exception cref="IOException">A link could not be moved aside.</exception>
    public static void OwnFolder(string folder)
    {
        if (Data == "" || !Path.IsPathFullyQualified(folder))
            return;

        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string? root = Roots()
            .FirstOrDefault(root => full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        if (root is null)
            return;

        string reached = root;
        foreach (string name in full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar))
        {
            reached = Path.Combine(reached, name);
            if (RegularFile.IsLink(reached))
            {
                SetAsideLinkedFolder(reached);
                return;
            }
        }
    }

    /// <summary>Makes a folder among the player's files, never through a link: see <see cref="OwnFolder"/>.</summary>
    /// <exception cref="IOException">It could not be made.</exception>
    public static void CreateFolder(string folder)
    {
        OwnFolder(folder);
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// Replaces a file whole or not at all. Whatever but an ordinary file stands at its name (a link, a folder, a pipe,
    /// a device) is moved aside first, with a line in the log; a file with a second name is replaced, which leaves the
    /// other name as it was. A failure is logged and answered with false.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            if (Path.GetDirectoryName(path) is not { Length: > 0 } folder)
                throw new IOException("it names no folder to be written in");
            CreateFolder(folder);
            MoveAsideUnlessFile(path);
            RegularFile.WriteWhole(path, bytes);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure) || failure is ArgumentException)
        {
            Log.Warning($"Could not write {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Moves aside whatever stands at a player's file's name but an ordinary file of the game's own (see
    /// <see cref="RegularFile.Stranger(string)"/>), as "name.kind-yyyyMMdd-HHmmss", with a line in the log. Answers
    /// whether anything was moved.
    /// </summary>
    /// <exception cref="IOException">It could not be moved aside.</exception>
    public static bool MoveAsideStranger(string path)
    {
        if (StrangerMovedAside(path) is not { } line)
            return false;
        Log.Warning(line);
        return true;
    }

    /// <summary>
    /// As <see cref="MoveAsideStranger"/>, but a file with a second name is let be: it is read as it is, and replaced
    /// by a rename, which leaves the other name as it was.
    /// </summary>
    /// <exception cref="IOException">It could not be moved aside.</exception>
    public static void MoveAsideUnlessFile(string path)
    {
        if (RegularFile.Stranger(path) is { } stranger and not RegularFile.OtherName)
            MoveAsideStranger(path);
    }

    /// <summary>As <see cref="MoveAsideStranger"/>, but the line is given to the caller to log, or null.</summary>
    /// <exception cref="IOException">It could not be moved aside.</exception>
    public static string? StrangerMovedAside(string path)
    {
        lock (SettingAside)
        {
            if (RegularFile.Stranger(path) is not { } stranger)
                return null;
            string kept = RegularFile.MoveAside(path, RegularFile.StrangerWord(stranger));
            return $"{Path.GetFileName(path)} was {stranger}, and was kept as {Path.GetFileName(kept)}.";
        }
    }

    /// <summary>
    /// Moves a file that the game refuses to "name.why-yyyyMMdd-HHmmss.ext" beside it, where the player can find it
    /// and renaming it back brings it back, and gives that path. A link is moved as a link.
    /// </summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    public static string KeepAside(string path, string why)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = $"{Clock.UtcNow:yyyyMMdd-HHmmss}";
        string kept = Path.Combine(folder, $"{stem}.{why}-{stamp}{extension}");
        for (int copy = 2; File.Exists(kept) || Directory.Exists(kept) || RegularFile.IsLink(kept); copy++)
            kept = Path.Combine(folder, $"{stem}.{why}-{stamp}-{copy}{extension}");
        RegularFile.MoveTo(path, kept);
        return kept;
    }

    /// <summary>
    /// Keeps a damaged file aside, as <see cref="KeepAside"/> does, with one line in the log that says what is wrong
    /// with it and that the game starts that file afresh.
    /// </summary>
    public static void KeepDamagedAside(string path, string problem)
    {
        try
        {
            string kept = KeepAside(path, "damaged");
            Log.Warning(
                $"{Path.GetFileName(path)} is damaged ({problem}) and starts afresh; it was kept as {Path.GetFileName(kept)}."
            );
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning(
                $"{Path.GetFileName(path)} is damaged ({problem}) and starts afresh; it could not be kept: {failure.Message}"
            );
        }
    }

    /// <summary>The most that a settings, preferences or services file of the player's can hold.</summary>
    public const long SmallFileBytes = 4 << 20;

    /// <summary>
    /// Null for a file that is missing, cannot be read, is no ordinary file or is longer than the limit. All but a
    /// missing one are logged.
    /// </summary>
    public static byte[]? TryRead(string path, long maxBytes = SmallFileBytes)
    {
        try
        {
            return RegularFile.Exists(path) ? RegularFile.ReadAll(path, maxBytes) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"Could not read {path}: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// As <see cref="TryRead"/>, for a file that the game writes whole for itself: one longer than the limit is no
    /// file of the game's making, and is kept aside as damaged, since the next write would otherwise replace it.
    /// </summary>
    public static byte[]? TryReadOwn(string path, long maxBytes = SmallFileBytes)
    {
        try
        {
            return RegularFile.Exists(path) ? RegularFile.ReadAll(path, maxBytes) : null;
        }
        catch (FileTooLargeException failure)
        {
            KeepDamagedAside(path, failure.Message);
            return null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"Could not read {path}: {failure.Message}");
            return null;
        }
    }

    /// <summary>Where <see cref="Data"/> is for a launch with these options, before any launch.</summary>
    public static string DataFolder(string productName, string? home) =>
        home is null
            ? Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), productName)
            : Path.GetFullPath(home);

    internal static void Open(string productName, string? home)
    {
        Data = DataFolder(productName, home);
        Cache =
            home is null && SystemCacheFolder() is { } shared
                ? Path.Combine(shared, productName)
                : Path.Combine(Data, CacheFolderName);
        try
        {
            Directory.CreateDirectory(Data);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Console.Error.WriteLine($"Nothing can be saved: {failure.Message}");
        }
    }

    // Once the log is open, which tells of a link moved aside.
    internal static void OpenCache()
    {
        try
        {
            CreateFolder(Cache);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"The cache cannot be kept: {failure.Message}");
        }
    }

    // The cache is a folder of the game's own inside the player's folder unless it is the system's.
    private static IEnumerable<string> Roots()
    {
        string data = Path.TrimEndingDirectorySeparator(Data);
        string cache = Path.TrimEndingDirectorySeparator(Cache);
        yield return data;
        if (cache != "" && !cache.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            yield return cache;
    }

    private static void SetAsideLinkedFolder(string link)
    {
        lock (SettingAside)
        {
            if (!RegularFile.IsLink(link))
                return;
            string kept = RegularFile.MoveAside(link, "link");
            Log.Warning($"The folder {Path.GetFileName(link)} was a link, and was kept as {Path.GetFileName(kept)}.");
        }
    }

    private static string? SystemCacheFolder()
    {
        if (OperatingSystem.IsWindows())
            return null;

        string user = UserFolder(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(user, "Library", "Caches");
        return Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(user, ".cache");
    }

    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
