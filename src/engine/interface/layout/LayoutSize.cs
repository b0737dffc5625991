namespace Brantox.Engine.Interface;

/// <summary>What an object asks of a layout along one axis. A negative figure leaves the matter to others.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = -1f);
