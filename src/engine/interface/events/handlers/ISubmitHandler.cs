namespace Brantox.Engine.Interface;

/// <summary>A component that hears the submit button while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(InterfaceEvent data);
}
