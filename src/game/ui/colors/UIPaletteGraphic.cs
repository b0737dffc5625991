using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Gives the graphic beside it a palette colour each time it is enabled.</summary>
public sealed class UIPaletteGraphic : Component
{
    public string key = "";

    protected override void OnEnable()
    {
        UIPaletteManager.onPaletteColorUpdated += Follow;
        Follow(key);
    }

    protected override void OnDisable() => UIPaletteManager.onPaletteColorUpdated -= Follow;

    private void Follow(string updatedKey)
    {
        if (updatedKey == key && UIPaletteManager.TryGetColor(key, out Color color))
            Require<Graphic>().Color = color;
    }
}
