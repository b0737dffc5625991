/*
 * Files colliders in a Jitter tree under roomy boxes, so that small moves leave the tree alone,
 * and answers region and ray searches from it. A move only marks a proxy stale; CatchUp, which
 * Find and Raycast run first, reads the new poses and queues the movers in Restless. SetReach then
 * widens a proxy for the coming step, and must follow CatchUp, which cuts the reach of a moved one
 * back to its bare region.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>Finds enabled colliders by place. It catches up with moved transforms before every search.</summary>
internal sealed class ColliderIndex
{
    private const float FilingMargin = 0.5f;
    private const float FilingStepsAhead = 8f;

    // The tree only answers searches; it is given no pairs to track.
    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<ColliderProxy> stale = [];
    private readonly List<ColliderProxy> nearby = [];
    private int lastId;

    /// <summary>The colliders that have come or moved since the triggers last emptied this list.</summary>
    public List<ColliderProxy> Restless { get; } = [];

    /// <summary>
    /// Counts from 1, which leaves 0 to mean a disabled collider.
    /// </summary>
    public int NextId() => ++lastId;

    public void MarkStale(ColliderProxy proxy)
    {
        if (proxy.IsStale)
            return;

        proxy.IsStale = true;
        stale.Add(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        if (proxy.Filed is null)
            return;

        tree.RemoveProxy(proxy);
        proxy.Filed = null;
        if (!proxy.Collider.IsTrigger)
            WakeBodiesIn(proxy.Region);
    }

    public void CatchUp()
    {
        foreach (ColliderProxy proxy in stale)
        {
            proxy.IsStale = false;
            // It was disabled after being marked; going on would file it in the tree again.
            if (proxy.Id == 0)
                continue;

            proxy.ReadPose();
            SetReach(proxy, Vector3.Zero, 0f);
            if (!proxy.IsRestless)
                Restless.Add(proxy);
            proxy.IsRestless = true;
        }
        stale.Clear();
    }

    /// <summary>Makes a collider findable all along its coming travel.</summary>
    public void SetReach(ColliderProxy proxy, Vector3 travel, float margin)
    {
        proxy.Reach = proxy.Region.Swept(travel).Grown(margin);
        if (proxy.Filed?.Contains(proxy.Reach) == true)
            return;

        bool isFiled = proxy.Filed is not null;
        // A travel of 0.1 m files it 0.8 m further ahead than its reach, plus 0.5 m all round, so
        // steady motion needs refiling only every few steps. The tree reads this box through
        // WorldBoundingBox, so it is set before the tree is told.
        proxy.Filed = proxy
            .Reach.Swept(travel * FilingStepsAhead)
            .Joined(proxy.Region.Swept(-travel))
            .Grown(FilingMargin);
        if (isFiled)
            tree.Update(proxy);
        else
            tree.AddProxy(proxy, active: false);
    }

    /// <summary>Fills a list with the colliders whose reach overlaps a region, in an order that every run shares.</summary>
    public void Find(Region region, int layerMask, List<ColliderProxy> found)
    {
        CatchUp();
        FindFiled(region, layerMask, found);
    }

    public bool Raycast(Ray ray, float length, in RayFilter filter, out RaycastHit hit)
    {
        hit = default;
        Find(Region.Between(ray.Origin, ray.Origin + ray.Direction * length), filter.LayerMask, nearby);
        foreach (ColliderProxy proxy in nearby)
        {
            if (
                filter.Accepts(proxy)
                && proxy.Collider.Raycast(ray.Origin, ray.Direction, length, out float distance, out Vector3 normal)
            )
            {
                hit = new RaycastHit(proxy.Collider, ray.Origin + ray.Direction * distance, normal, distance);
                // Later colliders are tested only up to this hit, so the nearest is kept although
                // they come in order of id.
                length = distance;
            }
        }
        nearby.Clear();
        return hit.Collider is not null;
    }

    private void FindFiled(Region region, int layerMask, List<ColliderProxy> found)
    {
        found.Clear();
        tree.Query(candidates, new JBoundingBox(region.Min, region.Max));
        foreach (IDynamicTreeProxy candidate in candidates)
        {
            var proxy = (ColliderProxy)candidate;
            if ((layerMask & (1 << proxy.Layer)) != 0 && proxy.Reach.Overlaps(region))
                found.Add(proxy);
        }
        candidates.Clear();
        // The tree's own order depends on how it was built up; ids are unique, so this order does
        // not.
        found.Sort(static (a, b) => a.Id - b.Id);
    }

    private void WakeBodiesIn(Region region)
    {
        // Find would catch up first, and a stale proxy that is just leaving still has its id, so
        // it would be filed again.
        FindFiled(region.Grown(ContactFinder.Margin), PhysicsWorld.AllLayers, nearby);
        foreach (ColliderProxy proxy in nearby)
            proxy.Body?.Stir();
        nearby.Clear();
    }
}
