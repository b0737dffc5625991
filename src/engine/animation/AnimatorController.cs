namespace Brantox.Engine.Animation;

/// <summary>The states an animator can be in and what switches between them. It starts in the first. Shared freely.</summary>
public sealed class AnimatorController : IShared
{
    internal List<AnimatorState> States { get; } = [];
    internal List<Transition> Transitions { get; } = [];

    /// <param name="clip">None for a state in which nothing moves.</param>
    /// <param name="then">The state that follows when the clip ends; without one its last pose stays.</param>
    public AnimatorController State(string name, AnimationClip? clip = null, string? then = null)
    {
        States.Add(new AnimatorState(name, [(0f, 0f, clip ?? new AnimationClip(0f))], then));
        return this;
    }

    /// <summary>A state that mixes clips by how near two parameters are to each one's place. All key the same things.</summary>
    public AnimatorController Blend(
        string name,
        string xParameter,
        string yParameter,
        params (float X, float Y, AnimationClip Clip)[] clips
    )
    {
        States.Add(new AnimatorState(name, clips, null, xParameter, yParameter));
        return this;
    }

    /// <summary>Starts a state whenever the trigger is set.</summary>
    /// <param name="from">Heeds the trigger in that state only.</param>
    /// <param name="fade">Seconds over which the old pose gives way.</param>
    public AnimatorController OnTrigger(string trigger, string state, string? from = null, float fade = 0f) =>
        OnBool(trigger, true, state, from, fade);

    /// <summary>Starts a state whenever the parameter changes to that value.</summary>
    public AnimatorController OnBool(string parameter, bool value, string state, string? from = null, float fade = 0f)
    {
        Transitions.Add(new Transition(parameter, value, state, from, fade));
        return this;
    }

    internal AnimatorState Find(string name)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Name == name)
                return state;
        }

        throw new ArgumentException($"There is no animation state '{name}'.", nameof(name));
    }

    internal sealed record Transition(string Parameter, bool Value, string To, string? From, float Fade);
}
