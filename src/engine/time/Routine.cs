namespace Brantox.Engine;

/// <summary>Steps spread over frames. It ends with its steps, when stopped, or when its object is deactivated.</summary>
public sealed class Routine : Operation
{
    private static readonly IEnumerator<Wait> NoSteps = Enumerable.Empty<Wait>().GetEnumerator();

    private readonly Component owner;
    private readonly int generation;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double resumeAt;
    private int waitingSinceFrame;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps) =>
        (this.owner, generation, this.steps) = (owner, owner.RoutineGeneration, steps);

    public override bool IsDone => ended || generation != owner.RoutineGeneration;

    public void Stop() => ended = true;

    /// <summary>
    /// Lets go of the steps and what they wait on once it is done. Whoever keeps a finished routine, to wait on it or
    /// to stop it, would otherwise keep all its steps held: a routine waiting on an earlier one, kept in turn by a later
    /// one, held every screen they ever reached.
    /// </summary>
    internal void ReleaseIfDone()
    {
        if (!IsDone)
            return;

        steps = NoSteps;
        callers = null;
        wait = default;
    }

    internal void Begin() => Resume(onlyWhenReady: false);

    /// <param name="moment">`Frame` after the per-frame handlers, else `FixedStep` or `EndOfFrame`.</param>
    internal void Poll(WaitKind moment)
    {
        bool due = wait.Kind is WaitKind.FixedStep or WaitKind.EndOfFrame
            ? wait.Kind == moment
            : moment == WaitKind.Frame && Clock.FrameCount != waitingSinceFrame;
        if (due && !IsDone)
            Resume(onlyWhenReady: true);
    }

    private void Resume(bool onlyWhenReady)
    {
        try
        {
            if (!onlyWhenReady || IsWaitOver())
                RunToNextWait();
        }
        catch (Exception failure) when (Runtime.Survives)
        {
            ended = true;
            Log.Exception(failure, $"A routine of {owner}");
        }
    }

    private bool IsWaitOver() =>
        wait.Kind switch
        {
            WaitKind.Seconds => Clock.PreciseTime >= resumeAt,
            WaitKind.RealSeconds => Clock.PreciseRealTime >= resumeAt,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Operation => ((Operation)wait.Subject!).IsDone,
            _ => true,
        };

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
                ReturnToCaller();
            else if (TakeUp(steps.Current))
                return;
        }
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
            steps = callers.Pop();
        else
            ended = true;
    }

    /// <summary>Answers whether the routine has to wait.</summary>
    private bool TakeUp(Wait next)
    {
        if (next.Kind == WaitKind.Steps)
        {
            (callers ??= []).Push(steps);
            steps = (IEnumerator<Wait>)next.Subject!;
            return false;
        }

        wait = next;
        waitingSinceFrame = Clock.FrameCount;
        resumeAt = next.Amount + (next.Kind == WaitKind.RealSeconds ? Clock.PreciseRealTime : Clock.PreciseTime);
        return next.Kind is not (WaitKind.Condition or WaitKind.Operation) || !IsWaitOver();
    }
}
