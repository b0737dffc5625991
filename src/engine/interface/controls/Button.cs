using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>A control that does something when it is clicked or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>A field, so that a screen can replace what a shared button does as well as add to it.</summary>
    public Action? Clicked;

    /// <summary>Does what a click does, if the button can be clicked.</summary>
    public void Press()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Press();
    }

    public void OnSubmit(InterfaceEvent data) => Press();
}
