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

        // The product id names the file: one that reaches outside the cache's folder is neither written nor removed.
        if (
            DownloadCache.IsEntryName(pack.productID)
            && PlayerFiles.TryWrite(cache.GetPath(pack.productID), System.Text.Encoding.UTF8.GetBytes(pack.raw))
        )
            cache.SetFileUsed(pack.productID);
    }

    public static void UnCachePack(Pack pack)
    {
        if (DownloadCache.IsEntryName(pack.productID))
            OpenCache().RemoveFile(pack.productID);
    }

    private static string? TryRead(string path) =>
        PlayerFiles.TryRead(path) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;
}
