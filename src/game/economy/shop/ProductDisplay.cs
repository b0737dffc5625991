/*
 * Binds a catalogue row to the tile made for it, whose child graphics the constructor looks up
 * once. Refresh can be called again at any time: it first decides from the player's holdings
 * whether the tile shows, then writes label, icon and description anew from the row.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;
using ShopItemData = Brantox.Economy.ShopItemDataSet.ShopItemData;

namespace Brantox.Economy;

/// <summary>The tile of one row of the shop.</summary>
public sealed class ProductDisplay : FilledGraphicItem
{
    private const int LeaseDays = 30;

    private readonly SceneObject tile;
    private readonly ShopItemData row;
    private readonly Image image;
    private readonly Image sdf;

    public ProductDisplay(SceneObject tile, ShopItemData row)
        : base(tile.Transform)
    {
        (this.tile, this.row) = (tile, row);
        (image, sdf) = (tile.Require<Image>("Image"), tile.Require<Image>("Sdf"));
        // The same order as the arguments of FillGraphics in Refresh: text, image, sdf,
        // description.
        AddGraphic(tile.Require<Text>("Text"));
        AddGraphic(image);
        AddGraphic(sdf);
        AddGraphic(tile.Require<Text>("Description"));
    }

    public string ID => row.ID;

    /// <summary>
    /// Coins, gems and boxes never count as owned, so their tiles stay; a pack's tile goes while
    /// its lease lasts.
    /// </summary>
    private bool IsOwned =>
        row.consumable
            ? row.type == ShopItemData.ConsumableType.PACK && GameData.HasLeasedPack(ID)
            : (ID == "zkbrantox.removeads" && GameData.adsRemoved)
                || (ID == "zkbrantox.coindoubler" && GameData.coinDoubler);

    private string Label =>
        row.GroupWord is "coins" or "gems"
            ? Translation.Format($"zkbrantox.{row.GroupWord}.value", row.value)
            : row.GetTitle().ToUpper(Translation.CultureInfo);

    private string Description => row.GroupWord == "pack" ? Translation.Format("shop.pack.1.long.desc", LeaseDays) : "";

    /// <summary>Fills it in afresh, or hides it while the player has what it offers.</summary>
    public void Refresh()
    {
        SetActive(!IsOwned);
        if (!active)
            return;

        Sprite? icon = row.icon;
        FillGraphics(Label, row.sdf ? null : icon, row.sdf ? icon : null, Description);
        image.Enabled = icon is not null;
        // An icon prefab hangs under the image, whose component is off but whose object stays
        // active unless the row is sdf. The child count keeps a second Refresh from adding another
        // copy.
        if (icon is null && image.Transform.ChildCount == 0 && row.iconPrefab is { } prefab)
            Template.Instantiate(prefab, image.Transform);
        image.Owner.SetActive(!row.sdf);
        sdf.Owner.SetActive(row.sdf);
        tile.Require<SceneObject>("Ad").SetActive(true);
        tile.Require<Button>().Colors = row.colors;
    }
}
