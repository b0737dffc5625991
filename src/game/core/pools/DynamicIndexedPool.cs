using System.Collections;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>A list of copies of a template that grows to reach whichever position is asked for.</summary>
public sealed class DynamicIndexedPool<T> : IEnumerable<T>
    where T : Component
{
    private readonly List<T> pool = [];
    private readonly Transform? parent;
    private readonly T template;

    /// <summary>Starts empty and hides the template. Copies go beside it unless a parent is given.</summary>
    public DynamicIndexedPool(T template, Transform? parent = null)
    {
        this.template = template;
        this.parent = parent ?? template.Transform.Parent;
        template.Owner.SetActive(false);
    }

    /// <summary>Starts with these items, and copies the first of them for more.</summary>
    public DynamicIndexedPool(T[] items, Transform? parent = null)
    {
        template = items.First();
        this.parent = parent ?? template.Transform.Parent;
        pool.AddRange(items);
    }

    public int Count => pool.Count;

    /// <summary>Reading a position fills the list up to it. The list is only ever filled that way, so a write is ignored.</summary>
    public T this[int index]
    {
        get => Get(index);
        set { }
    }

    public T Get(int index)
    {
        while (index >= pool.Count)
        {
            T copy = Template.Instantiate(template, parent);
            copy.Owner.SetActive(true);
            pool.Add(copy);
        }
        return pool[index];
    }

    public IEnumerator<T> GetEnumerator() => pool.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
