/*
 * Runs the car's two timed weapons, the machine guns and the launcher, on one pattern. A toggle
 * notes the start time, sets a flag and starts a routine, which runs once a frame while the flag
 * is set and keeps the used fraction up to date. When the time is up, the routine calls the same
 * toggle with false, so running out and being switched off take one path. The guns' routine also
 * fires them in turn.
 */
using Brantox.Engine;

namespace Brantox.Vehicles;

public sealed partial class Vehicle
{
    public MachineGun[] machineGuns = [];
    public float fireDelay = 0.125f;
    public bool hasLMGs;

    /// <summary>The fraction of the machine guns' time that has been used.</summary>
    public float lmgNormalizedDuration;

    public MissileLauncher? launcher;
    public bool hasLauncher;

    /// <summary>The fraction of the launcher's time that has been used.</summary>
    public float launcherNormalizedDuration;

    private float fireTimer;
    private int gunIndex;
    private float LMGsStartTime;
    private float launcherStartTime;

    /// <summary>Unfolds or folds the guns. Turning them on while they fire starts their time again.</summary>
    public void ToggleMachineGuns(bool on)
    {
        // An empty array must stop here, as FireWhenDue indexes it and takes a remainder by its
        // length.
        if (machineGuns.Length == 0)
            return;
        if (on)
            LMGsStartTime = Clock.Time;
        // The running routine carries on with the renewed start time; a second one would advance
        // fireTimer twice a frame.
        if (on && hasLMGs)
            return;

        hasLMGs = on;
        if (on)
        {
            gunIndex = 0;
            StartRoutine(FireMachineGuns());
        }

        foreach (MachineGun gun in machineGuns)
            gun.Toggle(on);
    }

    /// <summary>Raises or lowers the launcher. Turning it on while it fires starts its time again.</summary>
    public void ToggleLauncher(bool on)
    {
        if (launcher is null)
            return;
        if (on)
            launcherStartTime = Clock.Time;
        if (on && hasLauncher)
            return;

        hasLauncher = on;
        if (on)
            StartRoutine(TimeLauncher());
        launcher.ToggleLauncher(on);
    }

    private IEnumerator<Wait> FireMachineGuns()
    {
        float duration = settings.TotalUpgradedPickupDuration;
        while (hasLMGs)
        {
            if (Clock.Time > LMGsStartTime + duration)
            {
                ToggleMachineGuns(false);
                yield break;
            }

            FireWhenDue();
            lmgNormalizedDuration = Maths.InverseLerp(0f, duration, Clock.Time - LMGsStartTime);
            yield return Wait.Frame;
        }
    }

    private void FireWhenDue()
    {
        // The frame that brings the timer up to the delay does not fire; the next one does. With
        // frames of 0.05 s and a delay of 0.125 the timer reads 0.05, 0.10, 0.15, and the fourth
        // frame fires.
        if (fireTimer < fireDelay)
        {
            fireTimer += Clock.DeltaTime;
            return;
        }

        machineGuns[gunIndex].Fire();
        gunIndex = (gunIndex + 1) % machineGuns.Length;
        fireTimer = 0f;
    }

    private IEnumerator<Wait> TimeLauncher()
    {
        float duration = settings.TotalUpgradedPickupDuration;
        while (hasLauncher)
        {
            // The start time is read afresh each frame, so renewing it moves the end, while the
            // duration stays as it was when the routine began.
            if (Clock.Time > launcherStartTime + duration)
            {
                ToggleLauncher(false);
                yield break;
            }

            launcherNormalizedDuration = Maths.InverseLerp(0f, duration, Clock.Time - launcherStartTime);
            yield return Wait.Frame;
        }
    }
}
