namespace Brantox.Engine.Interface;

/// <summary>A component that hears the pointer leave its object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
