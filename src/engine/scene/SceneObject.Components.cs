using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Brantox.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>
    /// Moves on whenever a component is added or taken away, a component or the object itself is switched on or off: what
    /// is worked out from the components alone holds until it does.
    /// </summary>
    internal int PartsVersion { get; private set; }

    internal void MarkPartsChanged() => PartsVersion++;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>On an active object the component wakes and is enabled before this returns.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component} cannot also be added to {Path}.");

        component.Owner = this;
        components.Add(component);
        MarkPartsChanged();
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of that class or interface. The transform and the object itself count too.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return Transform as T ?? this as T;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public T[] GetComponents<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, active or not, and then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (Transform child in Transform.Children)
        {
            if (
                (includeInactive || child.Owner.ActiveSelf)
                && child.Owner.GetComponentInChildren<T>(includeInactive) is { } found
            )
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends what <see cref="GetComponentsInChildren"/> finds to a list that the caller keeps.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        if (Transform is T transform)
            found.Add(transform);
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.Owner.ActiveSelf)
                child.Owner.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then its parents, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <inheritdoc cref="Transform.Find"/>
    public SceneObject? Find(string path) => Transform.Find(path)?.Owner;

    /// <summary>
    /// The component, transform or object at a path below this one, for what the content must provide: the error
    /// names what is missing.
    /// </summary>
    public T Require<T>(string path = "")
        where T : class =>
        Find(path)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name} at \"{path}\".");

    /// <summary>Calls the public method of that name, with the argument or with none, on every component.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        const BindingFlags Receivers = BindingFlags.Instance | BindingFlags.Public;
        if (!ActiveInHierarchy)
            return;

        foreach (Component component in components.ToArray())
        {
            Type type = component.GetType();
            if (argument is not null && type.GetMethod(method, Receivers, [argument.GetType()]) is { } taking)
                taking.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [argument], null);
            else
                type.GetMethod(method, Receivers, [])
                    ?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        MarkPartsChanged();
    }
}
