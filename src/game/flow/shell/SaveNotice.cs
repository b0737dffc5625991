using Brantox.Core;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>
/// Tells the player once, in a message dialog, that their progress can't be saved and why, and once more when saving
/// works again. Without it a full disk loses a whole session without a word. It waits out a run and other dialogs.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string FailedTitleKey = "savenotice.failed.title";
    public const string RecoveredTitleKey = "savenotice.recovered.title";
    public const string RecoveredBodyKey = "savenotice.recovered.body";

    // Saves finish on pool threads; the dialog is shown on the main one.
    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Failing = [];
    private static string? untoldFailure;
    private static bool untoldRecovery;
    private static bool failureTold;

    static SaveNotice()
    {
        Persist.SaveFinished += Note;
        Runtime.Stopped += static () =>
        {
            lock (Gate)
            {
                (untoldFailure, untoldRecovery, failureTold) = (null, false, false);
                Failing.Clear();
            }
        };
    }

    /// <summary>Whether a notice waits for its moment.</summary>
    public static bool Pending
    {
        get
        {
            lock (Gate)
                return untoldFailure != null || untoldRecovery;
        }
    }

    public static void Create()
    {
        if (Global.instance.Owner.GetComponent<SaveNotice>() == null)
            Global.instance.Owner.AddComponent<SaveNotice>();
    }

    protected override void Update()
    {
        if (!Pending || InRun() || PopupDialog.anInstanceIsActive || UIScreenManager.MessageDialog is not { } dialog)
            return;

        (string? failure, bool recovered) = Take();
        string continueText = Translation.Get("common.continue");
        Action<int> closed = _ => TellAgainIfUnseen(dialog, failure, recovered);
        if (failure != null)
            dialog.Show(Translation.Get(FailedTitleKey), Translation.Get(failure), closed, continueText);
        else if (recovered)
            dialog.Show(Translation.Get(RecoveredTitleKey), Translation.Get(RecoveredBodyKey), closed, continueText);
    }

    // A dialog that the player closed is itself switched off; one still switched on went with its scene, as when the
    // save of the title's Play button fails while the title is being left, and waits for the next screen. Unless the
    // news has changed meanwhile: a failure that has mended since is told by neither notice.
    private static void TellAgainIfUnseen(DynamicDialog dialog, string? failure, bool recovered)
    {
        if (!dialog.popupDialog.Owner.ActiveSelf)
            return;

        lock (Gate)
        {
            if (failure != null && failureTold && untoldFailure == null && !untoldRecovery)
                untoldFailure = failure;
            else if (failure != null)
                untoldRecovery = false;
            else if (recovered && !failureTold && untoldFailure == null)
                untoldRecovery = true;
        }
    }

    private static bool InRun() => Scenes.ActiveIndex == GameManager.GAME_SCENE_INDEX && !GameManager.gameOver;

    private static (string? Failure, bool Recovered) Take()
    {
        lock (Gate)
        {
            (string? failure, bool recovered) = (untoldFailure, untoldRecovery);
            (untoldFailure, untoldRecovery) = (null, false);
            return (failure, recovered);
        }
    }

    // A failure is told once however many saves fail; the recovery is told once every file saves again. A failure
    // that mends before it could be told is never told, and nor is its recovery.
    private static void Note(string file, string? failure)
    {
        lock (Gate)
        {
            if (failure != null)
            {
                Failing.Add(file);
                if (!failureTold)
                    (failureTold, untoldFailure, untoldRecovery) = (true, failure, false);
                return;
            }
            if (!Failing.Remove(file) || Failing.Count > 0 || !failureTold)
                return;
            failureTold = false;
            untoldRecovery = untoldFailure == null;
            untoldFailure = null;
        }
    }
}
