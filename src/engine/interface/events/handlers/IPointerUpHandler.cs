namespace Brantox.Engine.Interface;

/// <summary>A component that hears the end of a press that began on its object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
