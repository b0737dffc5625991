using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Opens and closes a modal popup, and reports which way it was closed.</summary>
public sealed class PopupDialog : Component
{
    /// <summary>The animator's switch. The closing animation ends by calling <see cref="DisableSelf"/>.</summary>
    public const string ClosedParameter = "Closed";

    private static readonly List<PopupDialog> ActivePopups = [];

    /// <summary>What the content does on each result, by index.</summary>
    public Action?[] onResult = [];
    public Button? firstSelected;

    /// <summary>Reports the result as the closing animation starts rather than as it ends.</summary>
    public bool immediateResult;

    /// <summary>The result when the popup goes away without a choice.</summary>
    public int dismissIdx = -1;

    /// <summary>Whether Escape and a pad's back button close it; off where only a choice may answer it.</summary>
    public bool backKeyDismisses = true;

    private Animator? animator;
    private int result;
    private float openTime;

    public static event Action<PopupDialog>? onPopupShow;

    /// <summary>With the result and the real seconds for which it was open.</summary>
    public static event Action<PopupDialog, int, float>? onPopupDismiss;

    /// <summary>Cleared each time it is raised.</summary>
    public event Action<int>? onClosed;

    public static int numberOfActivePopups => ActivePopups.Count;
    public static bool anInstanceIsActive => numberOfActivePopups > 0;

    public bool closing { get; private set; }
    public bool opening { get; private set; }

    public void Show() => Show(null);

    public void Show(Action<int>? onClosedCallback)
    {
        // A choice already made belongs to whoever asked before.
        if (closing)
            DisableSelf();
        onClosed += onClosedCallback;
        Owner.SetActive(true);
        animator?.SetBool(ClosedParameter, false);
        if (firstSelected is not null && !opening)
            Gamepad.PushFirstButtonForNavigation(firstSelected);
        opening = true;
    }

    public void Dismiss() => Close(dismissIdx, reportAtOnce: false);

    public void DismissWithResult(int result) => Close(result, immediateResult);

    public void DisableSelf() => Owner.SetActive(false);

    protected override void Wake() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        ActivePopups.Add(this);
        openTime = Clock.RealTime;
        animator?.SetBool(ClosedParameter, false);
        onPopupShow?.Invoke(this);
    }

    // Only the popup on top listens: one press of Escape closes one popup.
    protected override void Update()
    {
        if (ActivePopups[^1] != this)
            return;
        bool backPressed = BackKey.Take() | Gamepad.GetButtonDown(Gamepad.Button.BACK);
        if (backPressed && backKeyDismisses)
            Dismiss();
    }

    // Everything is put back before the listeners run, since they may show this same popup again.
    protected override void OnDisable()
    {
        // Switched off without being closed, it was dismissed: the answer of an earlier showing is not given again.
        int outcome = closing ? result : dismissIdx;
        float secondsOpen = Clock.RealTime - openTime;
        Action<int>? listeners = TakeListeners();
        // Only a popup opened by Show pushed its button, and a pop without a push would take another popup's.
        if (firstSelected is not null && opening)
            Gamepad.PopFirstButtonForNavigation();
        closing = opening = false;
        ActivePopups.Remove(this);

        onResult.ElementAtOrDefault(outcome)?.Invoke();
        listeners?.Invoke(outcome);
        onPopupDismiss?.Invoke(this, outcome, secondsOpen);
    }

    private void Close(int outcome, bool reportAtOnce)
    {
        // A popup that is closing keeps its answer: an Escape pressed during the animation must not undo a click.
        if (closing || !IsRunning)
            return;
        (closing, result) = (true, outcome);
        if (animator?.Controller is null)
        {
            DisableSelf();
            return;
        }

        animator.SetBool(ClosedParameter, true);
        if (reportAtOnce)
            TakeListeners()?.Invoke(outcome);
    }

    private Action<int>? TakeListeners()
    {
        (Action<int>? listeners, onClosed) = (onClosed, null);
        return listeners;
    }
}
