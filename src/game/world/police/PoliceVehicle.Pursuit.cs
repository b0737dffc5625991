/*
 * Runs the car while it is in play. Update gives up the pursuit when the player is out of range,
 * reveals a waiting car as the player nears, and calls Chase, which leaves speed, steering and
 * torque in the public fields. FixedUpdate presses the car down and tracks whether it has left the
 * ground. A ghost still gets its speed, steering angle and engine pitch, but skips the driving,
 * the forces and the crash test.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.World;

public sealed partial class PoliceVehicle
{
    private const float SightMetres = 200f;
    private const float AimAheadMetres = 5f;
    private const float MaxSteerDegrees = 45f;
    private const float BackOffDrag = 3f;
    private const float UprightEnough = 0.15f;
    private const float EnginePitchPerSpeed = 1.25f / 65f;

    private bool airborne;

    protected override void Update()
    {
        if (state == State.None)
            return;

        Vehicle player = GameManager.instance.playerVehicle;
        bool inSight = Vector3.Distance(rBodyXForm.Position, player.xForm.Position) < SightMetres;
        // An idle car is spared, since it waits for a player who may still be far off.
        if (!inSight && state != State.Idle)
        {
            ScoreEvasion();
            Reset();
            return;
        }

        // LieInWait hid the car. The first renderer speaks for all of them because Show switches
        // them together.
        if (inSight && state == State.Idle && !renderers[0].Enabled)
            Show(true);
        if (state == State.Chase)
            Chase(player);
        engineSound.Pitch = magnitude * EnginePitchPerSpeed;
    }

    protected override void FixedUpdate()
    {
        if (state != State.None && GameManager.gameOver)
            siren.Stop();
        if (bGhost || state is State.None or State.Crashed or State.Exploded)
            return;

        rBody.AddForce(Vectors.Down * downForce);
        int grounded = 0;
        foreach (PoliceVehicleWheel wheel in wheels)
            grounded += wheel.grounded ? 1 : 0;
        // Taking off needs no wheel on the ground and landing needs two, so a car with one wheel
        // touching keeps its present mode instead of flipping at every step.
        if (airborne ? grounded < 2 : grounded > 0)
            return;

        airborne = !airborne;
        rBody.AngularVelocity = Vector3.Zero;
        rBody.AngularDrag = airborne ? 4f : 0.1f;
    }

    private static void ScoreEvasion() =>
        ScoreMessageManager.instance.AddMessage(ScoreMessageManager.ScoreMessageType.PoliceEvade);

    private static float SpeedLimit(Vehicle player)
    {
        if (player.isBoosting)
            return player.settings.UpgradedMagnitude;

        int rank = GameData.RankData.rank;
        // With the player at 20, rank 2 allows 22, while a rank outside 1 to 3 allows 35; at 40
        // those become 42 and 45.
        return rank is >= 1 and <= 3 ? player.magnitude + rank : Math.Max(35f, player.magnitude + 5f);
    }

    private void Chase(Vehicle player)
    {
        magnitude = rBody.Velocity.Length();
        Vector3 steerTarget = player.xForm.Position + player.xForm.Forward * AimAheadMetres;
        if (!bGhost)
        {
            Drive(player);
            steerTarget += player.xForm.Right * horizontalChaseOffset;
        }

        float wanted = Vectors.SignedAngle(rBodyXForm.Forward, steerTarget - rBodyXForm.Position, rBodyXForm.Up);
        steerAngle = Maths.Clamp(wanted, -MaxSteerDegrees, MaxSteerDegrees);
        // The Y of the up vector is the cosine of the tilt, so leaning past about 81 degrees
        // counts as a wreck.
        if (bGhost || rBodyXForm.Up.Y > UprightEnough)
            return;

        state = State.Crashed;
        ScoreEvasion();
    }

    private void Drive(Vehicle player)
    {
        // Tested before the countdown, so even a back-off shorter than one frame brakes for that
        // frame.
        rBody.Drag = currentBackOffTime > 0f ? BackOffDrag : 0f;
        currentBackOffTime = Math.Max(0f, currentBackOffTime - Clock.DeltaTime);
        motorTorque = maxPower;
        if (magnitude > SpeedLimit(player))
            rBody.Velocity = rBody.Velocity.ClampLength(SpeedLimit(player));
    }
}
