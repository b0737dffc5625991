namespace Brantox.Engine.Interface;

/// <summary>A component that hears the wheel turn over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
