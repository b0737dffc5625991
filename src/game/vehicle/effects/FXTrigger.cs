/*
 * Plays optional particle effects and one kind of sound as other objects hit, enter or leave this
 * one. Each handler picks a place and a direction and passes them to Play, then calls PlaySound.
 * Only collision effects are held back by nextFX, while the sounds of all three events share
 * nextSound.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Plays an effect and a sound when something enters, leaves or hits its object.</summary>
public sealed class FXTrigger : Component
{
    public ParticleFX? enter;
    public ParticleFX? exit;
    public ParticleFX? collide;
    public AudioManager.SoundType sound;

    /// <summary>The least seconds between two collision effects.</summary>
    public float maxFXRate = 0.25f;

    /// <summary>The least seconds between two sounds.</summary>
    public float maxSoundRate = 0.25f;

    private float nextFX;
    private float nextSound;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collide is not null && Clock.Time > nextFX)
        {
            Play(collide, collision.Point, -collision.RelativeVelocity);
            nextFX = Clock.Time + maxFXRate;
        }

        // Reached even when no collision effect is set or it came too soon, whereas the trigger
        // handlers stay silent without their effect.
        PlaySound(collision.SceneObject.Transform);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (enter is null)
            return;
        Vector3 direction = DirectionOf(other);
        // A body at rest has zero velocity, which gives the effect no way to face, so forward
        // stands in.
        Play(enter, other.Transform.Position, direction == Vector3.Zero ? Vectors.Forward : direction);
        PlaySound(other.Transform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (exit is null)
            return;
        Play(exit, other.Transform.Position, DirectionOf(other));
        PlaySound(other.Transform);
    }

    /// <summary>
    /// A collider with no rigid body of its own counts as moving forward.
    /// </summary>
    private static Vector3 DirectionOf(Collider other) => other.GetComponent<RigidBody>()?.Velocity ?? Vectors.Forward;

    /// <summary>
    /// The force both turns the effect to face along it and is added to the particles' velocity.
    /// </summary>
    private static void Play(ParticleFX fx, Vector3 position, Vector3 force) =>
        FXManager.instance.CreateFX(fx, position, Rotations.Look(force), force);

    private void PlaySound(Transform at)
    {
        // After a sound at 1 s with the default rate, further ones are dropped up to and including
        // 1.25 s.
        if (sound == AudioManager.SoundType.None || Clock.Time <= nextSound)
            return;
        AudioManager.instance.PlaySoundEffect(sound, at.Position, spatial3D: true);
        nextSound = Clock.Time + maxSoundRate;
    }
}
