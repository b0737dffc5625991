using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>Keeps copies of every particle effect and plays them in turn, by asset or by id.</summary>
public sealed class FXManager : Component
{
    public const string Folder = "ParticleFX";

    public static FXManager instance = null!;

    private readonly Dictionary<ParticleFX, Effect> effectLookup = [];
    private readonly Dictionary<int, Effect> effectLookupByID = [];

    public ParticleFX GetFX(int fxID) => effectLookupByID[fxID].fx;

    /// <summary>Plays the effect with that id, carried along at the velocity; none when there is no such effect.</summary>
    public ParticleSystem? CreateFX(int fxID, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        effectLookupByID.TryGetValue(fxID, out Effect? effect)
            ? CreateFX(effect.fx, position, rotation, velocity)
            : null;

    /// <summary>Plays an effect with the force added to its particles' velocity; none for an asset that was not loaded.</summary>
    public ParticleSystem? CreateFX(
        ParticleFX fx,
        Vector3 position,
        Quaternion rotation,
        Vector3 force = default,
        bool play = true
    )
    {
        if (!effectLookup.TryGetValue(fx, out Effect? effect))
            return null;

        ParticleSystem system = effect.Take(position, rotation);
        system.DriftMin += force;
        system.DriftMax += force;
        if (play)
            system.Play();
        return system;
    }

    protected override void Wake()
    {
        instance = this;
        Transform poolRoot = SceneObject.Create("FX_Pool", Transform).Transform;
        foreach (ParticleFX fx in Assets.LoadAll<ParticleFX>(Folder))
            effectLookupByID[fx.typeID] = effectLookup[fx] = new Effect(fx, poolRoot);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    /// <summary>The copies of one effect, and the settings that callers may change on them.</summary>
    private sealed class Effect
    {
        public readonly ParticleFX fx;

        private readonly ParticleSystem[] pool;
        private readonly ParticleColor startColor;
        private readonly Vector3 startVelocityMin;
        private readonly Vector3 startVelocityMax;
        private readonly Material startMaterial;
        private int poolIndex;

        public Effect(ParticleFX fx, Transform poolRoot)
        {
            this.fx = fx;
            pool = new ParticleSystem[fx.poolSize];
            for (int i = 0; i < pool.Length; i++)
            {
                pool[i] = Template.Instantiate(fx.template, poolRoot).Require<ParticleSystem>();
                pool[i].Owner.SetActive(false);
            }

            startColor = pool[0].StartColor;
            startVelocityMin = pool[0].DriftMin;
            startVelocityMax = pool[0].DriftMax;
            startMaterial = pool[0].Material;
        }

        /// <summary>The oldest copy, even if it still plays, as good as new.</summary>
        public ParticleSystem Take(Vector3 position, Quaternion rotation)
        {
            ParticleSystem system = pool[poolIndex];
            poolIndex = (poolIndex + 1) % pool.Length;

            system.Transform.SetPositionAndRotation(position, rotation);
            system.StartColor = startColor;
            system.DriftMin = startVelocityMin;
            system.DriftMax = startVelocityMax;
            system.Material = startMaterial;
            system.Owner.SetActive(true);
            system.Stop();
            system.Clear();
            return system;
        }
    }
}
