namespace Brantox.Engine;

/// <summary>The kinds of <see cref="Wait"/>.</summary>
internal enum WaitKind : byte
{
    Frame,
    Seconds,
    RealSeconds,
    Condition,
    Operation,
    Steps,
    FixedStep,
    EndOfFrame,
}
