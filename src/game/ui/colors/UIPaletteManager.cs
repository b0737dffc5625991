/*
 * Loads the palettes on first use and flattens them into one dictionary from "palette.colour" to
 * colour, shared through a single instance. OnPaletteUpdated changes that dictionary in place and
 * tells listeners such as UIPaletteGraphic which key to read again.
 */
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Looks colours up by key in all the palettes.</summary>
public sealed class UIPaletteManager
{
    public const string Folder = "UIPalettes";

    private static readonly Color Missing = new(1f, 0f, 1f);

    private static UIPaletteManager? _instance;

    private readonly UIPaletteData[] data = Assets.LoadAll<UIPaletteData>(Folder);
    private readonly Dictionary<string, Color> colorLookup;

    /// <summary>
    /// Two entries with the same key make ToDictionary throw.
    /// </summary>
    private UIPaletteManager() => colorLookup = data.SelectMany(palette => palette.GenerateData()).ToDictionary();

    /// <summary>
    /// Static, so subscriptions outlive Refresh and listeners must remove themselves.
    /// </summary>
    public static event Action<string>? onPaletteColorUpdated;

    public static UIPaletteManager instance => _instance ??= new UIPaletteManager();

    public static bool TryGetColor(string key, out Color color) => instance.colorLookup.TryGetValue(key, out color);

    /// <summary>Magenta when no palette has the key.</summary>
    public static Color GetColor(string key) => instance.colorLookup.GetValueOrDefault(key, Missing);

    public static string[] GetPaletteNames() => [.. instance.data.Select(palette => palette.name)];

    public static string[] GetKeyNames(string paletteName) =>
        [.. instance.data.Where(p => p.name == paletteName).SelectMany(p => p.colors).Select(entry => entry.ID)];

    /// <summary>
    /// Rebuilds from the assets and raises no event, so listeners keep their present colours.
    /// </summary>
    public static void Refresh() => _instance = new UIPaletteManager();

    public static void OnPaletteUpdated(UIPaletteData data)
    {
        foreach ((string key, Color color) in data.GenerateData())
        {
            // A new key is added without raising the event.
            if (instance.colorLookup.TryAdd(key, color))
                continue;
            // Stored before the event, because listeners look the colour up while handling it.
            instance.colorLookup[key] = color;
            onPaletteColorUpdated?.Invoke(key);
        }
    }
}
