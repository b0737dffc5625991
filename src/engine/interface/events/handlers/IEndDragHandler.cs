namespace Brantox.Engine.Interface;

/// <summary>A component that hears the end of a drag of its object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
