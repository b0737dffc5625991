namespace Brantox.Engine;

/// <summary>What a routine yields to say when it wants to go on. Every wait on time takes at least a frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount = 0, object? subject = null) =>
        (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait Frame => default;

    /// <summary>Until just after the next physics step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Amount { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(Operation? operation) =>
        operation is null ? Frame : new(WaitKind.Operation, subject: operation);

    /// <summary>Game time, which the time scale slows and stops.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes straight on when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps to their end as part of this routine, so that they stop when it does.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}
