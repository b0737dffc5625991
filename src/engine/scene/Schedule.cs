/*
 * Each phase keeps a list of components, and a component's ticket holds its index in each list it
 * joins, so removal needs no search. Add files a component under the phases its type overrides
 * and, until it has started, among the newcomers as well. Run starts the newcomers, closes the
 * holes that Remove left, then calls the members in order.
 */
using System.Reflection;

namespace Brantox.Engine;

/// <summary>Calls the repeating handlers of running components, in the order in which they were enabled.</summary>
internal static class Schedule
{
    private const int PhaseCount = 3;

    /// <summary>
    /// Indexed by the phase's numeric value, so the phases must be numbered 0 to 2.
    /// </summary>
    private static readonly List<Component?>[] Phases =
    [
        [],
        [],
        [],
    ];
    private static readonly List<Component> Unstarted = [];
    private static readonly Dictionary<Type, Handler[]> PhasesByType = [];

    public static void Add(Component component)
    {
        if (!component.Ticket.Started)
            Unstarted.Add(component);

        foreach (Handler phase in PhasesOf(component.GetType()))
        {
            List<Component?> members = Phases[(int)phase];
            component.Ticket.Slots[(int)phase] = members.Count;
            members.Add(component);
        }
    }

    // Leaves a hole, because the phase may be running; the next pass closes it.
    public static void Remove(Component component)
    {
        foreach (Handler phase in PhasesOf(component.GetType()))
            Phases[(int)phase][component.Ticket.Slots[(int)phase]] = null;
    }

    public static void StartNewcomers()
    {
        // The count is read afresh each round, because a Start handler may add further components,
        // which then start in this same call.
        for (int i = 0; i < Unstarted.Count; i++)
        {
            Component component = Unstarted[i];
            // One that stopped running before its start is dropped here, and its next Add queues
            // it again; one queued twice starts once.
            if (!component.IsRunning || component.Ticket.Started)
                continue;

            // Set before the handler runs, so that an Add from inside Start does not queue it
            // again.
            component.Ticket.Started = true;
            component.Run(Handler.Start);
        }

        Unstarted.Clear();
    }

    public static void Run(Handler phase)
    {
        StartNewcomers();
        CloseHoles(phase);

        List<Component?> members = Phases[(int)phase];
        // With the count taken beforehand, components added during the pass wait for the next one.
        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Run(phase);
    }

    public static void Clear()
    {
        Unstarted.Clear();
        foreach (List<Component?> members in Phases)
            members.Clear();
    }

    private static void CloseHoles(Handler phase)
    {
        List<Component?> members = Phases[(int)phase];
        int kept = members.IndexOf(null);
        if (kept < 0)
            return;

        // From A, null, B, null, C, B moves to slot 1 and C to slot 2, then the last two places
        // are cut off. Tickets must follow each move, or Remove would blank a neighbour.
        for (int i = kept + 1; i < members.Count; i++)
        {
            if (members[i] is not { } component)
                continue;

            component.Ticket.Slots[(int)phase] = kept;
            members[kept++] = component;
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    private static Handler[] PhasesOf(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out Handler[]? phases))
            PhasesByType[type] = phases = FindOverriddenPhases(type);
        return phases;
    }

    private static Handler[] FindOverriddenPhases(Type type)
    {
        const BindingFlags Handlers = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        Handler[] all = [Handler.FixedUpdate, Handler.Update, Handler.LateUpdate];
        // An overridden handler is declared by some type other than Component.
        return Array.FindAll(
            all,
            phase => type.GetMethod($"{phase}", Handlers, [])!.DeclaringType != typeof(Component)
        );
    }

    /// <summary>A component's place in the schedule.</summary>
    internal sealed class Ticket
    {
        public SlotArray Slots;
        public bool Started;
    }

    [System.Runtime.CompilerServices.InlineArray(PhaseCount)]
    internal struct SlotArray
    {
        private int first;
    }
}
