using System.Text.Json;

namespace Brantox.Engine;

/// <summary>
/// Everything the game asks for by path: what content registered a recipe for, and the files of the assets folder,
/// named with or without their extension. Paths are only ever looked up, so none can lead outside the content.
/// </summary>
public static class Assets
{
    private static readonly SortedDictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Entry> FilesByFullName = [];
    private static readonly Dictionary<(string Path, Type Type), object> Data = [];

    /// <summary>Every asset's path, in ordinal order.</summary>
    public static IEnumerable<string> Paths => Entries.Keys;

    /// <summary>The recipe runs when the asset is first asked for.</summary>
    public static void Register(string path, Func<object> make) => Entries[path] = new Entry(make);

    public static bool Contains(string path) => Find(path) is not null;

    /// <summary>Null when there is none. Of a template, a component on its top object can be asked for.</summary>
    public static T? Load<T>(string path)
        where T : class =>
        Find(path)?.Get() is { } asset ? asset as T ?? (asset as SceneObject)?.GetComponent<T>() : null;

    /// <summary>For what the content must provide: the error names what is missing.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at \"{path}\".");

    public static AssetLoad<T> LoadAsync<T>(string path)
        where T : class => new(path);

    /// <summary>All of that type in a folder and those below it, in path order.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class => [.. PathsIn(folder).Select(Load<T>).OfType<T>()];

    public static string[] PathsIn(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return [.. Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))];
    }

    /// <summary>A packaged JSON file read into an object once, with <see cref="DataJson.Options"/>.</summary>
    public static T LoadData<T>(string path)
        where T : class
    {
        if (!Data.TryGetValue((path, typeof(T)), out object? data))
            Data[(path, typeof(T))] = data = Parse<T>(path);
        return (T)data;
    }

    /// <summary>Lets go of every asset: those that nothing else refers to are collected, and made again on demand.</summary>
    public static void UnloadUnused()
    {
        foreach (Entry entry in Entries.Values)
            entry.Loosen();
    }

    internal static void Open(string folder)
    {
        Entries.Clear();
        FilesByFullName.Clear();
        Data.Clear();
        if (!Directory.Exists(folder))
            return;

        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var entry = new Entry(() => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
            FilesByFullName[path] = Entries[Path.ChangeExtension(path, null)] = entry;
        }
    }

    private static Entry? Find(string path) =>
        Entries.GetValueOrDefault(path) ?? FilesByFullName.GetValueOrDefault(path);

    private static T Parse<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Require<TextAsset>(path).Bytes, DataJson.Options)
                ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"The asset \"{path}\" is malformed: {failure.Message}", failure);
        }
    }

    private sealed class Entry(Func<object> make)
    {
        private object? held;
        private WeakReference? loose;

        public object Get() => held ??= loose?.Target ?? make();

        public void Loosen()
        {
            if (held is not null)
                (loose, held) = (new WeakReference(held), null);
        }
    }
}
