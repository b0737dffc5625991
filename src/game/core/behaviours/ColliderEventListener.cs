/*
 * Relays physics callbacks to delegates that other code assigns, so an object can react to
 * contacts without its own component class. Each engine callback hands its delegate to a Relay
 * overload, which tests the other object's layer against the mask before invoking it.
 */
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Core;

/// <summary>Passes on the triggers and collisions that its object has with things on certain layers.</summary>
public sealed class ColliderEventListener : Component
{
    public ColliderEvent? onTriggerEnter;
    public ColliderEvent? onTriggerExit;
    public CollisionEvent? onCollisionEnter;
    public CollisionEvent? onCollisionExit;
    /// <summary>
    /// All bits set, so by default the mask shuts out no layer.
    /// </summary>
    public int detectionLayer = ~0;

    public delegate void ColliderEvent(Collider other);

    public delegate void CollisionEvent(Collision collision);

    protected override void OnTriggerEnter(Collider other) => Relay(onTriggerEnter, other);

    protected override void OnTriggerExit(Collider other) => Relay(onTriggerExit, other);

    protected override void OnCollisionEnter(Collision collision) => Relay(onCollisionEnter, collision);

    protected override void OnCollisionExit(Collision collision) => Relay(onCollisionExit, collision);

    private void Relay(ColliderEvent? listeners, Collider other)
    {
        if (detectionLayer.HasLayer(other.Owner.Layer))
            listeners?.Invoke(other);
    }

    /// <summary>
    /// A null delegate means nobody listens, and the contact is dropped quietly.
    /// </summary>
    private void Relay(CollisionEvent? listeners, Collision collision)
    {
        if (detectionLayer.HasLayer(collision.SceneObject.Layer))
            listeners?.Invoke(collision);
    }
}
