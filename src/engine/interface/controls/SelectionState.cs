namespace Brantox.Engine.Interface;

/// <summary>The look that a control should have.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
