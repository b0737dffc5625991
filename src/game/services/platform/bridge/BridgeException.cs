namespace Brantox.Services.Bridge;

/// <summary>A framework call that failed on the bridge: an unknown method, wrong arguments, or a released object.</summary>
public sealed class BridgeException(string message) : Exception(message);
