using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Lets an animation event switch off its own object, or another.</summary>
public sealed class AE_DisableObject : Component
{
    public SceneObject? theObject;
    public bool self = true;

    public void DisableObject() => (self ? Owner : theObject.OrNull())?.SetActive(false);
}
