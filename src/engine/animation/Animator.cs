/*
 * Each LateUpdate moves the current state's time on, writes the mixed pose to the objects, raises
 * the events passed, and then lets the adjusters correct the result. States are entered through
 * Play, whether from outside, from a transition matched by SetBool or SetTrigger, or from a clip's
 * end. A call made by an event may itself change the state or switch the object off, so Advance
 * checks after the events that it is still in the state it began with.
 */
using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>Plays a controller's states on the objects under it. Deactivating its object makes it start afresh.</summary>
public sealed class Animator : Component
{
    private Dictionary<string, float>? parameters;
    private IPoseAdjuster[] adjusters = [];

    [NotCopied]
    private Pose? pose;
    /// <summary>
    /// Null until Play has run and again after deactivation; Current then answers with the
    /// controller's first state, so transitions from it match before the first update.
    /// </summary>
    private AnimatorState? current;
    private float time;
    private float fadeSeconds;
    private float secondsInState;
    private bool justEntered;
    private bool finished;

    public AnimatorController? Controller { get; set; }

    /// <summary>Ignores the time scale, as a screen shown during a pause must.</summary>
    public bool RealTime { get; set; }

    public string? StateName => Current?.Name;

    private AnimatorState? Current => current ?? (Controller?.States is [var first, ..] ? first : null);

    public float GetFloat(string name) => parameters?.GetValueOrDefault(name) ?? 0f;

    public void SetFloat(string name, float value) => (parameters ??= [])[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetBool(string name, bool value)
    {
        // Only a change reacts. An unset parameter reads as 0, so setting it to false does
        // nothing.
        if (GetBool(name) == value)
            return;
        SetFloat(name, value ? 1f : 0f);
        React(name, value);
    }

    /// <summary>
    /// Nothing is stored: a trigger that no transition heeds now is lost.
    /// </summary>
    public void SetTrigger(string name) => React(name, true);

    /// <summary>Starts a state from its beginning, fading from the present pose over so many seconds.</summary>
    public void Play(string state, float fade = 0f)
    {
        current = Controller?.Find(state);
        (time, secondsInState, fadeSeconds, justEntered, finished) = (0f, 0f, fade, true, false);
        pose?.Remember();
    }

    protected override void Start() => adjusters = [.. Owner.GetComponents<IPoseAdjuster>()];

    protected override void OnDisable()
    {
        // Disabling the component alone keeps the state and the parameters.
        if (Owner.ActiveInHierarchy)
            return;
        current = null;
        parameters?.Clear();
    }

    protected override void LateUpdate()
    {
        if (current is null && Current is { } first)
            Play(first.Name);
        if (current is not null && !finished)
            Advance(current, RealTime ? Clock.RealDeltaTime : Clock.DeltaTime);

        foreach (IPoseAdjuster adjuster in adjusters)
            adjuster.AdjustPose();
    }

    private void React(string parameter, bool value)
    {
        if (Controller is null)
            return;

        // The first match in the order of adding wins.
        foreach (AnimatorController.Transition transition in Controller.Transitions)
        {
            if (transition.Parameter != parameter || transition.Value != value)
                continue;
            if (transition.From is not null && transition.From != StateName)
                continue;
            Play(transition.To, transition.Fade);
            return;
        }
    }

    private void Advance(AnimatorState state, float seconds)
    {
        AnimationClip clip = state.Lead;
        // Starting below zero lets an event at time 0 be raised on entry.
        float from = justEntered ? -1f : time;
        float to = time + seconds;
        bool over = to >= clip.Length;
        justEntered = false;
        secondsInState += seconds;
        time = over && clip.Loop && clip.Length > 0f ? to % clip.Length : to;

        WritePose(state);
        if (!RaiseEvents(state, from, to) || !over)
            return;

        // With length 1, time 0.9 and a step of 0.3, the first call covers 0.9 to 1.2 and this one
        // the new round up to 0.2.
        if (clip.Loop)
            RaiseEvents(state, -1f, time);
        else if (state.Then is not null)
            Play(state.Then);
        else
            finished = state.Clips.Length == 1 && secondsInState >= fadeSeconds;
    }

    private void WritePose(AnimatorState state)
    {
        pose ??= new Pose(Owner);
        var point = new Vector2(GetFloat(state.XParameter), GetFloat(state.YParameter));
        for (int i = 0; i < state.Clips.Length; i++)
            pose.Add(state.Clips[i].Clip, time, state.WeightOf(i, point));
        // Without a fade the first test holds at once, which avoids dividing by zero. A fade of
        // 0.2 gives 0.25 after 0.05 seconds.
        pose.Write(secondsInState >= fadeSeconds ? 1f : secondsInState / fadeSeconds);
    }

    /// <summary>False when a call left the state, by switching the object off or by starting another.</summary>
    private bool RaiseEvents(AnimatorState state, float after, float until)
    {
        foreach (var (at, call) in state.Lead.Events)
        {
            if (at > after && at <= until && IsStillIn(state))
                call(Owner);
        }

        return IsStillIn(state);
    }

    /// <summary>
    /// Advance clears justEntered before the events, so finding it set means that a call restarted
    /// even this same state.
    /// </summary>
    private bool IsStillIn(AnimatorState state) => ReferenceEquals(current, state) && !justEntered;
}
