namespace Brantox.Engine.Interface;

/// <summary>A component that hears the pointer arrive over its object or a descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
