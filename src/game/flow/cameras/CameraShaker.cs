/*
 * Adds timed jitter, roll and kicks to the camera's local pose. Shake and Kick only store settings
 * and start a countdown; LateUpdate plays each effect while its timer is above 0, and a new call
 * replaces the running one.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Plays jitter, roll and kicks on its camera's local pose. The camera's own follow pulls the position back.</summary>
public sealed class CameraShaker : Component
{
    public float jitterMagnitude = 0.05f;
    public float rockMagnitude = 1f;
    public float rockAmplitude = 1f;
    public bool rocking;
    public required Curve kickCurve;

    private float shakeTimer;
    private bool jittering;
    private bool kickingRotation;
    private float kickTimer;
    private float kickDuration;
    private Vector3 kickDirection;

    public void Kick(Vector3 direction, float duration, bool kickRotation) =>
        (kickDirection, kickTimer, kickDuration, kickingRotation) = (direction, duration, duration, kickRotation);

    public void Shake(float magnitude, float duration, bool rocking) =>
        (jitterMagnitude, shakeTimer, jittering) = (magnitude, duration, !rocking);

    protected override void LateUpdate()
    {
        // Without this a paused frame would go on adding jitter and kicks while their timers stood
        // still.
        if (Clock.DeltaTime == 0f)
            return;

        // Cleared each frame because PlayShake and PlayKick add their turns to it.
        Transform.LocalRotation = Quaternion.Identity;
        if (shakeTimer > 0f)
            PlayShake();
        if (kickTimer > 0f)
            PlayKick();
    }

    private void PlayShake()
    {
        if (jittering)
            Transform.LocalPosition += SharedRandom.InsideUnitSphere * jitterMagnitude;
        if (rocking)
            Transform.Rotate(Vectors.Forward, MathF.Sin(shakeTimer * rockAmplitude) * rockMagnitude);
        shakeTimer -= Clock.DeltaTime;
    }

    private void PlayKick()
    {
        // The part already played: 0.2 left of 0.5 reads the curve at 0.6. A kickTimer above 0
        // means kickDuration is too, so this never divides by zero.
        float strength = kickCurve.Evaluate((kickDuration - kickTimer) / kickDuration);
        if (kickingRotation)
            Transform.LocalRotation *= Rotations.Slerp(Quaternion.Identity, Rotations.Look(kickDirection), strength);
        else
            Transform.LocalPosition += kickDirection * strength;
        kickTimer -= Clock.DeltaTime;
    }
}
