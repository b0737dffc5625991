/*
 * Runs bodies into traffic, walls, rails, ground and a stack, and checks the contacts reported and
 * the motion left over. A test lays out its scene with ProvingGround, sets a velocity, advances
 * time through Host, then reads a Witness or the bodies. The layer rules in PhysicsWorld are
 * static state, which the base constructor opens up before a test changes them.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class CollisionTests : PhysicsTest
{
    /// <summary>
    /// Car and traffic close at 70 + 16 = 86 m/s over the 35.75 m between their faces, so they meet
    /// about 0.42 s into the run. The second distance repeats this where neighbouring floats lie
    /// about 2 mm apart.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30_000f)]
    public void AHitOnAMovingKinematicBodyTellsBothSidesTheSpeedBeforeIt(float distance)
    {
        Vector3 start = new(distance, 0, distance);
        ProvingGround.Road(start, sections: 3);
        RigidBody car = ProvingGround.Car(start);
        RigidBody traffic = Oncoming(start + new Vector3(0.3f, 0.9f, 40f));
        Witness driver = car.Require<Witness>();
        car.Velocity = Vectors.Forward * 70f;
        // Runs while the collision is being reported and overwrites both velocities, yet the
        // reports must still hold the approach speed. The Witness has to list the collision before
        // it calls this, as entry 0 is read here.
        driver.reaction = () =>
        {
            Assert.Equal(car.Position.Z + 2.25f, driver.collisions[0].Point.Z, 0.1f);
            // Once released, the crate must keep the -16 m/s that its MovePosition calls amounted
            // to.
            traffic.IsKinematic = false;
            Assert.Equal(-16f, traffic.Velocity.Z, 0.2f);
            traffic.Velocity = new Vector3(0, 0.2f, 1f) * 70f * 888f;
            (car.Velocity, car.AngularVelocity) = (Vectors.Forward * 63f, default);
        };

        Host.RunFor(1f);

        Collision ours = Assert.Single(driver.collisions);
        Collision theirs = Assert.Single(traffic.Require<Witness>().collisions);
        Assert.Equal((traffic, car), (ours.Body, theirs.Body));
        // The relative velocity is the other body's less one's own, -16 - 70 = -86, and the normal
        // points from the other body towards the one being told.
        Assert.Equal(-86f, ours.RelativeVelocity.Z, 0.3f);
        Assert.Equal(-1f, ours.Normal.Z, 0.01f);
        Assert.Equal((-ours.Normal, -ours.RelativeVelocity), (theirs.Normal, theirs.RelativeVelocity));
        Assert.Equal(63f, car.Velocity.Z, 0.3f);
        Assert.InRange(traffic.Velocity.Length(), 100f, RigidBody.TopSpeed + 1f);
    }

    /// <summary>
    /// Both boxes are 2 m wide, so centres 2.05 m apart leave a gap of 0.05 m. At offset 0 they
    /// would meet head-on, and the ignored layers must let them through.
    /// </summary>
    [Theory]
    [InlineData(2.05f, false)]
    [InlineData(0f, true)]
    public void ANearMissOrAnIgnoredLayerDoesNotTouch(float offset, bool ignored)
    {
        ProvingGround.Road(default, sections: 3);
        RigidBody car = ProvingGround.Car(default);
        Oncoming(new Vector3(offset, 0.9f, 40f)).Owner.Layer = 12;
        car.Owner.Layer = 11;
        PhysicsWorld.IgnoreLayerCollision(12, 11, ignored);
        car.Velocity = Vectors.Forward * 85f;

        Host.RunFor(1f);

        Assert.Empty(car.Require<Witness>().collisions);
        Assert.Equal(85f, car.Velocity.Z, 0.1f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(30_000f, true)]
    [InlineData(0f, false)]
    public void SlidingOverSeamsIsOneTouchAndTheWallAtTheEndAnother(float distance, bool meshRoad)
    {
        Vector3 start = new(distance, 0, distance);
        if (meshRoad)
            ProvingGround.Road(start, sections: 4);
        for (int i = 0; i < 20 && !meshRoad; i++)
            ProvingGround.Slab(start + new Vector3(0, -0.5f, i * 20f), new Vector3(20f, 1f, 20f));
        ProvingGround.Slab(start + Vectors.Forward * 350f, new Vector3(20f, 20f, 0.1f));
        RigidBody box = ProvingGround.Crate(start + Vectors.Up * 0.5f, new Vector3(2f, 1f, 4.5f), mass: 1500f);
        box.Require<Collider>().Friction = 0f;
        box.Velocity = Vectors.Forward * 80f;

        while (box.Position.Z < start.Z + 340f)
        {
            Host.RunFrame();
            Assert.Equal(0.5f, box.Position.Y, 0.02f);
            Assert.Equal(80f, box.Velocity.Z, 0.1f);
        }
        Host.RunFor(0.5f);

        Assert.Collection(
            box.Require<Witness>().collisions,
            ground => Assert.Equal(1f, ground.Normal.Y, 0.01f),
            wall => Assert.Equal(-1f, wall.Normal.Z, 0.01f)
        );
        // The wall's near face is at 349.95 and the box reaches 2.25 m ahead of its centre, which
        // gives 347.7.
        Assert.Equal(start.Z + 347.7f, box.Position.Z, 0.2f);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(25f, false)]
    [InlineData(25f, true)]
    public void ACarGlancesOffARailWithoutCatchingOnItsLengths(float degrees, bool meshRail)
    {
        ProvingGround.Road(default, sections: 3);
        for (int i = 0; i < 40; i++)
        {
            // Either kind of length measures 5 m along its local x. Pointing its forward axis left
            // turns that along the road, so pieces set 5 m apart meet end to end.
            Collider length = meshRail
                ? new MeshCollider { Mesh = ProvingGround.Strip(5f, Vectors.Down * 0.5f, Vectors.Up * 0.5f) }
                : new BoxCollider { Size = new Vector3(5f, 1f, 0.2f) };
            ProvingGround.Place("Rail", new Vector3(3f, 0.5f, i * 5f), length).Transform.Forward = Vectors.Left;
        }

        RigidBody car = ProvingGround.Car(default);
        car.Rotation = Rotations.Euler(0, degrees, 0);
        car.Velocity = car.Rotation * Vectors.Forward * 80f;
        Host.RunFor(1.5f);

        Assert.Single(car.Require<Witness>().collisions);
        // The box rail's face is at 2.9, so a car 2 m wide lying along it has its centre at 1.9.
        // The mesh rail has no thickness and gives 2.0.
        Assert.True(car.Position.X < 2.05f);
        Assert.InRange(car.Velocity.Z, 60f, 80f);
    }

    [Fact]
    public void ANoseDiveIntoTheRoadKeepsTheSpeedAlongIt()
    {
        ProvingGround.Road(default, sections: 2);
        // Twenty starts 0.25 m apart span one 5 m road face, so the nose lands at different
        // distances from a mesh edge. Without friction the road may take the downward speed but
        // not the speed along it.
        for (float start = 0f; start < 5f; start += 0.25f)
        {
            RigidBody box = ProvingGround.Crate(new Vector3(0, 3f, start), new Vector3(2f, 1f, 4.5f), mass: 1500f);
            box.Require<Collider>().Friction = 0f;
            box.Rotation = Rotations.Euler(20f, 10f, 0);
            box.Velocity = new Vector3(0, -30f, 80f);

            Host.RunFor(0.5f);

            Assert.Equal(80f, box.Velocity.Z, 1f);
            box.Owner.DestroyNow();
        }
    }

    [Fact]
    public void ABallReboundsWithItsShareOfTheSpeed()
    {
        ProvingGround.Slab(Vectors.Down * 0.5f, new Vector3(5000f, 1f, 5000f));
        // Gravity is off, so the ball arrives at the full 20 m/s and a Bounce of 0.5 returns 10.
        RigidBody ball = ProvingGround
            .Place("Ball", Vectors.Up * 5f, new RigidBody { UseGravity = false }, new SphereCollider { Bounce = 0.5f })
            .Require<RigidBody>();
        ball.Velocity = Vectors.Down * 20f;

        Host.RunFor(0.5f);

        Assert.Equal(10f, ball.Velocity.Y, 0.1f);
    }

    [Fact]
    public void AStackSleepsUntilItIsStruckOrLosesItsGround()
    {
        SceneObject ground = ProvingGround.Slab(Vectors.Down * 0.5f, new Vector3(5000f, 1f, 5000f));
        RigidBody[] stack =
        [
            .. Enumerable.Range(0, 3).Select(i => ProvingGround.Crate(new Vector3(0.1f * i, 0.5f + i, 0))),
        ];
        // Stands clear of the blow, which must leave it asleep, while losing the ground must wake
        // it.
        RigidBody aside = ProvingGround.Crate(new Vector3(20f, 0.5f, 0));
        Host.RunFor(3f);
        Assert.All(stack, crate => Assert.True(crate.IsSleeping));
        Assert.Equal(2.5f, stack[2].Position.Y, 0.04f);

        // Its front face starts 7.5 m from the stack and arrives after about 0.47 s, leaving half
        // a second to shove the bottom crate past z = -5.
        Oncoming(new Vector3(0, 0.9f, 10f));
        Host.RunFor(1f);
        Assert.True(stack[0].Position.Z < -5f);
        Assert.True(aside.IsSleeping);

        ground.SetActive(false);
        Host.RunFor(1f);
        Assert.True(aside.Position.Y < -3f);
    }

    /// <summary>
    /// Drives a kinematic crate at 16 m/s towards negative z. The check inside the script ends the
    /// steering once a test clears IsKinematic; without it the script would go on dictating the
    /// position of a body meant to move freely.
    /// </summary>
    private static RigidBody Oncoming(Vector3 position)
    {
        RigidBody traffic = ProvingGround.Crate(position, new Vector3(2f, 1.4f, 4f), mass: 1500f, kinematic: true);
        ProvingGround.EachStep(() =>
        {
            if (traffic.IsKinematic)
                traffic.MovePosition(traffic.Position + Vectors.Back * 16f * Clock.DeltaTime);
        });
        return traffic;
    }
}
