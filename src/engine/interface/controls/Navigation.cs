namespace Brantox.Engine.Interface;

/// <summary>Where the selection goes from a control.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? Left = null,
    Selectable? Right = null,
    Selectable? Up = null,
    Selectable? Down = null
);
