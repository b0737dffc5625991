using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Economy;

// Signed pack definitions that are kept on the device.
public static partial class PurchasePacks
{
    private static DownloadCache OpenCache() => new("PurchasePacks", false, -1, false);

    /// <summary>Starts the catalogue afresh. An entry that is unreadable, forged or malformed is passed over.</summary>
    public static void LoadAllFromCache()
    {
        packs.Clear();
        DownloadCache cache = OpenCache();
        foreach (string name in cache.FileNames)
        {
            if (TryRead(cache.GetPath(name)) is { } text && ParsePack(text) is { } pack)
                AddPack(pack);
        }
    }

    public static void CachePack(Pack pack)
    {
        DownloadCache cache = OpenCache();
        if (
            IsFileName(pack.productID)
            && PlayerFiles.TryWrite(cache.GetPath(pack.productID), System.Text.Encoding.UTF8.GetBytes(pack.raw))
        )
            cache.SetFileUsed(pack.productID);
    }

    public static void UnCachePack(Pack pack) => OpenCache().RemoveFile(pack.productID);

    private static bool IsFileName(string name) => name.AsSpan().IndexOfAny('/', '\\', ':') < 0;

    private static string? TryRead(string path) =>
        PlayerFiles.TryRead(path) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;
}
