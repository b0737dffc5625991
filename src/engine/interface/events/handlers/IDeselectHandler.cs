namespace Brantox.Engine.Interface;

/// <summary>A component that hears its object lose the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect(InterfaceEvent? data);
}
