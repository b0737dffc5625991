namespace Brantox.Engine.Interface;

/// <summary>A component that hears a press that may become a drag of its object.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}
