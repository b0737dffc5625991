using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Services;

/// <summary>A named cache of downloads. An address that begins with "res:" names a packaged asset.</summary>
public sealed record DownloadCache(string name, bool useTemporaryCache, int capacity, bool encrypt)
{
    private const string ResourcePrefix = "res:";

    public CacheFileInfo? GetFileInfo(string name, bool getHash) => null;

    public void FetchText(string uri, Action<string?> onCompletion) =>
        NextFrame.Post(() => onCompletion(Packaged<TextAsset>(uri)?.Text));

    public void FetchSprite(string uri, Action<Sprite?> onCompletion) =>
        NextFrame.Post(() =>
            onCompletion(
                Packaged<Sprite>(uri) ?? (Packaged<TextAsset>(uri) is { } file ? LoadSprite(file.Bytes, uri) : null)
            )
        );

    private static T? Packaged<T>(string uri)
        where T : class =>
        uri.StartsWith(ResourcePrefix, StringComparison.Ordinal) ? Assets.Load<T>(uri[ResourcePrefix.Length..]) : null;

    public static Sprite? LoadSprite(byte[] bytes, string name) =>
        ImageCodec.Decode(bytes) is { } texture ? new Sprite(texture) : null;

    public IEnumerable<string> FileNames => [];

    public string GetPath(string filename) => Path.Combine(PlayerFiles.Data, name, filename + ".data");

    public void SetFileUsed(string filename) { }

    public void RemoveFile(string filename) { }
}
