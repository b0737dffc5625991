using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Economy;

/// <summary>The tab of one item on the <see cref="PackScreen"/>.</summary>
public sealed class PackScreenItem : Component
{
    /// <summary>An icon for each type of item.</summary>
    public required Sprite[] itemTypes;
    public Image? itemBorder;
    public Image? itemBG;

    public Button button => Require<Button>();

    /// <param name="onPress">With none, the tab is a picture and no button: it answers neither a click nor the keys.</param>
    public void Show(PackScreen.PackItem data, Action? onPress)
    {
        button.Clicked = onPress;
        button.Enabled = onPress is not null;
        Require<Image>("ItemRender").SetActiveContent(data.itemImage);
        Require<Image>("Icon").Sprite = itemTypes[(int)data.type];
        Require<Text>("Name").Value = data.label;
    }

    public void ReskinItem(Sprite sprite)
    {
        itemBorder?.Sprite = sprite;
        itemBG?.Sprite = sprite;
    }
}
