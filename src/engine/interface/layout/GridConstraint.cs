namespace Brantox.Engine.Interface;

/// <summary>What decides the number of a grid's columns.</summary>
public enum GridConstraint
{
    /// <summary>As many as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
