namespace Brantox.Engine.Interface;

/// <summary>A component that hears a press and release on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
