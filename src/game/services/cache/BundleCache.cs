using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Services.Android.App;

namespace Brantox.Services;

/// <summary>
/// A folder of downloadable content files described by a signed bundle list. Each file is stored under its MD5
/// digest, downloaded at most six at a time, and kept only when its size and digest match the list.
/// </summary>
public sealed partial class BundleCache(string name)
{
    public const string PLATFORM = "android";
    public const int MAX_CONCURRENT_DOWNLOADS = 6;

    public readonly string cachePath = Path.Combine(Activity.current!.getCacheDir(), name) + "/";

    public Item[]? items;
    public int neededSize;
    public int neededItems;
    public bool scanned;
    public string[]? unused;

    private readonly List<VorbexHttp> currentReq = [];
    private Dictionary<string, int>? itemLookup;
    private string sourceUri = "";
    private Action<bool>? completionHandler;
    private bool pauseDownload;

    /// <summary>One file of the list. Its digest is also its name in the folder.</summary>
    public record struct Item(string fullName, int size, string source, string md5, int crc)
    {
        public bool exists;
        public bool downloading;
    }

    public bool Exists() => Directory.Exists(cachePath);

    public bool IsReady() => items != null && neededItems == 0;

    public int GetRemainingDownloadSize() => neededSize;

    /// <summary>Takes a bundle list. An entry whose digest is no MD5 digest cannot name a file, and makes the list unreadable.</summary>
    public void SetConfig(string? config, string defaultUri)
    {
        (items, unused, itemLookup, neededSize, neededItems, scanned) = (null, null, null, 0, 0, false);
        sourceUri = defaultUri;
        try
        {
            using var list = JsonDocument.Parse(config ?? "");
            JsonElement root = list.RootElement;
            if (root.TextMember("src") is { } source)
                sourceUri = source;
            if (!root.TryGetProperty("items", out JsonElement entries))
                return;

            Item[] read = [.. entries.EnumerateArray().Select(ReadItem)];
            itemLookup = [];
            foreach ((int i, Item item) in read.Index())
                itemLookup.TryAdd(item.fullName, i);
            (items, neededSize, neededItems) = (read, read.Sum(item => item.size), read.Length);
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            itemLookup = null;
        }
    }

    public void Scan()
    {
        scanned = true;
        try
        {
            PlayerFiles.OwnFolder(cachePath);
            if (!Exists() || items == null)
                return;

            HashSet<string> files = [.. Directory.EnumerateFiles(cachePath).Select(Path.GetFileName).OfType<string>()];
            HashSet<string> belonging = [];
            for (int i = 0; i < items.Length; i++)
            {
                if (!files.Contains(items[i].md5))
                    continue;

                belonging.Add(items[i].md5);
                if (new FileInfo(GetFilePath(items[i])).Length == items[i].size)
                    MarkPresent(i);
                else
                    RegularFile.Delete(GetFilePath(items[i]));
            }
            unused = [.. files.Except(belonging)];
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            // The folder is judged again at the next scan.
        }
    }

    public void Clean()
    {
        if (!scanned || unused == null)
            return;

        foreach (string stray in unused)
        {
            try
            {
                RegularFile.Delete(cachePath + stray);
            }
            catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
            {
                return;
            }
        }
        unused = [];
    }

    public string GetFilePath(Item item) => cachePath + item.md5;

    public string? GetFilePath(string name) =>
        itemLookup != null && items != null && itemLookup.TryGetValue(name, out int i) ? GetFilePath(items[i]) : null;

    public byte[]? LoadDataSync(string filePath) =>
        GetFilePath(filePath) is { } path ? Persist.ReadAllBytes(path, encrypted: false) : null;

    public void LoadDataAsync(string filePath, Action<byte[]?> dataCallback)
    {
        if (GetFilePath(filePath) is { } path)
            Persist.ReadAllBytesAsync(path, dataCallback, encrypted: false);
        else
            NextFrame.Post(() => dataCallback(null));
    }

    /// <summary>The bytes of the stored bundle of that name, which the engine's own loading takes from here.</summary>
    public byte[]? LoadBundleSync(string filePath) => LoadDataSync(PLATFORM + "/" + filePath);

    public void LoadBundleAsync(string filePath, Action<byte[]?> onLoaded) =>
        LoadDataAsync(PLATFORM + "/" + filePath, onLoaded);

    [SuppressMessage(
        "Security",
        "CA5351",
        Justification = "The list names files by it; the list's signature is the protection."
    )]
    public static string CalcMD5String(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    private static Item ReadItem(JsonElement entry)
    {
        string fullName = entry.GetProperty("name").GetString() ?? throw new FormatException("An item has no name.");
        string? source = entry.TryGetProperty("src", out JsonElement src) ? src.GetString() : null;
        string md5 = entry.GetProperty("md5").GetString() ?? "";

        // The digest becomes a file name: anything but 32 hexadecimal digits could lead out of the folder.
        if (md5.Length != 32 || !md5.All(char.IsAsciiHexDigitLower))
            throw new FormatException($"The digest of \"{fullName}\" is no MD5 digest.");

        int crc = entry.NumberMember("crc") ?? 0;
        return new Item(
            fullName,
            entry.GetProperty("size").GetInt32(),
            string.IsNullOrEmpty(source) ? fullName : source,
            md5,
            crc
        );
    }

    private void MarkPresent(int i)
    {
        if (items![i].exists)
            return;

        items[i].exists = true;
        neededSize -= items[i].size;
        neededItems--;
    }
}
