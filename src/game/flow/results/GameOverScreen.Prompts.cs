/*
 * Asks the player about the game in a chain of dialogs, and shows feedback messages over the
 * results. The chain opens in rateGamePopup: a yes leads through AskForRating to Review, while a
 * no to either question goes to DeclineRating. Both ends call RestartGame, so answering to the end
 * also leaves the results. BindPrompts has to run first, since it creates the dialogs that Ask
 * shows.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Flow;

public sealed partial class GameOverScreen
{
    private const string ProductTitle = "Brantox";
    private const float FeedbackSeconds = 2f;
    private const float ReviewSeconds = 2.5f;

    public required SceneObject feedbackBanner;

    private DynamicDialog likeUsPopup = null!;
    private DynamicDialog rateUsPopup = null!;
    private DynamicDialog thankyouPopup = null!;

    /// <summary>
    /// Without autoDismiss the banner stays up until something else hides it, and
    /// OfferBeforeGameOver, which waits for it to go after an offer, holds back the rewards as
    /// long.
    /// </summary>
    public void ShowFeedbackText(string msg, bool autoDismiss)
    {
        feedbackBanner.SetActive(true);
        feedbackBanner.Require<Text>("Text").Value = msg;
        if (autoDismiss)
            StartRoutine(Routines.Then(Wait.RealSeconds(FeedbackSeconds), () => feedbackBanner.SetActive(false)));
    }

    public void rateGamePopup() =>
        Ask(
            likeUsPopup,
            Translation.Format("offerwall.enjoying.1", ProductTitle),
            ("t9n:popup.no", DeclineRating),
            ("t9n:popup.yes", AskForRating)
        );

    private static void Ask(DynamicDialog dialog, string question, params (string Label, Action Action)[] answers) =>
        dialog.Show(
            new VorbexMessages.Popup
            {
                body = question,
                buttons =
                [
                    .. answers.Select(answer => new VorbexMessages.Popup.ButtonInfo(answer.Label, answer.Action)),
                ],
            }
        );

    private static void NoteRatingAsked() => Preferences.SetInt("rateus", 1);

    private void BindPrompts()
    {
        likeUsPopup = new DynamicDialog(Require<Transform>("DynamicDialog_Like"));
        rateUsPopup = new DynamicDialog(Require<Transform>("DynamicDialog_Rate"));
        thankyouPopup = new DynamicDialog(Require<Transform>("DynamicDialog_ThankYou"));
    }

    private void DeclineRating()
    {
        // A no to the second question also lands here, with the flag already 1; setting it again
        // changes nothing.
        NoteRatingAsked();
        RestartGame(true);
    }

    private void AskForRating()
    {
        // Noted before the second question is put, so the flag is set even if that one is left
        // unanswered.
        NoteRatingAsked();
        Ask(
            rateUsPopup,
            Translation.Format("offerwall.enjoying.2", ProductTitle),
            ("t9n:startscreen.xPromotion.no", DeclineRating),
            ("t9n:startscreen.xPromotion.yes", Review)
        );
    }

    private void Review()
    {
        RatingDialog.OfferQuickReview();
        // On the screen rather than the shell: the thank-you dialog belongs to this scene and goes with it.
        After(
            ReviewSeconds,
            () => Ask(thankyouPopup, "t9n:popup.thankyou", ("t9n:popup.continue", () => RestartGame(true)))
        );
    }
}
