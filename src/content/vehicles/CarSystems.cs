/*
 * Builds one object tree that gives a scene its driving input, pick-up manager, skid marks and
 * water effects. Build only assembles the branches; Marks and Water each make a component and hand
 * it the material or particle systems it works with.
 */
using Brantox.Content.Effects;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>What a scene needs once for cars to be driven in it: input, pick-ups, skid marks and splashes.</summary>
public static class CarSystems
{
    public static SceneObject Build() =>
        new SceneObject("CarSystems").With(
            new SceneObject("Input").With(new InputController()),
            Pickups.Manager(),
            Marks(),
            Water()
        );

    private static SceneObject Marks()
    {
        var rubber = new Material("SkidMarks")
        {
            Lit = false,
            Blend = Blend.Alpha,
            Decal = true,
            DoubleSided = true,
            Tint = Color.White.WithAlpha(0.7f),
        };
        return new SceneObject("SkidMarks").With(new SkidMarks { skidmarksMaterial = rubber });
    }

    private static SceneObject Water()
    {
        // Both emitters are kept in locals because each is used twice: as a child of the pool's
        // object, and as the place where the pool's ParticleSystem is looked up.
        SceneObject ripples = Emitters.Ripples();
        SceneObject splash = Emitters.Splash();
        return new SceneObject("WaterRipples")
            .With(ripples, splash)
            .With(
                new WaterRipplePool
                {
                    rippleEmitter = ripples.Require<ParticleSystem>(),
                    splashEmitter = splash.Require<ParticleSystem>(),
                }
            );
    }
}
