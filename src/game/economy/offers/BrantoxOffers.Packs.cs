/*
 * Registers one offer that shows a pack drawn at random. PickPack draws it while checking
 * eligibility, and Refresh fills the popup from the same captured variable, so the check has to
 * come before the refresh.
 */
using Brantox.Core;
using Brantox.Services;
using Brantox.UI;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

// A look inside a pack that the player does not have.
public static partial class BrantoxOffers
{
    private const float DefaultPackCoolOffSeconds = 600f;
    private const float DefaultPackWarmUpSeconds = 200f;

    public static void AddPackOffers(PackData[] packs)
    {
        // Gives the captured variable a value before the first draw; an empty array would throw
        // here.
        PackData pack = packs[0];
        Register(
            "pack.popup",
            Group.AfterGameOver,
            OfferDialog.Pack,
            new Popup { buttons = [new("")] },
            PickPack,
            Refresh,
            coolOff: CloudSettings.GetFloat("pack-offer-cooldown", DefaultPackCoolOffSeconds),
            warmUp: CloudSettings.GetFloat("pack-offer-warmup", DefaultPackWarmUpSeconds)
        );

        bool PickPack()
        {
            // Each check draws again, even one that then fails, so PackPopup is set here too, to
            // stay on the same pack.
            pack = packs.RandomElement();
            PackPopup.SetPack(pack);
            return VorbexConnectivity.Reachable() && !GameData.HasLeasedPack(pack.productId);
        }

        void Refresh(Popup popup)
        {
            popup.head = Upper(Translation.Get(pack.productId));
            popup.icon = new VorbexMessages.ImageInfo(OFFERS_DIRECTORY + pack.productId, 1f, false);
            popup.body = pack.DescribeDuration("offerwall.pack.prompt.1");
        }
    }
}
