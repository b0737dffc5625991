using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Turns the player's input into interface events, for the event system on the same object.</summary>
public abstract class InputModule : Component
{
    private readonly InterfaceEvent plainEvent = new();
    private readonly MoveEvent moveEvent = new();

    protected EventSystem EventSystem => field ??= Owner.GetComponent<EventSystem>()!;

    /// <summary>Called each frame, whether or not this is the active module.</summary>
    public virtual void UpdateModule() { }

    public virtual bool IsModuleSupported() => true;

    public virtual bool ShouldActivateModule() => IsRunning;

    public virtual void ActivateModule() { }

    public virtual void DeactivateModule() { }

    /// <summary>Called each frame while this is the active module.</summary>
    public abstract void Process();

    protected InterfaceEvent FreshEvent()
    {
        plainEvent.Used = false;
        return plainEvent;
    }

    protected MoveEvent FreshMoveEvent(Vector2 vector, float deadZone) => moveEvent.Aim(vector, deadZone);
}
