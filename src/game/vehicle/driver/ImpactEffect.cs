using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Makes the driver react when this limb hits something.</summary>
public sealed class ImpactEffect : Component
{
    private const int DebrisEffect = 1;
    private const int MajorImpactEffect = 5;

    /// <summary>Raised after each reaction with its position, rotation and velocity, and whether it was major.</summary>
    public static Action<Vector3, Quaternion, Vector3, bool>? onApplyImpact;

    // Shared by every limb, so that a tumble is a rhythm of yelps and not a burst.
    private static float nextEmitTime;

    public float impactMagnitudeMinor = 1f;
    public float impactMagnitudeMajor = 3f;
    public float maxRate = 0.25f;

    private RigidBody rBody = null!;
    private Ragdoll ragdoll = null!;

    public static void ApplyImpact(Ragdoll ragdoll, Vector3 position, Quaternion rotation, Vector3 velocity, bool major)
    {
        FXManager.instance.CreateFX(DebrisEffect, position, Quaternion.Identity, Vector3.Zero);
        ragdoll.Wince();
        if (!major)
            return;

        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.RagdollImpact, position, spatial3D: true);
        FXManager.instance.CreateFX(MajorImpactEffect, position, rotation, velocity);
    }

    protected override void Wake()
    {
        ragdoll = GetComponentInParent<Ragdoll>()!;
        rBody = Require<RigidBody>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ragdoll.bGhost || ragdoll.inWater || collision.Collider.Owner.Layer == Owner.Layer)
            return;

        float speed = collision.RelativeVelocity.Length();
        if (Clock.Time <= nextEmitTime || speed <= impactMagnitudeMinor)
            return;

        Quaternion rotation = Rotations.Look(collision.Normal);
        Vector3 velocity = rBody.Velocity / 2f;
        bool major = speed >= impactMagnitudeMajor;
        ApplyImpact(ragdoll, Transform.Position, rotation, velocity, major);
        onApplyImpact?.Invoke(Transform.Position, rotation, velocity, major);
        nextEmitTime = Clock.Time + maxRate;
    }
}
