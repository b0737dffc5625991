namespace Brantox.Engine.Interface;

/// <summary>A component that hears each frame in which its object is selected.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(InterfaceEvent data);
}
