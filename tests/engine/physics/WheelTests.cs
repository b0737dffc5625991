/*
 * Drives the four-wheeled car and checks its suspension, grip, steering, brakes and landings.
 * OnRoad lays the road and returns the car with its starting point, the tests set wheel inputs or
 * the body's velocity, and Host advances the scene. Several cases repeat 30,000 m out, where
 * floats are coarser.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

public sealed class WheelTests : PhysicsTest
{
    public static TheoryData<float> Distances => [0f, 30_000f];

    [Theory]
    [MemberData(nameof(Distances))]
    public void ADroppedCarComesToRestLevelAtItsRideHeight(float distance)
    {
        (RigidBody car, Vector3 start) = OnRoad(distance);
        // Lifts the car 0.3 m off its ride height, so the suspension has to absorb a drop and come
        // to rest.
        car.Position += Vectors.Up * 0.3f;

        Host.RunFor(4f);

        Assert.Equal(ProvingGround.RideHeight, car.Position.Y, 0.01f);
        Assert.InRange(Rotations.Angle(car.Rotation, Quaternion.Identity), 0f, 0.2f);
        Assert.InRange(Vector3.Distance(car.Position with { Y = 0 }, start), 0f, 0.05f);
        Assert.InRange(car.Velocity.Length(), 0f, 0.01f);
        Assert.All(WheelsOf(car), wheel => Assert.True(wheel.IsGrounded));
    }

    /// <summary>
    /// 170,000 N is over eleven times the weight of the 1,500 kg body, which presses the suspension
    /// down; hence the lower bound of 0.6 in that case.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30_000f, 0f)]
    [InlineData(30_000f, 170_000f)]
    public void LaunchedOnStillWheelsItRunsStraightOverSeams(float distance, float downForce)
    {
        (RigidBody car, Vector3 start) = OnRoad(distance);
        ProvingGround.EachStep(() => car.AddRelativeForce(Vectors.Down * downForce));
        Host.RunFor(0.5f);
        // The body gets its speed while the wheels stand still, so they must spin up without
        // costing more than 0.5 m/s or pulling the car aside.
        car.Velocity = Vectors.Forward * 85f;

        for (int frame = 0; frame < 600; frame++)
        {
            Host.RunFrame();
            Assert.InRange(car.Position.Y, downForce > 0 ? 0.6f : 0.78f, 0.82f);
            Assert.All(WheelsOf(car), wheel => Assert.True(wheel.IsGrounded));
        }

        Assert.Equal(85f, car.Velocity.Z, 0.5f);
        Assert.Equal(start.X, car.Position.X, 0.5f);
        // A 0.4 m wheel at 85 m/s turns at 212.5 rad/s, about 2,029 rpm.
        Assert.Equal(85f / 0.4f * 60f / MathF.Tau, WheelsOf(car)[0].Rpm, 20f);
        Assert.Empty(car.Require<Witness>().collisions);
    }

    [Theory]
    [MemberData(nameof(Distances))]
    public void ItPullsAwayTurnsRightAndBrakesToAStop(float distance)
    {
        (RigidBody car, Vector3 start) = OnRoad(distance, width: 400f);
        WheelCollider[] wheels = WheelsOf(car);

        Array.ForEach(wheels, wheel => wheel.MotorTorque = 600f);
        Host.RunFor(6f);
        // Four wheels at 600 / 0.4 = 1,500 N push with 6,000 N, which over 6 s on 1,540 kg gives
        // 23.4 m/s.
        Assert.Equal(6f * 4f * 600f / 0.4f / 1540f, car.Velocity.Z, 1f);

        wheels[0].SteerAngle = wheels[1].SteerAngle = 5f;
        Host.RunFor(1.5f);
        Assert.InRange(car.Transform.EulerAngles.Y, 25f, 80f);
        Assert.InRange(Vectors.Angle(car.Velocity, car.Transform.Forward), 0f, 10f);
        Assert.True(car.Position.X > start.X + 5f);

        Array.ForEach(wheels, wheel => (wheel.SteerAngle, wheel.BrakeTorque) = (0f, 5000f));
        Host.RunFor(0.5f);
        // A slip of -1 is a locked wheel on a moving car. The motor torque is still set, so the
        // brakes must overcome it as well.
        Assert.Equal(-1f, wheels[0].Hit.ForwardSlip, 0.01f);
        Host.RunFor(7f);
        Assert.InRange(car.Velocity.Length(), 0f, 0.05f);
        Assert.True(car.Transform.Up.Y > 0.999f);
    }

    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(30_000f, 85f)]
    public void ItTakesARampAndLandsOnItsWheels(float distance, float speed)
    {
        (RigidBody car, Vector3 start) = OnRoad(distance);
        MeshCollider ramp = new()
        {
            Mesh = ProvingGround.Strip(10f, default, new(0, 0.5f, 10), new(0, 2f, 20), new(0, 5f, 40)),
        };
        ProvingGround.Place("Ramp", start + Vectors.Forward * 50f, ramp);
        car.AngularDrag = 3f;
        car.Velocity = Vectors.Forward * speed;

        // The ramp ends 5 m up, where a car on it rides at about 5.8 m. Above 6.5 m with no wheel
        // grounded, it has truly taken off. RunUntil must see that within 4 s.
        Assert.True(Host.RunUntil(() => car.Position.Y > 6.5f && !WheelsOf(car).Any(wheel => wheel.IsGrounded), 4f));
        for (int frame = 0; frame < 360; frame++)
        {
            Host.RunFrame();
            Assert.True(car.Position.Y > 0.5f);
        }

        Assert.Equal(ProvingGround.RideHeight, car.Position.Y, 0.02f);
        Assert.InRange(Vectors.Angle(car.Transform.Forward, Vectors.Forward), 0f, 3f);
        Assert.InRange(car.Velocity.Z, speed * 0.9f, speed);
    }

    /// <summary>
    /// Keeps the order in which Car attached the wheels, so 0 and 1 are the front pair.
    /// </summary>
    private static WheelCollider[] WheelsOf(RigidBody car) => car.GetComponentsInChildren<WheelCollider>();

    /// <summary>
    /// The start has y = 0, so tests can compare it with the car's position once its height is
    /// removed. Twelve sections leave 1,200 m of road ahead.
    /// </summary>
    private static (RigidBody Car, Vector3 Start) OnRoad(float distance, float width = 40f)
    {
        Vector3 start = new(distance, 0, distance);
        ProvingGround.Road(start, sections: 12, width);
        return (ProvingGround.Car(start), start);
    }
}
