using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Services.Android.App;

namespace Brantox.Services;

/// <summary>
/// A named cache of downloads that follows the HTTP caching rules of its answers: fresh entries are served from the
/// folder, stale ones are asked for again conditionally and served when the network fails. An address that begins
/// with "res:" names a packaged asset instead.
/// </summary>
public sealed partial class DownloadCache
{
    public const string DATA_FILE_EXT = ".data";
    public const string RESOURCE_URI_PROTOCOL = "res:";

    /// <summary>The widest and tallest picture a screen shows, and the most pixels: a screen of 3840x2160.</summary>
    public const int ScreenPictureSide = 4096;
    public const long ScreenPicturePixels = 3840L * 2160;

    public readonly string name;
    public readonly string cachePath;

    /// <summary>The most entries kept; 0 or less keeps them all.</summary>
    public readonly int capacity;
    public readonly bool encrypted;

    /// <summary>Told the payload path of each entry removed.</summary>
    public Action<string>? onRemoveFile;

    private readonly Dictionary<string, CacheFileInfo> filesDict = [];
    private readonly LinkedList<CacheFileInfo>? filesLru;
    private readonly Dictionary<string, PendingRequest> pendingFetches = [];

    public DownloadCache(string name, bool useTemporaryCache, int capacity, bool encrypt)
    {
        this.name = IsEntryName(name) ? name : throw new ArgumentException($"\"{name}\" is no folder name.");
        cachePath =
            Path.Combine(useTemporaryCache ? Activity.current!.getCacheDir() : Activity.current!.getFilesDir(), name)
            + "/";
        (this.capacity, encrypted) = (capacity, encrypt);
        filesLru = capacity > 0 ? new LinkedList<CacheFileInfo>() : null;
        Init();
        Clean();
    }

    public int FileCount => filesDict.Count;

    public IEnumerable<string> FileNames => [.. filesDict.Keys];

    public string GetPath(string filename) => cachePath + filename + DATA_FILE_EXT;

    public CacheFileInfo? GetFileInfo(string name, bool getHash) =>
        filesDict.GetValueOrDefault(getHash ? GetHashFromUri(name) : name);

    /// <summary>The entry name of an address: the MD5 of its text in lower-case hexadecimal.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "It names a file after an address and protects nothing.")]
    public static string GetHashFromUri(string uri) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(uri)));

    /// <summary>
    /// Entry names come from callers and, through them, from documents: only a plain file name may be joined to the
    /// folder, so that none reaches outside it.
    /// </summary>
    public static bool IsEntryName(string? filename) =>
        !string.IsNullOrEmpty(filename)
        && filename is not ("." or "..")
        && filename.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && filename.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    public void SetFileUsed(CacheFileInfo cfi)
    {
        if (filesLru == null || cfi.lruNode == null)
            return;

        filesLru.Remove(cfi.lruNode);
        filesLru.AddLast(cfi.lruNode);
    }

    /// <summary>Marks an entry as used last, making an empty one for a name that has none.</summary>
    public CacheFileInfo SetFileUsed(string filename)
    {
        if (filesDict.TryGetValue(filename, out CacheFileInfo? known))
        {
            SetFileUsed(known);
            return known;
        }

        var made = new CacheFileInfo(filename);
        Add(made);
        Clean();
        return made;
    }

    public void RemoveFile(CacheFileInfo cfi) => RemoveFile(cfi.filename);

    public void RemoveFile(string filename)
    {
        string path = GetPath(filename);
        onRemoveFile?.Invoke(path);
        if (filesDict.Remove(filename, out CacheFileInfo? removed) && removed.lruNode != null)
            filesLru?.Remove(removed.lruNode);
        // Forgotten either way, so that eviction ends; but a name that leads out of the folder deletes nothing.
        if (!IsEntryName(filename))
            return;

        TryDelete(path);
        TryDelete(path + CacheFileInfo.FILE_EXT);
    }

    public void CopyFrom(string filename, string origin)
    {
        if (!IsEntryName(filename))
            return;

        TryDelete(GetPath(filename) + CacheFileInfo.FILE_EXT);
        if (TryFiles(() => PlayerFiles.CreateFolder(cachePath)) && TryFiles(() => Copy(origin, GetPath(filename))))
            SetFileUsed(filename);
    }

    public void CopyTo(string filename, string dest)
    {
        if (filesDict.TryGetValue(filename, out CacheFileInfo? entry) && TryFiles(() => Copy(GetPath(filename), dest)))
            SetFileUsed(entry);
    }

    /// <summary>Removes the entries used longest ago until no more than the capacity remain.</summary>
    public void Clean()
    {
        while (filesLru?.First is { } oldest && filesLru.Count > capacity)
            RemoveFile(oldest.Value);
    }

    private void Init()
    {
        List<(CacheFileInfo Entry, DateTime Accessed)> found = [];
        try
        {
            PlayerFiles.OwnFolder(cachePath);
            if (!Directory.Exists(cachePath))
                return;

            foreach (string file in Directory.EnumerateFiles(cachePath, "*" + DATA_FILE_EXT))
            {
                string filename = Path.GetFileNameWithoutExtension(file);
                var entry = new CacheFileInfo(filename);
                entry.LoadMeta(GetPath(filename), encrypted);
                found.Add((entry, File.GetLastAccessTimeUtc(file)));
            }
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            // What was read so far is kept: a cache can always be fetched again.
        }

        foreach ((CacheFileInfo entry, _) in found.OrderBy(file => file.Accessed))
            Add(entry);
    }

    private void Add(CacheFileInfo entry)
    {
        filesDict[entry.filename] = entry;
        if (filesLru != null)
            entry.lruNode = filesLru.AddLast(entry);
    }

    private static void TryDelete(string path) => TryFiles(() => RegularFile.Delete(path));

    private static void Copy(string from, string to) =>
        RegularFile.WriteWhole(to, RegularFile.ReadAll(from, Persist.DefaultMaxBytes));

    private static bool TryFiles(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            return false;
        }
    }

    private sealed class PendingRequest(VorbexHttp http)
    {
        public readonly VorbexHttp http = http;
        public Action<VorbexHttp?, bool>? onCompletion;
    }
}
