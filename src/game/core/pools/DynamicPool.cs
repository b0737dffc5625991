using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Hands out copies of a template, counting any copy that is switched off as free.</summary>
public sealed class DynamicPool<T>(T template, Transform parent)
    where T : Component
{
    private readonly List<T> pool = [];

    /// <summary>A free copy, which the caller switches on. The callback sees only copies that are newly made.</summary>
    public T Get(Action<T>? onInitialization = null)
    {
        if (pool.Find(static item => !item.Owner.ActiveSelf) is { } free)
            return free;

        T copy = Template.Instantiate(template, parent);
        onInitialization?.Invoke(copy);
        pool.Add(copy);
        return copy;
    }

    public void Release(T item)
    {
        item.Owner.SetActive(false);
        item.Transform.SetParent(parent);
    }
}
