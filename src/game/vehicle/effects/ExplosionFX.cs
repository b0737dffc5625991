/*
 * Plays the explosion sound and shows a pooled copy of the template at the given place for
 * lifeTime seconds. Wake publishes instance and fills the pool with switched-off copies, so it
 * must have run before CreateExplosion is called.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>A small ring of explosions for the weapons and the shield.</summary>
public sealed class ExplosionFX : Component
{
    public static ExplosionFX instance = null!;

    public required SceneObject template;
    public int poolSize = 5;

    /// <summary>Seconds of game time after which an explosion is switched off.</summary>
    public float lifeTime = 2.1f;

    private SceneObject[] explosionPool = [];
    private int explosionIndex;

    public void CreateExplosion(Vector3 position, Quaternion rotation)
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.Explosion, position, spatial3D: true);

        SceneObject explosion = explosionPool[explosionIndex];
        // With five copies the index runs from 0 to 4 and back to 0. It wraps on poolSize, not on
        // the array's length, so poolSize must be at least 1 and stay unchanged after Wake.
        explosionIndex = (explosionIndex + 1) % poolSize;
        explosion.Transform.SetPositionAndRotation(position, rotation);
        explosion.SetActive(true);
        After(lifeTime, () => explosion.SetActive(false));
    }

    protected override void Wake()
    {
        instance = this;
        explosionPool = new SceneObject[poolSize];
        for (int i = 0; i < poolSize; i++)
        {
            explosionPool[i] = Template.Instantiate(template, Transform);
            explosionPool[i].SetActive(false);
        }
    }
}
