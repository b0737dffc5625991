using Brantox.Engine.Interface;

namespace Brantox.Services;

/// <summary>Keeps rendered pictures.</summary>
public sealed class ImageCache
{
    private readonly Dictionary<string, Sprite> images = [];

    public static ImageCache instance { get; } = new();

    public Sprite? LoadImage(string fileName) => images.GetValueOrDefault(fileName);

    public void StoreImage(string fileName, Sprite sprite, bool forceRecreate) => images[fileName] = sprite;

    public void CacheImage(string id, Sprite sprite) => images.TryAdd(id, sprite);

    public Sprite? TryGetSprite(string fileName, int renderSize) => LoadImage($"{fileName}_{renderSize}.png");

    public void RemoveImage(string fileName) => images.Remove(fileName);
}
