namespace Brantox.Engine.Interface;

/// <summary>What comes with an event. A handler marks it as used to keep the module from sending further ones.</summary>
public class InterfaceEvent
{
    public bool Used { get; set; }
}
