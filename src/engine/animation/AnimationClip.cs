using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>
/// Keyed movement of the objects under an animator, with calls at set times. A path is relative to the animator's
/// object, which is itself "". Keys go in order of time.
/// </summary>
public sealed class AnimationClip(float seconds) : IShared
{
    public float Length => seconds;
    public bool Loop { get; init; }

    /// <summary>Moves evenly from key to key, as a spin should, instead of easing in and out of each.</summary>
    public bool Linear { get; init; }

    internal List<Track> Tracks { get; } = [];
    internal List<(float Time, Action<SceneObject> Call)> Events { get; } = [];

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        With(new Track(Channel.Position(path), keys));

    /// <summary>Euler degrees, which may run past a full turn.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys) =>
        With(new Track(Channel.Rotation(path), keys));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        With(new Track(Channel.Scale(path), keys));

    public AnimationClip Scale(string path, params (float Time, float Value)[] keys) =>
        With(new Track(Channel.Scale(path), Widen(keys)));

    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        With(
            new Track(Channel.Active(path), Widen(keys.Select(key => (key.Time, key.Value ? 1f : 0f))), Stepped: true)
        );

    /// <summary>Moves any number of a component, such as an opacity.</summary>
    public AnimationClip Value<T>(string path, Action<T, float> set, params (float Time, float Value)[] keys)
        where T : Component
    {
        Action<Vector3> Bind(SceneObject target)
        {
            T component = target.Require<T>();
            return value => set(component, value.X);
        }

        return With(new Track(new Channel(path, Bind), Widen(keys)));
    }

    /// <summary>Calls a component on the animator's own object when the clip passes that time.</summary>
    public AnimationClip Event<T>(float time, Action<T> call)
        where T : Component
    {
        Events.Add((time, target => call(target.Require<T>())));
        return this;
    }

    private static (float, Vector3)[] Widen(IEnumerable<(float Time, float Value)> keys) =>
        [.. keys.Select(key => (key.Time, new Vector3(key.Value)))];

    private AnimationClip With(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}
