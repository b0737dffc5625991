/*
 * Emits ripples and splashes at a given point for any caller, through a static instance that is
 * set in Wake and so must not be used before it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Particles;

namespace Brantox.Vehicles;

/// <summary>The one emitter of ripples and splashes.</summary>
public sealed class WaterRipplePool : Component
{
    private const float HeavyKilograms = 100f;
    private const int HeavyDrops = 50;
    private const int LightDrops = 5;
    private const float VelocityInherited = 0.25f;

    public static WaterRipplePool instance = null!;

    public required ParticleSystem rippleEmitter;
    public required ParticleSystem splashEmitter;

    public void CreateRipple(Vector3 pos)
    {
        rippleEmitter.Transform.Position = pos;
        rippleEmitter.Emit(pos, Vector3.Zero);
    }

    /// <summary>
    /// The spray is random but always upward, grows with mag and carries a quarter of vel. With mag
    /// 10 and no vel, a drop rises at 2.5 to 10. Exactly 100 kilograms still counts as light.
    /// </summary>
    public void CreateSplash(Vector3 pos, float mag, float mass, Vector3 vel)
    {
        splashEmitter.Transform.Position = pos;
        int drops = mass > HeavyKilograms ? HeavyDrops : LightDrops;
        for (int i = 0; i < drops; i++)
        {
            var spray = new Vector3(
                SharedRandom.Range(-0.5f, 0.5f),
                SharedRandom.Range(0.25f, 1f),
                SharedRandom.Range(-0.5f, 0.5f)
            );
            splashEmitter.Emit(pos, spray * mag + vel * VelocityInherited);
        }
    }

    protected override void Wake() => instance = this;
}
