/*
 * Records the collision, trigger and joint callbacks that a physics object receives, so that a
 * test can assert on them afterwards. Collisions go in one list and the other events in another,
 * by name; an entering callback runs the optional reaction after recording.
 */
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

/// <summary>Writes down what the physics tells its object.</summary>
internal sealed class Witness : Component
{
    public readonly List<Collision> collisions = [];
    public readonly List<string> events = [];
    public Action? reaction;

    protected override void OnCollisionEnter(Collision collision)
    {
        collisions.Add(collision);
        reaction?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        events.Add("enter");
        reaction?.Invoke();
    }

    protected override void OnTriggerExit(Collider other) => events.Add("exit");

    protected override void OnJointBreak() => events.Add("break");
}
