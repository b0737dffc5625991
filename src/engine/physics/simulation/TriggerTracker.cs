/*
 * Works out who entered or left a trigger from the colliders that the index lists as restless, and
 * from the pairs already inside. Update first stretches the reach of the movers, then tests the
 * old pairs for exits, and last searches for entries. Exits are judged at the present place,
 * entries along the move. Announce tells the handlers afterwards, from lists that hold until the
 * next Update.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// Keeps track of what is inside which trigger. Only colliders that have moved are looked at, along the whole of their
/// move: one that crosses a trigger within a step enters in that step and leaves in the next.
/// </summary>
internal sealed class TriggerTracker(ColliderIndex colliders, LayerMatrix layers, OverlapTester overlaps)
{
    private readonly List<ColliderPair> inside = [];
    /// <summary>
    /// The keys of the pairs in inside, for quick lookup; both must change together.
    /// </summary>
    private readonly HashSet<long> known = [];
    private readonly List<ColliderPair> entered = [];
    private readonly List<ColliderPair> left = [];
    private readonly List<ColliderProxy> nearby = [];

    public void Update()
    {
        entered.Clear();
        left.Clear();
        colliders.CatchUp();
        // Reaches are set for the movers before any search, so that two colliders that both moved
        // can find each other along their paths.
        foreach (ColliderProxy proxy in colliders.Restless)
        {
            if (proxy.Id != 0)
                colliders.SetReach(proxy, -TravelOf(proxy), 0f);
        }

        // Exits come before entries, so a pair that enters now is not tested for leaving until the
        // next step.
        FindExits();
        foreach (ColliderProxy proxy in colliders.Restless)
        {
            if (proxy.Id != 0)
                FindEntries(proxy);
        }

        // The keys are dropped after the search for entries, so a pair that has just left cannot
        // enter again in the same step.
        foreach (ColliderPair pair in left)
            known.Remove(pair.Key);
        foreach (ColliderProxy proxy in colliders.Restless)
            (proxy.IsRestless, proxy.TriggerPosition) = (false, proxy.Pose.Position);
        colliders.Restless.Clear();
    }

    public void Announce()
    {
        foreach (ColliderPair pair in entered)
            pair.Announce(PhysicsEvent.TriggerEnter);
        foreach (ColliderPair pair in left)
            pair.Announce(PhysicsEvent.TriggerExit);
    }

    private static Vector3 TravelOf(ColliderProxy proxy)
    {
        // A collider with no earlier position has no travel, and after a teleport it is tested
        // just where it arrived.
        Vector3 travel = proxy.Pose.Position - (proxy.TriggerPosition ?? proxy.Pose.Position);
        return Simulation.IsTeleport(travel) ? Vector3.Zero : travel;
    }

    /// <summary>
    /// Two colliders without a body compare as having the same one, so static colliders do not
    /// trigger each other.
    /// </summary>
    private bool CanTrigger(ColliderProxy a, ColliderProxy b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger) && a.Body != b.Body && layers.Meets(a.Layer, b.Layer);

    private void FindExits()
    {
        int kept = 0;
        for (int i = 0; i < inside.Count; i++)
        {
            ColliderPair pair = inside[i];
            // Kept pairs move up over the gaps: if the second of three has left, the third takes
            // its place and the last slot is cut off.
            if (pair.IsLive && IsStillInside(pair.A, pair.B))
                inside[kept++] = pair;
            else
                left.Add(pair);
        }
        inside.RemoveRange(kept, inside.Count - kept);
    }

    private bool IsStillInside(ColliderProxy a, ColliderProxy b) =>
        CanTrigger(a, b) && a.Region.Overlaps(b.Region) && overlaps.Met(a, b, Vector3.Zero);

    private void FindEntries(ColliderProxy mover)
    {
        // A dynamic body wakes its neighbours through its own contacts; nothing else has any.
        bool shoves = !mover.Collider.IsTrigger && mover.Body is not { IsKinematic: false };
        colliders.Find(mover.Reach, layers.MaskOf(mover.Layer), nearby);
        foreach (ColliderProxy other in nearby)
        {
            // Nearness is enough for this, and it happens before the trigger test, so bodies
            // beside a moving platform or wall are stirred too.
            if (shoves)
                other.Body?.Stir();
            if (!CanTrigger(mover, other))
                continue;

            ColliderPair pair = new(mover, other);
            // The travel is relative: if the mover went 3 m and the other 1 m the same way, 2 m
            // are tested.
            if (known.Contains(pair.Key) || !overlaps.Met(mover, other, TravelOf(mover) - TravelOf(other)))
                continue;

            known.Add(pair.Key);
            inside.Add(pair);
            entered.Add(pair);
        }
        nearby.Clear();
    }
}
