using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>An enabled collider's place in the world, as the searches see it.</summary>
internal sealed class ColliderProxy : IDynamicTreeProxy
{
    private readonly Action markStale;
    private ColliderIndex? index;

    public ColliderProxy(Collider collider)
    {
        Collider = collider;
        markStale = MarkStale;
    }

    public Collider Collider { get; }

    /// <summary>New each time the collider is enabled, and 0 while it is not. It orders everything that is found.</summary>
    public int Id { get; private set; }

    public RigidBody? Body { get; private set; }

    public int Layer => Collider.Owner.Layer;

    public Pose Pose { get; private set; }

    /// <summary>Not set for a mesh collider.</summary>
    public Convex Shape { get; private set; }

    public Region Region { get; private set; }

    /// <summary>The region and all that the collider may sweep in the coming step.</summary>
    public Region Reach { get; set; }

    /// <summary>The roomier region it is filed under, so that small moves need no refiling; null until it is filed.</summary>
    public Region? Filed { get; set; }

    public bool IsStale { get; set; }

    /// <summary>Whether it has moved since the triggers were last looked at.</summary>
    public bool IsRestless { get; set; }

    /// <summary>Where it stood when the triggers were last looked at.</summary>
    public Vector3? TriggerPosition { get; set; }

    public int NodePtr { get; set; } = -1;

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(Filed!.Value.Min, Filed.Value.Max);

    public void Enter(ColliderIndex colliders)
    {
        index = colliders;
        Id = colliders.NextId();
        TriggerPosition = null;
        Collider.Transform.Moved += markStale;
        MarkStale();
    }

    public void Leave()
    {
        Collider.Transform.Moved -= markStale;
        index?.Remove(this);
        (index, Id) = (null, 0);
    }

    public void AttachTo(RigidBody? body)
    {
        if (body == Body)
            return;

        Body?.Remove(this);
        Body = body;
        Body?.Add(this);
        MarkStale();
    }

    public void MarkStale() => index?.MarkStale(this);

    public void ReadPose()
    {
        Pose = Pose.Of(Collider.Transform);
        if (Collider is ConvexCollider convex)
        {
            Shape = convex.ShapeAt(Pose);
            Region = Shape.Region;
        }
        else
        {
            Region = Collider.RegionAt(Pose);
        }
    }
}
