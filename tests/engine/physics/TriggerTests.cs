/*
 * Checks that triggers report bodies passing through, once each way, even when a step carries the
 * body right across. Gate builds a thin trigger with a Witness, a script or a single call moves a
 * kinematic crate, and the events are compared as a whole list, so a repeated or missing one
 * fails.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class TriggerTests : PhysicsTest
{
    /// <summary>
    /// At 170 m/s a step is 3.4 m, from 6.8 to 10.2, and the crate overlaps the gate at neither
    /// end. At 9 m/s it overlaps for several steps and must still enter once.
    /// </summary>
    [Theory]
    [InlineData(0f, 170f, false)]
    [InlineData(30_000f, 170f, false)]
    [InlineData(0f, 170f, true)]
    [InlineData(0f, 9f, false)]
    public void AThinTriggerCatchesAKinematicBodyExactlyOnce(float distance, float speed, bool byTransform)
    {
        Vector3 start = new(distance, 0, distance);
        Witness gate = Gate(start + Vectors.Forward * 8.5f);
        // Its edge is 0.1 m clear of the runner's side. It also overlaps the first gate, and the
        // two triggers must not report each other.
        Witness beside = Gate(start + new Vector3(2.6f, 0, 8.5f));
        RigidBody runner = ProvingGround.Crate(start, kinematic: true);
        ProvingGround.EachStep(() =>
        {
            Vector3 next = runner.Position + Vectors.Forward * speed * Clock.DeltaTime;
            if (byTransform)
                runner.Transform.Position = next;
            else
                runner.MovePosition(next);
        });

        Host.RunFor(2f);

        Assert.Equal(["enter", "exit"], gate.events);
        Assert.Equal(["enter", "exit"], runner.Require<Witness>().events);
        Assert.Empty(beside.events);
    }

    [Fact]
    public void ATeleportTriggersNothingOnTheWay()
    {
        Witness gate = Gate(Vectors.Forward * 50f);
        RigidBody runner = ProvingGround.Crate(default, kinematic: true);
        Host.RunFor(0.1f);

        // A jump of 100 m in one step counts as a teleport, not a sweep, so it leaves no velocity
        // either.
        runner.MovePosition(Vectors.Forward * 100f);
        Host.RunFor(0.1f);

        Assert.Empty(gate.events);
        Assert.Equal((Vectors.Forward * 100f, Vector3.Zero), (runner.Position, runner.Velocity));
    }

    [Fact]
    public void ATriggerThatSwitchesItselfOffHearsNoMoreUntilItIsBack()
    {
        Witness pickup = Gate(default);
        pickup.reaction = () => pickup.Owner.SetActive(false);
        RigidBody car = ProvingGround.Crate(default, kinematic: true);
        // Gives the body a second collider inside the trigger, which must not cause a second event
        // once the first has switched the pickup off.
        car.Owner.With(new SceneObject("Bumper").With(new SphereCollider()));

        Host.RunFor(0.1f);
        Assert.Equal(["enter"], pickup.events);

        pickup.Owner.SetActive(true);
        Host.RunFor(0.1f);
        Assert.Equal(["enter", "enter"], pickup.events);
    }

    private static Witness Gate(Vector3 position) =>
        ProvingGround.Slab(position, new Vector3(4f, 4f, 0.05f), trigger: true).AddComponent<Witness>();
}
