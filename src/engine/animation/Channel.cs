using System.Numerics;

namespace Brantox.Engine.Animation;

/// <summary>A property that clips can move: the path to its object, and how to get a setter for it there.</summary>
internal sealed record Channel(string Path, Func<SceneObject, Action<Vector3>> Bind)
{
    public static Channel Position(string path) =>
        new(path, static target => value => target.Transform.LocalPosition = value);

    public static Channel Rotation(string path) =>
        new(path, static target => value => target.Transform.LocalEulerAngles = value);

    public static Channel Scale(string path) =>
        new(path, static target => value => target.Transform.LocalScale = value);

    public static Channel Active(string path) => new(path, static target => value => target.SetActive(value.X > 0.5f));
}
