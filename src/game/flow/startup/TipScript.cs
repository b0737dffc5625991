/*
 * Fills the overlay's two texts and picture from a Tip, looking up its keys and putting the
 * results in capitals.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>Shows one loading tip.</summary>
public sealed class TipScript : Component
{
    public required Text titleText;
    public required Text descriptionText;
    public required Image icon;

    public void Setup(Tip tip)
    {
        titleText.Value = Translation.Get(tip.title).ToUpperInvariant();
        descriptionText.Value = Translation.Get(tip.description).ToUpperInvariant();
        icon.Sprite = tip.sprite is null ? null : Assets.Load<Sprite>(tip.sprite);
        // Tests the loaded sprite, not the path, so a tip without a picture leaves no empty frame.
        icon.Owner.SetActive(icon.Sprite is not null);
    }
}
