namespace Brantox.Engine.Interface;

/// <summary>A component that hears the start of a drag of its object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
