namespace Brantox.Services.Bridge;

/// <summary>An object of ours that the framework calls back as if it implemented one of its interfaces.</summary>
public abstract class BridgeProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    /// <summary>A call from the framework, by method name with boxed arguments.</summary>
    public abstract object? Invoke(string method, object?[] arguments);
}
