namespace Brantox.Engine.Interface;

/// <summary>A component that lives on a rectangle of the interface and can follow its size.</summary>
public abstract class InterfaceComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Called, while the component is active and enabled, when its rectangle's size has changed.</summary>
    protected virtual void OnResized() { }

    internal void NotifyResized() => OnResized();
}
