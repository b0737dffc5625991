using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Moves the highlight from the control that was selected to the one that is, whenever it is asked to.</summary>
public sealed class UISelection : Component
{
    public required EventSystem myEventSystem;

    private readonly InterfaceEvent data = new();
    private SceneObject? previous;

    public void update()
    {
        SceneObject? current = myEventSystem.Selected;
        if (current == previous)
            return;
        previous.OrNull()?.GetComponent<IDeselectHandler>()?.OnDeselect(data);
        current.OrNull()?.GetComponent<ISelectHandler>()?.OnSelect(data);
        previous = current;
    }
}
