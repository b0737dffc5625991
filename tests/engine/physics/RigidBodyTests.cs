/*
 * Checks how a single body answers to forces, a moved centre of mass, frozen axes, a moved parent
 * and slow motion. Most tests start from Floating, so that nothing but their own push acts, and
 * compare the outcome with a value worked out by hand.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class RigidBodyTests : PhysicsTest
{
    /// <summary>
    /// A push of 10 on 10 kg gives 10 / 10 × 0.02 s = 0.02 m/s as a force, 1 as an impulse, and 10
    /// as a velocity change, which ignores mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void APushOffCentreMovesAndTurnsTheBody(ForceMode mode, float speed)
    {
        RigidBody crate = Floating();
        // The turn comes to about 3 rad/s for each m/s, since a 10 kg cube of 1 m has an inertia
        // of 10 / 6 and the arm is 0.5 m. The fastest case needs 30 rad/s, so the cap must be
        // above that.
        crate.MaxAngularVelocity = 100f;

        crate.AddForceAtPosition(Vectors.Forward * 10f, Vectors.Left * 0.5f, mode);
        Host.RunFor(0.1f);

        Assert.Equal(speed, crate.Velocity.Z, 1e-4f);
        Assert.InRange(crate.AngularVelocity.Y / speed, 2.5f, 3f);
    }

    [Fact]
    public void AnExplosionThrowsOutwardsAndUpAndFadesWithDistance()
    {
        RigidBody crate = Floating();

        crate.AddExplosionForce(100f, Vectors.Left * 4.5f, radius: 8f, lift: 3f, ForceMode.Impulse);

        // The crate's near face is 4 m from the blast, half the radius, so 100 × 0.5 / 10 = 5 m/s.
        // Lift lowers the source by 3 m for the direction alone: (4, 3) / 5 × 5 = (4, 3).
        Assert.InRange(Vector3.Distance(new Vector3(4f, 3f, 0), crate.Velocity), 0f, 0.01f);
    }

    [Fact]
    public void MovingTheCentreOfMassLeavesThePoseAndChangesThePivot()
    {
        RigidBody crate = Floating();
        Host.RunFor(0.1f);

        crate.CentreOfMass = Vectors.Right * 2f;
        Host.RunFor(0.1f);
        Assert.Equal(Vector3.Zero, crate.Position);

        crate.AngularVelocity = Vectors.Up * 3f;
        Host.RunFor(1f);
        // At 3 rad/s for 1 s the crate circles a pivot at x = 2, which gives 2 - 2 cos 3 = 3.98.
        Assert.Equal(4f, crate.Position.X, 0.1f);
    }

    [Fact]
    public void FrozenAxesHoldWhileTheRestMoves()
    {
        RigidBody crate = ProvingGround.Crate(default);
        crate.Constraints = BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ;
        crate.Velocity = new Vector3(5f, 0, 5f);

        Host.RunFor(1f);

        // Gravity stays on here, and one second of falling is ½ × 9.8 = 4.9 m.
        Assert.InRange(Vector3.Distance(Vectors.Down * 4.9f, crate.Position), 0f, 0.2f);
    }

    [Fact]
    public void MovingAParentTeleportsTheBodyButAChangeOfParentDoesNot()
    {
        RigidBody crate = Floating();
        SceneObject holder = SceneObject.Create("Holder");
        holder.Transform.SetPositionAndRotation(Vectors.Right * 300f, Rotations.Euler(10f, 20f, 30f));
        crate.Velocity = Vectors.Forward * 80f;
        Host.RunFor(0.51f);

        Vector3 before = crate.Position;
        crate.Transform.SetParent(holder.Transform);
        Assert.Equal(before, crate.Position);

        // Reparenting above must keep the world position exactly, while this move must carry the
        // body along and leave its velocity alone.
        holder.Transform.Position += Vectors.Up * 500f;
        Host.RunFor(0.5f);
        Assert.Equal(500f, crate.Transform.Position.Y, 0.01f);
        Assert.Equal(80f, crate.Velocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SlowMotionMovesTheSameDistanceEveryFrame(bool kinematic)
    {
        RigidBody crate = Floating();
        (crate.IsKinematic, crate.Velocity) = (kinematic, Vectors.Forward * 60f);
        if (kinematic)
            ProvingGround.EachStep(() => crate.MovePosition(crate.Position + Vectors.Forward * 60f * Clock.DeltaTime));
        Host.RunFor(0.1f);
        Clock.TimeScale = 0.1f;

        for (int frame = 0; frame < 60; frame++)
        {
            // Reads the transform, which has to glide between steps: at 60 m/s a step is 1.2 m,
            // and following the steps alone would show as pauses and jumps.
            float before = crate.Transform.Position.Z;
            Host.RunFrame();
            Assert.Equal(60f * Clock.DeltaTime, crate.Transform.Position.Z - before, 1e-3f);
        }
    }

    private static RigidBody Floating()
    {
        RigidBody crate = ProvingGround.Crate(default);
        (crate.UseGravity, crate.AngularDrag) = (false, 0f);
        return crate;
    }
}
