/*
 * Throws the driver out of a crashed car and runs the flight until the figure rests. Eject copies
 * the seated pose, gives the bones their speed and starts the slow motion. From then on
 * FixedUpdate tracks rest, twists the body and drags the light limbs, while in water it only rolls
 * the figure face up and keeps the drag. The slow-motion routines change the global time scale and
 * finish by setting delaySequenceComplete.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;

namespace Brantox.Vehicles;

public sealed partial class Ragdoll
{
    /// <summary>
    /// Replaces the Y of the unit velocity before the speed is multiplied back in: a car at (0, 0,
    /// 20) throws at (0, 13, 20) plus the track direction, whether it was climbing or falling.
    /// </summary>
    private const float EjectLift = 0.65f;

    // Limbs of exactly this mass leave a little slower, and so trail the body.
    private const float TrailingLimbMass = 7f;
    private const float TrailingLimbSpeed = 0.95f;
    private const float DraggedBelowMass = 10f;

    private const float RestingSpeed = 1f;
    private const float PitchingSpeed = 3f;
    private const float FaceUpDot = 0.8f;

    private const float SlowMotionScale = 0.1f;
    private const float SlowDownRate = 6f;
    private const float PlayerLeadInSeconds = 0.5f;
    private const float PlayerSlowMotionSeconds = 1.5f;
    private const float PlayerLeadOutSeconds = 1.5f;
    private const float GhostSlowMotionSeconds = 1.25f;

    public float twistForce = 20000f;
    public float pitchForce = 40000f;
    public float quadDragScale = 1f;
    public float restDuration = 1f;

    private float nextRollChangeTime;
    private bool restStarted;
    private float restTime;

    /// <summary>
    /// Throws the figure out of the seat: straight on with the car's velocity in an alignment crash, else up and away.
    /// </summary>
    public void Eject(Vector3 velocity, Vector3 angularVelocity, Vector3 trackDirection, bool alignmentCrash)
    {
        Initialize();
        Transform.SetParent(null);
        SetExpression(Expression.Shocked);
        ejected = true;
        // The lists are matched by index, so they must name the same bones in the same order.
        for (int i = 0; i < transformListToClone.Length; i++)
            transformList[i].SetPositionAndRotation(transformListToClone[i].Position, transformListToClone[i].Rotation);
        Owner.SetActive(true);
        voice.Play();

        // The physics sweeps every body's contacts, so the fast limbs need no switch of collision detection.
        Vector3 thrown = trackDirection + velocity.Normalized() with { Y = EjectLift } * velocity.Length();
        foreach (RigidBody bone in bones)
        {
            bone.Velocity = alignmentCrash
                ? velocity
                : thrown * (bone.Mass == TrailingLimbMass ? TrailingLimbSpeed : 1f);
            bone.AngularVelocity = angularVelocity;
        }

        // A ghost slows time only when it crashes farther along the path than the player; one
        // behind passes without effect.
        if (isPlayer)
            StartRoutine(CrashEffectsPlayer());
        else if (CrashedAheadOfPlayer())
            StartRoutine(CrashEffectsGhost());
    }

    public void RollToFaceUp()
    {
        // A forward Y of 0.8 is about 37 degrees from straight up; inside that the twisting stops.
        if (pelvis.Transform.Forward.Y < FaceUpDot)
            Twist();
    }

    protected override void FixedUpdate()
    {
        // Comes before the ejected test, so a figure in water is rolled even if it was never
        // thrown.
        if (inWater)
            RollToFaceUp();
        if (test || !ejected)
            return;

        float speed = pelvis.Velocity.Length();
        UpdateRest(speed);
        if (!inWater)
            Tumble(speed);

        foreach (RigidBody bone in bones)
        {
            // Drag grows with the square of the speed: at scale 1, a limb at speed 10 is held back
            // with a force of 100.
            if (bone.Mass < DraggedBelowMass)
                bone.AddForce(bone.Velocity * (-quadDragScale * bone.Velocity.Length()));
        }
    }

    private void UpdateRest(float speed)
    {
        // Rest needs restDuration without a break below this speed. One faster step clears both
        // flags and the wait starts over.
        if (speed >= RestingSpeed)
        {
            restStarted = rested = false;
        }
        else if (!restStarted)
        {
            restStarted = true;
            restTime = Clock.Time + restDuration;
        }
        else if (!rested && Clock.Time > restTime)
        {
            rested = true;
            if (isPlayer)
                stars.SetActive(true);
            SetExpression(Expression.Relief);
        }
    }

    private void Tumble(float speed)
    {
        if (Clock.Time > nextRollChangeTime)
        {
            nextRollChangeTime = Clock.Time + SharedRandom.Range(1f, 3f);
            // Flips the sign of the field itself, so Twist in water keeps turning whichever way
            // the last tumble left it.
            twistForce = -twistForce;
        }

        Twist();
        // A slow figure is still twisted, but no longer pitched.
        if (speed <= PitchingSpeed)
            return;

        pelvis.AddRelativeTorque(-Vector3.UnitX * pitchForce);
        midSpine.AddRelativeTorque(Vector3.UnitX * pitchForce);
        topSpine.AddRelativeTorque(-Vector3.UnitZ * pitchForce);
    }

    private void Twist()
    {
        pelvis.AddRelativeTorque(Vector3.UnitY * twistForce);
        midSpine.AddRelativeTorque(Vector3.UnitY * twistForce);
        topSpine.AddRelativeTorque(-Vector3.UnitX * twistForce);
    }

    private bool CrashedAheadOfPlayer()
    {
        if (vehicle is null || GameManager.instance.mainPath is not { } path)
            return false;
        return path.Project(vehicle.xForm.Position) > path.Project(GameManager.instance.playerVehicle.xForm.Position);
    }

    private static IEnumerator<Wait> CrashEffectsPlayer()
    {
        AudioManager.instance.StopMusic();
        // Waits count real seconds, because at a time scale of 0.1 a scaled wait of 1.5 seconds
        // would last 15.
        yield return Wait.RealSeconds(PlayerLeadInSeconds);
        while (SlowDown())
            yield return Wait.Frame;

        yield return Wait.RealSeconds(PlayerSlowMotionSeconds);
        RestoreTime();
        AudioManager.instance.PlayOutro();
        yield return Wait.RealSeconds(PlayerLeadOutSeconds);
        delaySequenceComplete = true;
    }

    private static IEnumerator<Wait> CrashEffectsGhost()
    {
        while (SlowDown())
            yield return Wait.Frame;

        yield return Wait.RealSeconds(GhostSlowMotionSeconds);
        RestoreTime();
        delaySequenceComplete = true;
    }

    private static bool SlowDown()
    {
        if (Clock.TimeScale <= SlowMotionScale)
            return false;

        // Max stops the fall at exactly SlowMotionScale, so the next call answers false and ends
        // the caller's loop.
        Clock.TimeScale = MathF.Max(SlowMotionScale, Clock.TimeScale - SlowDownRate * Clock.DeltaTime);
        return true;
    }

    // A pause keeps time standing, and sets it going again itself.
    private static void RestoreTime()
    {
        if (!GameManager.paused)
            Clock.TimeScale = 1f;
    }
}
