namespace Brantox.Engine.Interface;

/// <summary>A component that hears a drag end over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
