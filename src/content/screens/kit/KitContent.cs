using Brantox.Engine;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Content.Screens;

/// <summary>Registers the kit's sprites and palette, for code that asks for them by path.</summary>
public static class KitContent
{
    public static void Register()
    {
        foreach (Icons icon in Enum.GetValues<Icons>())
        {
            Assets.Register($"Icons/{icon}", () => icon.Sprite());
            Assets.Register($"Emblems/{icon}", () => icon.EmblemSprite());
        }
        Assets.Register($"{UIPaletteManager.Folder}/{Ink.PaletteName}", Ink.MainPalette);
        Assets.Register(BrantoxGlobal.UpdateNoticeIcon, () => Icons.Download.Sprite());
    }
}
