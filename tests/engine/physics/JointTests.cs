/*
 * Strains joints with crashes, torques and wrenches, and checks that they hold, stop at their
 * limits or break as told. Bones and the door are nested under the body they are jointed to, with
 * their origin at the joint. A local position that stays put therefore means a joint that holds,
 * and the tests measure stretch that way.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class JointTests : PhysicsTest
{
    /// <summary>
    /// At 70 m/s a bone covers 1.4 m in a 0.02 s step, against a wall 0.1 m thick or a mesh with no
    /// thickness, so checking for overlap after a step would not be enough.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 90f)]
    [InlineData(30_000f, false, 130f)]
    [InlineData(30_000f, true, 40f)]
    public void ARagdollThrownAtAThinWallStaysWholeOnItsOwnSideAndComesToRest(float distance, bool meshWall, float tilt)
    {
        Vector3 start = new(distance, 0, distance);
        Vector3 wall = start + Vectors.Forward * 20f;
        ProvingGround.Road(start, sections: 1, width: 200f);
        if (meshWall)
            ProvingGround.Place(
                "Wall",
                wall,
                new MeshCollider { Mesh = ProvingGround.Strip(200f, default, Vectors.Up * 2f, Vectors.Up * 50f) }
            );
        else
            ProvingGround.Slab(wall, new Vector3(200f, 100f, 0.1f));

        RigidBody[] bones = ProvingGround.Ragdoll(start + Vectors.Up * 2.5f);
        // Taken before anything moves, as the reference for WidestParting. Turning the pelvis
        // afterwards leaves the other bones' local positions as they were.
        Vector3[] sockets = [.. bones.Select(bone => bone.Transform.LocalPosition)];
        bones[0].Rotation = Rotations.Euler(tilt, tilt, 0f);
        Array.ForEach(bones, bone => bone.Velocity = Vectors.Forward * 70f);

        for (int frame = 0; frame < 480; frame++)
        {
            Host.RunFrame();
            Assert.All(bones, bone => Assert.True(bone.WorldCentreOfMass.Z < wall.Z && bone.WorldCentreOfMass.Y > 0f));
            Assert.InRange(WidestParting(bones, sockets), 0f, 0.12f);
        }

        Assert.Equal(11, bones.Length);
        Assert.InRange(WidestParting(bones, sockets), 0f, 0.02f);
        Assert.All(bones, bone => Assert.InRange(bone.Velocity.Length(), 0f, 0.2f));
    }

    [Fact]
    public void HugeTorquesMakeARagdollWritheButNotFlyApart()
    {
        ProvingGround.Road(default, sections: 3, width: 400f);
        RigidBody[] bones = ProvingGround.Ragdoll(Vectors.Up * 2f);
        Vector3[] sockets = [.. bones.Select(bone => bone.Transform.LocalPosition)];
        Array.ForEach(bones, bone => bone.Velocity = new Vector3(0, 5f, 30f));
        // The pitching torques oppose each other, which wrenches the waist joint between pelvis
        // and chest. Ragdoll has capped the spin of its bones at 14 rad/s.
        ProvingGround.EachStep(() =>
        {
            bones[0].AddRelativeTorque(new Vector3(-40_000f, 20_000f, 0));
            bones[1].AddRelativeTorque(new Vector3(40_000f, 20_000f, 0));
        });

        for (int frame = 0; frame < 600; frame++)
        {
            Host.RunFrame();
            Assert.InRange(WidestParting(bones, sockets), 0f, 0.1f);
            Assert.InRange(bones[0].Position.Y, 0f, 5f);
        }
    }

    /// <summary>
    /// The head starts 40 degrees over so that gravity tips it further while the kinematic chest
    /// stays still. It must stop about 45 degrees from upright; had the joint taken the tilted pose
    /// as zero, it could fall further.
    /// </summary>
    [Fact]
    public void LimitsCountFromThePoseAtWakingNotFromAPoseGivenBeforeTheFirstStep()
    {
        RigidBody[] bones = ProvingGround.Ragdoll(default);
        (RigidBody chest, RigidBody head) = (bones[1], bones[2]);
        chest.IsKinematic = true;
        head.Transform.LocalRotation = Rotations.Euler(40f, 0, 0);

        Host.RunFor(2f);

        Assert.Equal(45f, Vectors.Angle(head.Transform.Up, Vectors.Up), 3f);
    }

    [Theory]
    [InlineData(1f, 70f)]
    [InlineData(-1f, -10f)]
    public void ADoorLetLooseAtSpeedSwingsToItsLimitAndBreaksOffWhenWrenched(float push, float limit)
    {
        ProvingGround.Road(default, sections: 5);
        RigidBody car = ProvingGround.Car(default);
        HingeJoint hinge = new()
        {
            ConnectedBody = car,
            Axis = Vectors.Up,
            MinAngle = -10f,
            MaxAngle = 70f,
            BreakForce = 4000f,
        };
        // Hangs the panel behind the door's origin, so the hinge line runs along its front edge.
        BoxCollider panel = new() { Centre = Vectors.Back * 0.5f, Size = new Vector3(0.1f, 0.6f, 1f) };
        SceneObject door = new SceneObject("Door").With(new RigidBody { Mass = 10f }, panel, hinge, new Witness());
        Vector3 pin = new(-1f, 0.1f, 1f);
        door.SetActive(false);
        car.Owner.With(ProvingGround.At(pin, door));
        car.Velocity = Vectors.Forward * 80f;
        Host.RunFor(0.51f);

        RigidBody body = door.Require<RigidBody>();
        // Matches the car's speed before the door wakes, so the hinge has no difference of 80 m/s
        // to make up.
        body.Velocity = car.Velocity;
        door.SetActive(true);
        ProvingGround.EachStep(() => body.AddTorque(Vectors.Up * push * 10f));
        Host.RunFor(2f);

        Assert.InRange(Vector3.Distance(pin, door.Transform.LocalPosition), 0f, 0.02f);
        Assert.Equal(limit, Vectors.SignedAngle(car.Transform.Forward, door.Transform.Forward, Vectors.Up), 2f);
        Assert.Empty(door.Require<Witness>().events);

        // VelocityChange ignores mass. Cancelling 20 m/s on 10 kg within one 0.02 s step would
        // take 10,000 N, above the BreakForce of 4,000.
        body.AddForce(Vectors.Up * 20f, ForceMode.VelocityChange);
        Host.RunFor(0.1f);
        Assert.Equal(["break"], door.Require<Witness>().events);
        Assert.False(hinge.Exists());
    }

    /// <summary>
    /// Index 0, the root, has no socket and is skipped. Both arrays must share one order, and with
    /// a single bone Max would throw on the empty range.
    /// </summary>
    private static float WidestParting(RigidBody[] bones, Vector3[] sockets) =>
        Enumerable.Range(1, bones.Length - 1).Max(i => Vector3.Distance(bones[i].Transform.LocalPosition, sockets[i]));
}
