using System.Text;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Services;

// What callers get: texts, bytes and pictures, from the network, the folder or the packaged assets.
public sealed partial class DownloadCache
{
    // Pictures are shared by address while anything still shows them, and let go of once nothing does.
    private readonly Dictionary<string, WeakReference<Texture>> textureCache = [];

    public static bool IsResourceUri(string? uri) =>
        uri?.StartsWith(RESOURCE_URI_PROTOCOL, StringComparison.Ordinal) == true;

    public void FetchText(string uri, Action<string?> onCompletion)
    {
        if (IsResourceUri(uri))
            LoadFromResources<TextAsset>(uri, asset => onCompletion(asset?.Text));
        else
            FetchText(GetHashFromUri(uri), uri, onCompletion);
    }

    /// <summary>
    /// The text, or null. A body that came as bytes is read as UTF-8. A fresh text that <paramref name="accepts"/>
    /// refuses is still handed over, but the copy stored before it is kept.
    /// </summary>
    public void FetchText(
        string filename,
        string uri,
        Action<string?> onCompletion,
        Func<string?, bool>? accepts = null
    ) =>
        FetchToCache(
            filename,
            uri,
            0,
            0,
            (http, useCached) =>
            {
                if (useCached)
                    Persist.ReadAllTextAsync(GetPath(filename), onCompletion, encrypted);
                else
                    onCompletion(TextOf(http));
            },
            accepts == null ? null : http => accepts(TextOf(http))
        );

    /// <summary>The stored text of an entry, stale or not, with no request; null unless it holds the whole resource.</summary>
    public void FetchCachedText(string filename, Action<string?> onCompletion)
    {
        if (filesDict.GetValueOrDefault(filename)?.CanSatisfyRange(0, 0) == true)
            Persist.ReadAllTextAsync(GetPath(filename), onCompletion, encrypted);
        else
            NextFrame.Post(() => onCompletion(null));
    }

    public void FetchBytes(string uri, Action<byte[]?> onCompletion)
    {
        if (IsResourceUri(uri))
            LoadFromResources<TextAsset>(uri, asset => onCompletion(asset?.Bytes));
        else
            FetchBytes(GetHashFromUri(uri), uri, onCompletion);
    }

    public void FetchBytes(string filename, string uri, Action<byte[]?> onCompletion) =>
        FetchBytes(filename, uri, 0, 0, onCompletion);

    /// <summary>The bytes, or those of a range of them (an end of 0 is the end), or null.</summary>
    public void FetchBytes(string filename, string uri, int rangeStart, int rangeEnd, Action<byte[]?> onCompletion)
    {
        bool ranged = rangeStart != 0 || rangeEnd != 0;
        FetchToCache(
            filename,
            uri,
            rangeStart,
            rangeEnd,
            (http, useCached) =>
            {
                if (useCached && !ranged)
                    Persist.ReadAllBytesAsync(GetPath(filename), onCompletion, encrypted);
                else if (useCached)
                    ReadStoredRange(filename, rangeStart, rangeEnd, onCompletion);
                else
                    onCompletion(BytesOf(http, ranged, rangeStart, rangeEnd));
            }
        );
    }

    public void FetchSprite(string uri, Action<Sprite?> onCompletion)
    {
        if (IsResourceUri(uri))
            LoadSpriteFromResources(uri, onCompletion);
        else
            FetchSprite(GetHashFromUri(uri), uri, onCompletion);
    }

    public void FetchSprite(string filename, string uri, Action<Sprite?> onCompletion)
    {
        if (LiveTexture(uri) is { } shared)
        {
            onCompletion(CreateSprite(shared));
            return;
        }

        FetchBytes(
            filename,
            uri,
            bytes =>
            {
                if (bytes == null || DecodeForScreen(bytes, uri) is not { } decoded)
                {
                    onCompletion(null);
                    return;
                }

                decoded.Name = filename;
                Texture texture = LiveTexture(uri) ?? decoded;
                textureCache[uri] = new WeakReference<Texture>(texture);
                onCompletion(CreateSprite(texture));
            }
        );
    }

