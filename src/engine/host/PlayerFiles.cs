namespace Brantox.Engine;

/// <summary>Where the player's files live, and how to write one so that it is never left half done.</summary>
public static class PlayerFiles
{
    /// <summary>What must be kept: the save, preferences, settings and logs.</summary>
    public static string Data { get; private set; } = "";

    /// <summary>What can be fetched or made again. It is the game's own, never the shared temporary folder.</summary>
    public static string Cache { get; private set; } = "";

    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file whole or not at all. A failure is logged and answered with false, and so is a link at its name,
    /// which is left as it is.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            RegularFile.WriteWhole(path, bytes);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"Could not write {path}: {failure.Message}");
            return false;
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
                : Path.Combine(Data, "cache");
        try
        {
            Directory.CreateDirectory(Data);
            Directory.CreateDirectory(Cache);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Console.Error.WriteLine($"Nothing can be saved: {failure.Message}");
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
