using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>
/// The pictures of items and previews: PNG files of this version of the game, and a set of sprites in memory whose
/// size follows the device's memory. A sprite let go of here lives on only while something still shows it.
/// </summary>
public sealed class ImageCache
{
    public const int ITEM_TEX_SIZE = 128;
    public const int ITEM_TEX_SIZE_LOW_MEM = 64;

    private static readonly TimeSpan PurgeInterval = TimeSpan.FromSeconds(0.25);
    private static ImageCache? instance_;
    private static int maxCachedSprites = -1;

    private readonly FileCache imagecache = new("imageCache", App.Version);
    private readonly Dictionary<string, Sprite> images = [];
    private readonly List<string> imagesOrder = [];
    private DateTime nextUnloadAvailable = Clock.UtcNow;

    static ImageCache() =>
        Runtime.Stopped += static () =>
        {
            instance_?.Release();
            (instance_, maxCachedSprites) = (null, -1);
        };

    private ImageCache() => App.LowMemory += OnLowMemory;

    public static ImageCache instance => instance_ ??= new ImageCache();

    /// <summary>How many sprites are kept in memory, by the device's class of memory.</summary>
    public static int MAX_CACHED_SPRITES
    {
        get
        {
            if (maxCachedSprites >= 0)
                return maxCachedSprites;

            int memory = Device.MemoryMb;
            int threshold = Global.lowMemoryThreshold;
            return maxCachedSprites =
                memory <= threshold / 2 ? 20
                : memory <= threshold ? 30
                : memory <= 2 * threshold ? 40
                : 80;
        }
    }

    /// <summary>
    /// The format cached pictures are read back in. The renderer keeps no 16-bit colour format, so a device short of
    /// memory saves by holding fewer sprites instead.
    /// </summary>
    public static TextureFormat defaultFormat => TextureFormat.Rgba;

    /// <summary>A sprite from memory, else from its file, else null.</summary>
    public Sprite? LoadImage(string fileName)
    {
        if (images.TryGetValue(fileName, out Sprite? held))
            return held;

        Sprite? loaded = null;
        imagecache.Load(
            fileName,
            input =>
            {
                using var memory = new MemoryStream();
                input.CopyTo(memory);
                loaded = DownloadCache.LoadSprite(memory.ToArray(), defaultFormat, fileName);
                return loaded != null;
            }
        );
        return loaded;
    }

    public void StoreImage(string fileName, Sprite sprite, bool forceRecreate)
    {
        byte[] png = sprite.Texture.EncodePng();
        if (png.Length > 0)
            imagecache.Store(fileName, output => output.Write(png));

        while (images.Count >= MAX_CACHED_SPRITES && imagesOrder.Count > 0)
        {
            images.Remove(imagesOrder[0]);
            imagesOrder.RemoveAt(0);
        }
        if (forceRecreate)
            images.Remove(fileName);
        if (images.TryAdd(fileName, sprite))
            imagesOrder.Add(fileName);
    }

    /// <summary>Keeps a sprite in memory only; the next store trims the set.</summary>
    public void CacheImage(string id, Sprite sprite)
    {
        if (images.TryAdd(id, sprite))
            imagesOrder.Add(id);
    }

    public Sprite? TryGetSprite(string fileName, int renderSize) =>
        images.GetValueOrDefault($"{fileName}_{renderSize}.png");

    public void RemoveImage(string fileName) => images.Remove(fileName);

    public void OnLowMemory()
    {
        if (Clock.UtcNow < nextUnloadAvailable)
            return;

        images.Clear();
        imagesOrder.Clear();
        Assets.UnloadUnused();
        GC.Collect();
        nextUnloadAvailable = SafeTime.Add(Clock.UtcNow, PurgeInterval);
    }

    public void Release() => App.LowMemory -= OnLowMemory;
}
