using System.Numerics;

namespace Brantox.Engine;

/// <summary>
/// Makes live copies of a tree of objects, usually of a detached one kept as an asset. References within the tree,
/// those inside lists and delegates too, point at the copy; what is <see cref="IShared"/> or outside the tree is shared.
/// </summary>
public static class Template
{
    public const string CopySuffix = "(Clone)";

    /// <summary>A copy that keeps its local pose, in the scene or under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Place(NamedCopy(original), parent);

    /// <summary>A copy that is already at this world pose when it wakes.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
    {
        SceneObject copy = NamedCopy(original);
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return Place(copy, parent);
    }

    /// <summary>Copies the component's whole object and answers the component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component => Instantiate(original.Owner, parent).Require<T>();

    /// <inheritdoc cref="Instantiate{T}(T, Transform?)"/>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => Instantiate(original.Owner, position, rotation, parent).Require<T>();

    /// <summary>A copy that is still detached and has the original's name, for building into another template.</summary>
    public static SceneObject Copy(SceneObject original) => new TreeCopier().Copy(original);

    private static SceneObject NamedCopy(SceneObject original)
    {
        SceneObject copy = Copy(original);
        copy.Name += CopySuffix;
        return copy;
    }

    private static SceneObject Place(SceneObject copy, Transform? parent)
    {
        if (parent is null)
            Scenes.Add(copy);
        else
            copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }
}
