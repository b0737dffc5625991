using System.Numerics;

namespace Brantox.Engine.Input;

/// <summary>One finger in one frame, in screen pixels with y up.</summary>
/// <param name="IsIndirect">The finger is on a touch pad, not on the screen.</param>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    TouchPhase Phase,
    Vector2 Delta = default,
    bool IsIndirect = false
)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
