namespace Brantox.Engine.Input;

/// <summary>An axis of a pad as the hardware reports it: right and down are positive.</summary>
public enum PadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    DirectionPadX,
    DirectionPadY,
}
