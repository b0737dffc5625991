namespace Brantox.Engine.Interface;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>It gives a little and springs back.</summary>
    Elastic,
    Clamped,
}
