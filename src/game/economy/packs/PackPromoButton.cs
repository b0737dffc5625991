using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Economy;

/// <summary>A tile of the home screen that leads to the preview of one fixed pack.</summary>
public sealed class PackPromoButton
{
    public PackPromoButton(Transform root, int packIndex)
    {
        PackData pack = PackDatabase.instance.GetData(packIndex);
        Image image = root.Owner.Require<Image>("VehicleImage");
        root.Owner.Require<Text>("Title").Value = pack.name;
        VorbexMessages.imageCache.FetchSprite(
            $"{BrantoxOffers.OFFERS_DIRECTORY}{pack.productId}.png",
            picture => image.Sprite = picture ?? image.Sprite
        );
        root.Owner.Require<Button>().Clicked = () => PackPromoScreen.Preview(packIndex);
    }
}
