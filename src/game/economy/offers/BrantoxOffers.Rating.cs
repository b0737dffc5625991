/*
 * Asks for a rating in two dialogs that share one tag. IsRatingDue lets the first one through
 * after a run, and accepting it asks the Special group for the stars. Declining, submitting or
 * closing the stars stores a time a day ahead, which IsRatingDue reads at later checks; a
 * submitted rating also raises a stat that stops the request.
 */
using System.Globalization;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.UI;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

// The rating request: first whether the player enjoys the game, and only then for stars.
public static partial class BrantoxOffers
{
    private const string RatingTag = "enjoying.1";
    private const string RatingHeader = "RATE US";
    private const string RateTimingKey = "ratetiming";
    private const string RatedStat = "rate_me";
    private const int DefaultRunsBeforeRating = 5;
    private const int BestRating = 5;
    private const float RatingStartSeconds = 0.1f;

    /// <summary>
    /// The start for the durations in all the rating reports. It is set once, shortly after
    /// registration, and not when a dialog opens.
    /// </summary>
    private static DateTime ratingStarted;

    public static void AddRatePopup()
    {
        // The stars come first, since it is the first offer with the tag that gets disabled.
        var stars = new Popup
        {
            head = RatingHeader,
            buttons = [new("SUBMIT", SubmitRating)],
            onClose = () =>
            {
                setRateTime();
                OfferPopupController.SetDisabled(RatingTag);
            },
        };
        // Needs no condition of its own, as IsRatingDue was already passed before the first
        // dialog.
        Register(RatingTag, Group.Special, OfferDialog.Stars, stars, () => true, AskForStars, priority: 1);

        var enjoying = new Popup { head = RatingHeader, onAbort = DeclineRating };
        Register(
            RatingTag,
            Group.AfterGameOver,
            OfferDialog.Enjoying,
            enjoying,
            IsRatingDue,
            AskIfEnjoying,
            priority: 1
        );

        Global.After(
            Wait.RealSeconds(RatingStartSeconds),
            () =>
            {
                ratingStarted = Clock.UtcNow;
                // "0" means that no time has been set. It is written only when the key is missing,
                // so a postponement survives a restart.
                if (!Preferences.Has(RateTimingKey))
                    Preferences.SetString(RateTimingKey, "0");
            }
        );
    }

    /// <summary>Puts the request off for a day.</summary>
    public static void setRateTime() =>
        Preferences.SetString(
            RateTimingKey,
            SafeTime.AddDays(Clock.UtcNow, 1).Ticks.ToString(CultureInfo.InvariantCulture)
        );

    private static bool IsRatingDue()
    {
        if (GetStat(RatedStat) > 0)
            return false;
        // A stored time other than 0 decides alone, and the run count no longer matters. With "0"
        // or unreadable text the count decides: at the default of 5, the request is due from the
        // sixth run.
        return
            long.TryParse(Preferences.GetString(RateTimingKey), CultureInfo.InvariantCulture, out long ticks)
            && ticks != 0
            ? ticks < Clock.UtcNow.Ticks
            : Preferences.GetInt("NumberOfRuns") > CloudSettings.GetInt("rating_Popup", DefaultRunsBeforeRating);
    }

    private static void AskIfEnjoying(Popup popup)
    {
        popup.body = Translation.Format("offerwall.enjoying.2", Translation.Get("game.title"));
        popup.buttons = [new(Upper(Translation.Get("startscreen.xPromotion.yes")), AcceptRating)];
    }

    private static void AskForStars(Popup popup) =>
        popup.body = Translation.Format("offerwall.enjoying.1", Translation.Get("game.title"));

    private static void AcceptRating()
    {
        Report("rate_us_p2", "accept", accepted: true, ratingStarted);
        // Passes the current switch on, because ShowAnOffer overwrites the static field and would
        // otherwise replace it with one that does nothing.
        ShowAnOffer(Group.Special, null, EnableInteraction);
    }

    private static void DeclineRating()
    {
        popupRewardOfferQueued = false;
        setRateTime();
        Report("rate_us_p2", "decline", accepted: false, ratingStarted);
    }

    private static void SubmitRating()
    {
        setRateTime();
        // Any count above 0 makes IsRatingDue refuse, whatever time is stored.
        BrantoxMissions.AddStat(RatedStat, 1);
        // Only five stars lead to the store; the thanks below are shown for every rating.
        if (StarButton.rating == BestRating)
            Global.GoToStore();
        UIScreenManager.MessageDialog?.Show(
            new Popup { body = "t9n:popup.thankyou", buttons = [new("t9n:popup.continue", FinishRating)] }
        );
    }

    private static void FinishRating()
    {
        // Sent when the thanks are dismissed with the button, not at the submit.
        Report("rate_us_p3", "accept", accepted: true, ratingStarted);
        popupRewardOfferQueued = false;
    }
}
