using Brantox.Engine.Particles;

namespace Brantox.World;

/// <summary>A pooled effect that returns itself when its last particle has died.</summary>
public sealed class ParticleSystemDisable : PooledObject
{
    public ParticleSystem? Particles;

    protected override void Wake() => Particles ??= GetComponentInChildren<ParticleSystem>();

    protected override void Update()
    {
        if (Particles is not { IsAlive: true })
            ReturnHome();
    }
}