    /// <summary>A packaged asset; the path is only ever looked up among the packaged ones, never joined to a folder.</summary>
    public static void LoadFromResources<T>(string uri, Action<T?> onCompletion)
        where T : class
    {
        AssetLoad<T> load = Assets.LoadAsync<T>(uri[RESOURCE_URI_PROTOCOL.Length..]);
        NextFrame.Post(() => onCompletion(load.Asset));
    }

    public static void LoadSpriteFromResources(string uri, Action<Sprite?> onCompletion) =>
        LoadFromResources<Sprite>(
            uri,
            sprite =>
            {
                if (sprite != null)
                    onCompletion(sprite);
                else
                    LoadFromResources<TextAsset>(
                        uri,
                        file => onCompletion(file == null ? null : LoadSprite(file.Bytes, uri))
                    );
            }
        );

    public static Sprite? LoadSprite(byte[] bytes, string? name) => LoadSprite(bytes, TextureFormat.Rgba, name);

    /// <summary>A sprite of the picture in the given format, without smaller copies; a single channel keeps its opacity.</summary>
    public static Sprite? LoadSprite(byte[] bytes, TextureFormat format, string? name)
    {
        if (DecodeForScreen(bytes, name) is not { } decoded)
            return null;

        Texture texture = format == TextureFormat.Rgba ? decoded : AlphaOf(decoded);
        texture.Mipmaps = false;
        if (name != null)
            texture.Name = name;
        return CreateSprite(texture);
    }

    /// <summary>
    /// A downloaded picture, unless it is larger than any screen shows: one of 8192 pixels square costs half a
    /// gigabyte to decode, and the lists that name the pictures are not signed.
    /// </summary>
    public static Texture? DecodeForScreen(byte[] bytes, string? name)
    {
        Texture? texture = ImageCodec.Decode(bytes, ScreenPictureSide, ScreenPicturePixels);
        if (texture == null)
            Log.Warning($"The picture {name} was not shown: it is unreadable or larger than a screen.");
        return texture;
    }

    /// <summary>A sprite of the whole texture, which does not tile.</summary>
    public static Sprite CreateSprite(Texture texture)
    {
        texture.Repeats = false;
        return new Sprite(texture) { Name = texture.Name };
    }

    private static Texture AlphaOf(Texture colour)
    {
        var alpha = new Texture(colour.Width, colour.Height, TextureFormat.Alpha);
        Span<byte> into = alpha.Bytes;
        ReadOnlySpan<Color32> from = colour.Pixels;
        for (int i = 0; i < from.Length; i++)
            into[i] = from[i].A;
        return alpha;
    }

    private Texture? LiveTexture(string uri)
    {
        if (!textureCache.TryGetValue(uri, out WeakReference<Texture>? reference))
            return null;
        if (reference.TryGetTarget(out Texture? texture))
            return texture;

        textureCache.Remove(uri);
        return null;
    }

    // A JSON document served with a charset arrives as bytes: handing back null would lose a good document.
    private static string? TextOf(VorbexHttp? http) =>
        http?.text ?? (http?.bytes is { } bytes ? Encoding.UTF8.GetString(bytes) : null);

    private static byte[]? BytesOf(VorbexHttp? http, bool ranged, int start, int end)
    {
        byte[]? body = http?.bytes ?? (http?.text is { } text ? Encoding.UTF8.GetBytes(text) : null);
        if (body == null || !ranged || http!.StatusCode == PartialContentStatus)
            return body;

        var whole = new CacheFileInfo("") { length = body.Length };
        return whole.TryConvertRange(start, ref end) ? body[start..(end + 1)] : null;
    }

    private void ReadStoredRange(string filename, int start, int end, Action<byte[]?> onCompletion)
    {
        if (filesDict.GetValueOrDefault(filename) is { } entry && entry.TryConvertRange(start, ref end))
            Persist.ReadByteRangeAsync(GetPath(filename), start, end - start + 1, onCompletion);
        else
            NextFrame.Post(() => onCompletion(null));
    }
}
