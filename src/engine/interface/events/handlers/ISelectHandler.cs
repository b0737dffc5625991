namespace Brantox.Engine.Interface;

/// <summary>A component that hears its object become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(InterfaceEvent? data);
}
