namespace Brantox.Engine.Interface;

/// <summary>A component that hears the cancel button while its object is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(InterfaceEvent data);
}
