namespace Brantox.Engine.Interface;

/// <summary>A component that hears a press on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
