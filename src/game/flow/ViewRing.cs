using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>A fixed number of hidden copies of a template, handed out in turn whether or not they are still showing.</summary>
public sealed class ViewRing<T>
    where T : Component
{
    private readonly T[] views;
    private int next;

    public ViewRing(T template, int count, Transform parent)
    {
        views = [.. Enumerable.Range(0, count).Select(_ => Template.Instantiate(template, parent))];
        HideAll();
    }

    public T Next()
    {
        T view = views[next];
        next = (next + 1) % views.Length;
        return view;
    }

    public void HideAll()
    {
        next = 0;
        foreach (T view in views)
            view.Owner.SetActive(false);
    }
}
