using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>
/// Shows a packaged picture on the image beside it once it has loaded, so that a screen opens without waiting for
/// it. The picture is the bytes of the text asset named after the object, or after <see cref="OverrideImageName"/>.
/// </summary>
public class BaseAsyncResourceImageLoader : Component
{
    /// <summary>The bytes of every picture loaded so far, by path, shared by all image loaders.</summary>
    protected static readonly Dictionary<string, byte[]> data = [];

    public string OverrideImageName = "";

    private Image? image;

    static BaseAsyncResourceImageLoader() => Runtime.Stopped += static () => data.Clear();

    /// <summary>Shows the picture at the path on any image, which stays hidden until it has arrived.</summary>
    public static void LoadImage(Image image, string filepath)
    {
        image.Enabled = false;
        Global.instance.StartRoutine(
            LoadTextureAsync(
                data,
                filepath,
                bytes =>
                {
                    if (image.Exists() && Decode(bytes, filepath) is { } texture)
                        Show(image, texture);
                }
            )
        );
    }

    /// <summary>The path with the name in place of "{0}", or null for the name alone.</summary>
    protected virtual string? GetResourceFormat() => null;

    protected override void Start()
    {
        image = Require<Image>();
        image.Enabled = false;
        string path = ResourcePath(Owner.Name, OverrideImageName, GetResourceFormat());
        Global.instance.StartRoutine(LoadTextureAsync(data, path, bytes => OnLoaded(bytes, path)));
    }

    /// <summary>Hands over the bytes of the packaged picture; nothing when there is none.</summary>
    internal static IEnumerator<Wait> LoadTextureAsync(
        Dictionary<string, byte[]> loaded,
        string path,
        Action<byte[]> onLoaded
    )
    {
        if (loaded.TryGetValue(path, out byte[]? known))
        {
            onLoaded(known);
            yield break;
        }

        AssetLoad<TextAsset> load = Assets.LoadAsync<TextAsset>(path);
        yield return Wait.Until(() => load.IsDone);
        if (load.Asset is not { } file)
            yield break;

        // Another loader of the same picture may have been quicker.
        loaded.TryAdd(path, file.Bytes);
        onLoaded(loaded[path]);
    }

    internal static string ResourcePath(string objectName, string overrideName, string? format)
    {
        string name = overrideName.Length > 0 ? overrideName : objectName;
        return format == null ? name : format.Replace("{0}", name, StringComparison.Ordinal);
    }

    internal static Texture? Decode(byte[] bytes, string name)
    {
        if (DownloadCache.DecodeForScreen(bytes, name) is not { } texture)
            return null;

        texture.Name = name;
        return texture;
    }

    private static void Show(Image image, Texture texture)
    {
        image.Sprite = new Sprite(texture) { Name = texture.Name };
        image.Enabled = true;
    }

    private void OnLoaded(byte[] bytes, string path)
    {
        if (!this.Exists() || image is null || Decode(bytes, path) is not { } texture)
            return;

        texture.Repeats = false;
        Show(image, texture);
    }
}
