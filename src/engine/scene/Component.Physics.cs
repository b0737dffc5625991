using Brantox.Engine.Physics;

namespace Brantox.Engine;

// Trigger and collision handlers are called on a collider's own object and on the object of its body.
public abstract partial class Component
{
    /// <summary>Tells the running components of an object what the physics has found.</summary>
    internal static void Tell(SceneObject receiver, PhysicsEvent what, in Collision collision)
    {
        // By index, because a handler may add or remove components.
        for (int i = 0; i < receiver.Components.Length; i++)
        {
            Component component = receiver.Components[i];
            try
            {
                if (component.IsRunning)
                    component.Dispatch(what, collision);
            }
            catch (Exception failure) when (Runtime.Survives)
            {
                Log.Exception(failure, component.ToString());
            }
        }
    }

    /// <summary>Once for each pair of colliders of which one is a trigger and one is on a body.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Not called for a collider that is disabled or destroyed while it is inside.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Once when a touch with a dynamic body on either side begins. Velocities written here stick.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>When that touch ends, unless a side was disabled. It tells only of the other side.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A joint on this object has been pulled apart, and is gone.</summary>
    protected virtual void OnJointBreak() { }

    private void Dispatch(PhysicsEvent what, in Collision collision)
    {
        switch (what)
        {
            case PhysicsEvent.TriggerEnter:
                OnTriggerEnter(collision.Collider);
                break;
            case PhysicsEvent.TriggerExit:
                OnTriggerExit(collision.Collider);
                break;
            case PhysicsEvent.CollisionEnter:
                OnCollisionEnter(collision);
                break;
            case PhysicsEvent.CollisionExit:
                OnCollisionExit(collision);
                break;
            case PhysicsEvent.JointBreak:
                OnJointBreak();
                break;
        }
    }
}
