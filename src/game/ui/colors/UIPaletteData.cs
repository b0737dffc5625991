using Brantox.Engine;

namespace Brantox.UI;

/// <summary>A named set of named colours. Each is known by the key "palette.colour".</summary>
public sealed class UIPaletteData(string name, params UIPaletteData.PaletteColor[] colors) : IShared
{
    public readonly string name = name;
    public readonly PaletteColor[] colors = colors;

    public IEnumerable<(string Key, Color Color)> GenerateData() =>
        colors.Select(entry => ($"{name}.{entry.ID}", entry.color));

    public readonly record struct PaletteColor(string ID, Color color);
}
