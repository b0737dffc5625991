/*
 * Gathers the tweens of the listed objects once and plays them as one, running each towards the
 * wanted end or turning it round in mid-play. The start and stop events of the Once tweens keep
 * activeTweens, and FinishTween runs when that falls to zero. Showing or hiding activates the
 * owner first, which may wake it and load the tweens.
 */
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Plays the tweens of several objects forwards to show a panel and backwards to hide it.</summary>
public sealed class TweenSet : Component
{
    public List<SceneObject> tweens = [];
    public bool disableOnHide;
    public bool startShown;

    [NotCopied]
    private bool hasLoaded;

    [NotCopied]
    private List<BaseTween>? tweenSet;

    [NotCopied]
    private Action? completeCallback;

    [NotCopied]
    private int activeTweens;

    public event Action? onHideComplete;
    public event Action? onShowComplete;

    public bool isShown { get; private set; }
    public bool isPlaying => activeTweens > 0;

    public List<BaseTween> LoadTweens()
    {
        if (tweenSet is not null)
            return tweenSet;
        tweenSet = [.. tweens.SelectMany(member => member.GetComponents<BaseTween>())];
        // Loop and PingPong members play along uncounted, since they do not stop by themselves and
        // would keep the set from finishing.
        foreach (BaseTween tween in tweenSet.Where(tween => tween.mode == TweenMode.Once))
        {
            // Stopped before the handlers go on, or a tween already playing would be counted down
            // without having been counted up.
            tween.Stop();
            tween.Reset(true);
            tween.onTweenStart += () => activeTweens++;
            tween.onTweenStop += CountDown;
        }
        return tweenSet;
    }

    public void Show(Action? complete = null) => SetShown(true, complete);

    public void Hide() => Hide(null);

    public void Hide(Action? complete) => SetShown(false, complete);

    public void ShowImmediate() => SetShownImmediate(true);

    public void HideImmediate() => SetShownImmediate(false);

    public void Toggle() => SetShown(!isShown);

    public void Play()
    {
        HideImmediate();
        Show();
    }

    public void SetShown(bool isShown, Action? complete = null)
    {
        List<BaseTween> members = Prepare(isShown);
        if (members.Count == 0)
        {
            complete?.Invoke();
            return;
        }

        completeCallback = complete;
        foreach (BaseTween tween in members)
        {
            // A Hide halfway through a Show turns a running tween where it stands, with no second
            // start event, so it is still counted once.
            if (tween.isForward == isShown)
                tween.Play();
            else
                tween.ReverseAndPlay();
        }
    }

    public void SetShownImmediate(bool isShown)
    {
        foreach (BaseTween tween in Prepare(isShown))
        {
            tween.Stop();
            tween.Reset(beginning: !isShown);
        }
        FinishTween();
    }

    protected override void Wake()
    {
        LoadTweens();
        if (!hasLoaded)
            SetShownImmediate(startShown);
    }

    private List<BaseTween> Prepare(bool shown)
    {
        // First, or waking on this activation would throw the set back into its starting state.
        hasLoaded = true;
        Owner.SetActive(true);
        List<BaseTween> members = LoadTweens();
        isShown = shown;
        return members;
    }

    private void CountDown()
    {
        if (--activeTweens == 0)
            FinishTween();
    }

    private void FinishTween()
    {
        (isShown ? onShowComplete : onHideComplete)?.Invoke();
        (Action? complete, completeCallback) = (completeCallback, null);
        // Cleared before this call, so that a callback which starts another show or hide keeps the
        // new one it sets.
        complete?.Invoke();
        // Checked only now, because the handlers above may have shown the set again or started its
        // tweens.
        if (activeTweens <= 0 && !isShown && disableOnHide)
            Owner.SetActive(false);
    }
}
