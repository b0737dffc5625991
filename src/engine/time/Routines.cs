namespace Brantox.Engine;

/// <summary>Resumes waiting routines, in the order in which they were started.</summary>
public static class Routines
{
    private static readonly List<Routine> Waiting = [];

    /// <summary>The steps of a routine that waits once and then calls back.</summary>
    public static IEnumerator<Wait> Then(Wait wait, Action callback)
    {
        yield return wait;
        callback();
    }

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.ActiveInHierarchy)
        {
            routine.Stop();
            routine.ReleaseIfDone();
            return routine;
        }

        // Listed after its first steps, so a routine that it starts and waits for is polled before it.
        routine.Begin();
        if (routine.IsDone)
            routine.ReleaseIfDone();
        else
            Waiting.Add(routine);
        return routine;
    }

    internal static void Resume(WaitKind moment)
    {
        for (int i = 0, count = Waiting.Count; i < count; i++)
            Waiting[i].Poll(moment);
        if (moment == WaitKind.EndOfFrame)
            Waiting.RemoveAll(static routine =>
            {
                routine.ReleaseIfDone();
                return routine.IsDone;
            });
    }

    internal static void Clear() => Waiting.Clear();
}
