using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Shows one of several objects, picked at random when it starts. A replay may pick another.</summary>
public sealed class RandomiseChild : Component
{
    public List<SceneObject>? children;

    protected override void Start()
    {
        if (children is not { Count: > 0 })
            return;

        SceneObject picked = children.RandomElement();
        foreach (SceneObject child in children)
            child.SetActive(false);
        picked.SetActive(true);
    }
}
