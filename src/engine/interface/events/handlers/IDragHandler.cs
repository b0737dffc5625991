namespace Brantox.Engine.Interface;

/// <summary>A component that hears each movement of a drag of its object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
