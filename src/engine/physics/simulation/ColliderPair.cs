using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>Two colliders that have met. The pair lapses, silently, once either of them has been disabled.</summary>
internal readonly struct ColliderPair(ColliderProxy a, ColliderProxy b)
{
    private readonly int idOfA = a.Id;
    private readonly int idOfB = b.Id;

    public ColliderProxy A => a;

    public ColliderProxy B => b;

    /// <summary>The same whichever way round the pair was found.</summary>
    public long Key => ((long)Math.Min(idOfA, idOfB) << 32) | (uint)Math.Max(idOfA, idOfB);

    public bool IsLive => a.Id == idOfA && b.Id == idOfB;

    /// <summary>Tells both sides. The normal and the relative velocity are given as <see cref="A"/> sees them.</summary>
    public void Announce(
        PhysicsEvent what,
        Vector3 point = default,
        Vector3 normal = default,
        Vector3 velocity = default
    )
    {
        if (!IsLive)
            return;

        // Both are told even if the first switches itself off on hearing it, as a pick-up or a prop does.
        Tell(a, what, new Collision(b.Collider, point, normal, velocity));
        Tell(b, what, new Collision(a.Collider, point, -normal, -velocity));
    }

    private static void Tell(ColliderProxy receiver, PhysicsEvent what, in Collision collision)
    {
        SceneObject own = receiver.Collider.Owner;
        SceneObject? bodyObject = receiver.Body?.Owner;
        Component.Tell(own, what, collision);
        if (bodyObject is not null && bodyObject != own)
            Component.Tell(bodyObject, what, collision);
    }
}
