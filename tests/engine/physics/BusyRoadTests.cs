using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class BusyRoadTests : PhysicsTest
{
    [Fact]
    public void APileUpEndsInTheSamePosesInAnotherProcess()
    {
        float[] here = PileUp();

        float[] there = Isolated.Ask(
            0,
            static _ =>
            {
                using BusyRoadTests other = new();
                return other.PileUp();
            }
        );

        Assert.Equal(here, there);
    }

    [Fact]
    public void DrivingThroughTrafficAllocatesNothing()
    {
        ProvingGround.Road(default, sections: 20);
        RigidBody car = ProvingGround.Car(default);
        RigidBody[] traffic =
        [
            .. Enumerable.Range(0, 60).Select(i => ProvingGround.Crate(new Vector3(5f, 1f, i * 25f), kinematic: true)),
        ];
        for (int i = 0; i < 400; i++)
            ProvingGround.Slab(new Vector3(i % 8 == 0 ? 0f : -8f, 1f, i * 4f), Vector3.One, trigger: i % 2 == 0);
        RigidBody[] bones = ProvingGround.Ragdoll(new Vector3(12f, 2f, 0));
        car.Require<Witness>().DestroyNow();
        car.Velocity = Vectors.Forward * 60f;
        ProvingGround.EachStep(() =>
        {
            bones[0].AddRelativeTorque(Vectors.Up * 20_000f);
            foreach (RigidBody other in traffic)
                other.MovePosition(other.Position + Vectors.Back * 0.3f);
        });
        Host.RunFor(10f);

        // The runtime may still load or recompile something once, at a moment that depends on the machine's speed:
        // the quieter of two stretches is taken. What each step makes would show in both.
        long allocated = Math.Min(AllocatedWhileRunning(10f), AllocatedWhileRunning(10f));

        // A list may still grow to a new greatest length; anything made in each of the 500 steps would be more.
        Assert.InRange(allocated, 0, 8000);
    }

    private long AllocatedWhileRunning(float seconds)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFor(seconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private float[] PileUp()
    {
        ProvingGround.Road(default, sections: 3);
        RigidBody car = ProvingGround.Car(default);
        RigidBody[] crates =
        [
            .. Enumerable
                .Range(0, 12)
                .Select(i => ProvingGround.Crate(new Vector3(i % 3 * 1.1f - 1.3f, 0.5f + i / 3, 30f))),
        ];
        RigidBody[] bodies = [car, .. crates, .. ProvingGround.Ragdoll(new Vector3(0, 1f, 20f))];
        car.Velocity = Vectors.Forward * 40f;

        Host.RunFor(4f);

        Assert.Contains(crates, crate => crate.Position.Z > 50f);
        return
        [
            .. bodies.SelectMany(body => new[] { body.Position.X, body.Position.Y, body.Position.Z, body.Rotation.W }),
        ];
    }
}
