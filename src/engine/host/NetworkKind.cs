namespace Brantox.Engine;

/// <summary>How the device can reach a network.</summary>
public enum NetworkKind
{
    None,
    Mobile,
    Local,
}
