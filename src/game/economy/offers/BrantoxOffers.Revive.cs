using Brantox.Core;
using Brantox.Flow;
using Brantox.UI;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

// The game is paused while the revive is on offer, and every way out of it un-pauses exactly once.
public static partial class BrantoxOffers
{
    private const string ReviveTag = "revive";

    /// <summary>All four are translation keys; one of the bodies is drawn for each showing.</summary>
    public static void AddReviveOffer(string head, string[] body, string dismiss, string accept)
    {
        string dialogBody = "";
        var popup = new Popup { onAbort = Decline };
        Register(
            ReviveTag,
            Group.BeforeCrash,
            OfferDialog.Revive,
            popup,
            () => GameManager.instance.CanRevive(),
            Refresh
        );

        void Refresh(Popup shown)
        {
            dialogBody = body.RandomElement();
            (shown.head, shown.body) = (Upper(Translation.Get(head)), Translation.Get(dialogBody));
            shown.buttons = [new(Translation.Get(dismiss), Decline), VideoButton(Translation.Get(accept), Accept)];
        }

        void Accept()
        {
            Report(ReviveTag, dialogBody, accepted: true, popupCreated);
            string reward = FormattableString.Invariant($"revive-{GameManager.instance.revives}");
            if (!ShowPopupRewardAd(OnResult, BrantoxAdUnits.REVIVE_PLACEMENT, reward, 1))
                Decline();
        }

        void OnResult(string rewardName, int amount)
        {
            EndVideoWait();
            if (amount <= 0)
            {
                Decline();
                return;
            }
            GameManager.instance.Revive();
            GameManager.TogglePause();
        }

        void Decline()
        {
            Report(ReviveTag, dialogBody, accepted: false, popupCreated);
            GameManager.TogglePause();

            // The dialog also closes when its scene goes, and then there is no car left to crash.
            if (GameManager.instance.IsRunning)
                GameManager.instance.ForceCrash();
        }
    }
}
