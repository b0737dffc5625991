/*
 * Keeps a tween's clock and leaves showing its value to subclasses. Play links the tween into one
 * of TweenManager's lists; the manager then calls UpdateTween each step, which moves time, lets
 * ReachEnd deal with an end by mode, and passes the curve's value to Apply. Stopping, disabling or
 * destroying unlinks it. Play, Stop and Reset call Init first, so they work before the object is
 * ever enabled, and Play on an inactive object waits for the next enable.
 */
using Brantox.Engine;

namespace Brantox.UI;

/// <summary>Moves one value of its object along a curve; a subclass says which value.</summary>
public abstract class BaseTween : Component
{
    private static readonly Curve Straight = Curve.Linear(0f, 0f, 1f, 1f);

    public Action? onBegin;
    public Action? onEnd;
    public TweenMode mode = TweenMode.Once;
    /// <summary>
    /// Read as a play begins; the manager's node keeps that value, so a change made during a play
    /// waits for the next one.
    /// </summary>
    public UpdateType updateType = UpdateType.Update;
    public float duration = 1f;
    public bool playOnAwake = true;
    public bool ignoreTimeScale;
    public bool resetOnDisable = true;
    public Curve curve = Straight;
    public float time;

    /// <summary>The fraction of the duration at which a forward play begins.</summary>
    public float startTime;
    public bool randomStart;
    public bool paused;

    [NotCopied]
    private bool playNextEnable = true;

    [NotCopied]
    private bool isInit;

    [NotCopied]
    private TweenManager.TweenNode? tweenNode;

    [field: NotCopied]
    public event Action? onTweenStart;

    [field: NotCopied]
    public event Action? onTweenStop;

    /// <summary>
    /// TweenManager sizes its array of list heads by FixedUpdate, so that must stay the greatest
    /// value.
    /// </summary>
    public enum UpdateType
    {
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 3,
    }

    public bool isPlaying => tweenNode is not null;
    public bool isForward { get; private set; }
    public float progress => duration > 0f ? time / duration : 0f;
    /// <summary>
    /// Exact equality works because Play, Reset and ReachEnd assign duration itself rather than
    /// adding up to it.
    /// </summary>
    public bool isAtEnd => time == duration;
    public bool isAtBeginning => time == 0f;
    public bool isComplete => isForward ? isAtEnd : isAtBeginning;

    public void Init()
    {
        if (isInit)
            return;
        // Raised before the first UpdateTime, which does nothing while the flag is down.
        isInit = true;
        isForward = true;
        playNextEnable = playOnAwake;
        OnInit();
        UpdateTime(0f);
    }

    public void Play()
    {
        Init();
        if (!Owner.ActiveInHierarchy)
        {
            playNextEnable = true;
            return;
        }
        if (isPlaying)
            return;

        // With a duration of 2 and a startTime of 0.25, a forward play starts at 0.5 and a
        // backward one at 2. A tween stopped midway does not resume from there.
        time =
            randomStart ? SharedRandom.Range(0f, duration)
            : isForward ? startTime * duration
            : duration;
        tweenNode = TweenManager.Play(this);
        onTweenStart?.Invoke();
        if (isAtBeginning)
            onBegin?.Invoke();
        else if (isAtEnd)
            onEnd?.Invoke();
        UpdateTime(0f);
    }

    public void Stop()
    {
        Init();
        if (!Owner.ActiveInHierarchy)
            playNextEnable = false;
        if (!isPlaying)
            return;
        Unlink();
        onTweenStop?.Invoke();
    }

    /// <summary>Turns a playing tween round where it stands; a stopped one starts from the other end.</summary>
    public void ReverseAndPlay()
    {
        // Set up before the turn, or setting up inside Play would face it forward again.
        Init();
        isForward = !isForward;
        Play();
    }

    /// <summary>Jumps to one end, facing the other, without starting or stopping.</summary>
    public void Reset(bool beginning)
    {
        Init();
        time = beginning ? startTime * duration : duration;
        isForward = beginning;
        UpdateTime(0f);
    }

    /// <summary>
    /// A tween already playing is rewound without a second onTweenStart, since Play then returns
    /// early.
    /// </summary>
    public void ResetAndPlay(bool beginning)
    {
        Reset(beginning);
        Play();
    }

    /// <summary>Shows the value at a point of the curve, leaving the tween's own time alone.</summary>
    public void SetProgress(float progress)
    {
        Init();
        Apply(curve.Evaluate(progress));
    }

    public void UpdateTween(float deltaTime)
    {
        Init();
        if (!paused)
            UpdateTime(deltaTime);
    }

    public void UpdateTime(float deltaTime)
    {
        if (!isInit || duration <= 0f)
            return;
        time += isForward ? deltaTime : -deltaTime;
        if (isForward ? time >= duration : time <= 0f)
            ReachEnd();
        Apply(curve.Evaluate(time / duration));
    }

    /// <param name="value">The curve's value, which may overshoot 0 to 1.</param>
    protected abstract void Apply(float value);

    protected virtual void OnInit() { }

    protected override void OnEnable()
    {
        Init();
        if (playNextEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (isPlaying)
            Stop();
        if (resetOnDisable)
            Reset(true);
        // Written last, because Stop above may have cleared it. With resetOnDisable off, enabling
        // again does not start the tween by itself.
        playNextEnable = resetOnDisable && playOnAwake;
    }

    protected override void OnDestroy() => Unlink();

    private void ReachEnd()
    {
        (isForward ? onEnd : onBegin)?.Invoke();
        // The remainder keeps the sign of time. With a duration of 2, Loop takes 2.3 to 0.3 and,
        // backwards, -0.3 to 1.7; PingPong takes 2.3 to 1.7 and -0.3 to 0.3, turning each time.
        float overshoot = time % duration;
        switch (mode)
        {
            case TweenMode.Loop:
                time = isForward ? overshoot : duration + overshoot;
                break;
            case TweenMode.PingPong:
                time = isForward ? duration - overshoot : -overshoot;
                isForward = !isForward;
                break;
            default:
                // Clamped before Stop, so that onTweenStop handlers find isComplete true.
                time = isForward ? duration : 0f;
                Stop();
                break;
        }
    }

    private void Unlink()
    {
        if (tweenNode is not null)
            TweenManager.Stop(tweenNode);
        tweenNode = null;
    }
}
