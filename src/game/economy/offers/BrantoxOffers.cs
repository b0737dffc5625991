using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;
using Brantox.UI;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

/// <summary>The game's offers: which there are, how each is shown, and what accepting or declining it does.</summary>
public static partial class BrantoxOffers
{
    public const string OFFERS_DIRECTORY = "res:Common/Offers/Images/";

    private const int LastPlainDialog = 5;

    /// <summary>A video that an offer started has yet to give its result.</summary>
    public static bool popupRewardOfferQueued;

    private static Action<string, bool>? OnFeedback;
    private static Action<bool> EnableInteraction = static _ => { };

    // One for all offers, since only one is open at a time.
    private static DateTime popupCreated;

    /// <summary>The moments at which the game asks for an offer.</summary>
    public enum Group
    {
        AfterMaxUpgrade,
        BeforeGameOver,
        AfterGameOver,
        BeforeCrash,
        Special,
    }

    public static void Setup()
    {
        TrialRow[] trials =
        [
            new("vehicle.indy70s.premium", "t9n:offerwall.trial.prompt.1", "offerwall.trial.prompt.1.desc"),
            new("vehicle.fastbackspecial", "t9n:offerwall.trial.prompt.2", "offerwall.trial.prompt.2.desc"),
        ];

        // So that a profile always meets the trials in the same order.
        SharedRandom.Reseed(GameData.GetCreationDate().Millisecond);
        trials.Shuffle();

        AddTrialOffers(trials);
        AddTrialExtendOffer();
        AddPackOffers([PackDatabase.instance.GetData(5), PackDatabase.instance.GetData(6)]);
        AddRatePopup();
        AddReviveOffer(
            "offerwall.revive.prompt.1",
            ["offerwall.revive.prompt.1.desc"],
            "common.giveup",
            "offerwall.revive.prompt.1"
        );
    }

    /// <summary>True when an offer is now on screen.</summary>
    /// <param name="EnableInteraction">Switches the caller's screen off while a video plays, and on again.</param>
    public static bool ShowAnOffer(Group group, Action<string, bool>? OnFeedback, Action<bool>? EnableInteraction)
    {
        BrantoxOffers.OnFeedback = OnFeedback;
        BrantoxOffers.EnableInteraction = EnableInteraction ?? (static _ => { });
        // Whether it is on screen, not merely picked: a caller that waits for a dialog that never came would stay paused.
        bool shown = false;
        OfferPopupController.ShowAnOffer(offer => shown = ShowOffer(offer), (int)group, minimumPriority: 0);
        return shown;
    }

    /// <summary>False when the scene has no dialog for it.</summary>
    public static bool ShowOffer(OfferPopupController.Offer offer)
    {
        if (UIScreenManager.MessageDialogs is not { Length: > 0 } dialogs || offer.popup is not { } popup)
            return false;
        int template = offer.template < 0 ? SharedRandom.Range(1, LastPlainDialog + 1) : offer.template;
        if (dialogs.ElementAtOrDefault(template) is not { } dialog)
            return false;

        DateTime shownAt = popupCreated = Clock.UtcNow;
        popupRewardOfferQueued = false;
        dialog.Show(
            popup,
            result =>
            {
                string label = popup.buttons?.ElementAtOrDefault(result)?.label ?? "closed";
                Analytics.PopupOfferDismissed(offer.tag, label, result >= 0, SecondsSince(shownAt), template);
            }
        );
        return true;
    }

    /// <summary>False, and no result, when there is no video to play.</summary>
    public static bool ShowPopupRewardAd(Action<string, int> onReward, string placement, string reward, int count)
    {
        if (!AdsAvailable())
            return false;
        EnableInteraction(false);
        GameManager.MuteGame();
        AdMediation.ShowRewardedVideo(onReward, OnAdClosed, placement, reward, count);
        popupRewardOfferQueued = true;
        return true;
    }

    public static bool AdsAvailable() => AdMediation.IsRewardedVideoAvailable();

    public static void OnAdClosed() => GameManager.UnmuteGame();

    public static void GiveFeedback(string key, bool timed) => OnFeedback?.Invoke(Translation.Get(key), timed);

    private static void Register(
        string tag,
        Group group,
        OfferDialog dialog,
        Popup popup,
        Func<bool> isEligible,
        Action<Popup>? refresh = null,
        int priority = 0,
        float coolOff = 0f,
        float warmUp = 0f
    ) =>
        OfferPopupController.AddOffer(
            tag,
            popup,
            isEligible,
            coolOff,
            warmUp,
            (int)group,
            (int)dialog,
            priority,
            refresh
        );

    private static Popup.ButtonInfo VideoButton(string label, Action action) =>
        new(label, action) { image = new VorbexMessages.ImageInfo(OFFERS_DIRECTORY + "ad", 1f, true), hasImage = true };

    private static void EndVideoWait()
    {
        EnableInteraction(true);
        popupRewardOfferQueued = false;
    }

    private static void Report(string offer, string label, bool accepted, DateTime since) =>
        Analytics.PopupOfferDismissed(offer, label, accepted, SecondsSince(since), template: 0);

    private static int SecondsSince(DateTime time) => (int)(Clock.UtcNow - time).TotalSeconds;

    private static string Upper(string text) => text.ToUpper(Translation.CultureInfo);
}
