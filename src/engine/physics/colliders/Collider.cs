using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// A solid shape or a trigger volume. It belongs to the nearest <see cref="RigidBody"/> at or above its object and is
/// static without one; either kind may be moved through its transform.
/// </summary>
public abstract class Collider : Component, IPlacementListener
{
    private protected Collider() => Proxy = new ColliderProxy(this);

    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Reshape();
        }
    }

    /// <summary>Two colliders slide with the geometric mean of their frictions, so 0 on either side is ice.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of an impact's speed that is given back; the bouncier of two colliders decides.</summary>
    public float Bounce { get; set; }

    public RigidBody? Body => IsRunning ? Proxy.Body : FindBody();

    /// <summary>The box around the collider in the world, whether or not it is enabled.</summary>
    public Bounds Bounds
    {
        get
        {
            Region region = RegionAt(Pose.Of(Transform));
            return Bounds.FromMinMax(region.Min, region.Max);
        }
    }

    [field: NotCopied]
    internal ColliderProxy Proxy { get; }

    /// <summary>The nearest point of the collider, or of a mesh collider's bounds. A point inside is its own answer.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => Bounds.ClosestPoint(point);

    void IPlacementListener.OnAncestryChanged() => Reattach();

    internal abstract Region RegionAt(Pose pose);

    internal abstract bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float length,
        out float distance,
        out Vector3 normal
    );

    private void Reattach()
    {
        if (IsRunning)
            Proxy.AttachTo(FindBody());
    }

    protected override void OnEnable()
    {
        Proxy.Enter(Simulation.Current.Colliders);
        Reattach();
    }

    protected override void OnDisable()
    {
        Proxy.AttachTo(null);
        Proxy.Leave();
    }

    private protected void Reshape<T>(out T setting, T value)
    {
        setting = value;
        Reshape();
    }

    private void Reshape()
    {
        if (!IsRunning)
            return;

        Proxy.MarkStale();
        Proxy.Body?.ForgetMassDistribution();
    }

    private RigidBody? FindBody()
    {
        for (SceneObject? holder = Owner; holder is not null; holder = holder.Parent)
        {
            if (holder.GetComponent<RigidBody>() is { Enabled: true, IsGone: false } body)
                return body;
        }
        return null;
    }
}
