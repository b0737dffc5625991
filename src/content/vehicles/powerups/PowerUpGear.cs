/*
 * Assembles the objects that power-ups put on a car, out of plain boxes, colliders and gameplay
 * components. Gun and Launcher share one animator layout, in which the triggers Enable, Fire and
 * Disable move a named body between its states. Their clips find the parts by name and nesting, so
 * renaming or moving a part means changing its clip as well. Gun hands its component a casing to
 * copy, and Launcher does the same with a whole missile, which brings its own exhaust, trail and
 * debris.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.UI;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>What a power-up adds to a car: guns, launcher and missile, shield, and boost.</summary>
public static class PowerUpGear
{
    /// <summary>
    /// Each layer number becomes one bit of a mask. Ground stays apart because bullets and
    /// explosions include it while the missile's destructionMask does not.
    /// </summary>
    private const int Targets =
        1 << GameLayers.TrafficVehicle
        | 1 << GameLayers.SpecialVehicle
        | 1 << GameLayers.Destructible
        | 1 << GameLayers.Water;
    private const int Ground = 1 << GameLayers.Default;
    /// <summary>
    /// Folding takes as long as unfolding. It ends at scale 0 and names no state to follow, so the
    /// body stays shrunk until Enable starts it again from 0.1.
    /// </summary>
    private const float UnfoldSeconds = 0.3f;

    private static readonly Color Steel = Color.Hex(0x454A54);
    private static readonly Color Flame = Color.Hex(0xFFC93C);

    /// <summary>The boost's controller, which the run puts under the player's car.</summary>
    public static SceneObject Nitro() =>
        new SceneObject("Nitro").With(new NitroController { boostForce = 9000f, magnitudeGain = 12f });

    /// <summary>A flame that blows backwards from the origin.</summary>
    public static SceneObject BoostFlame() =>
        Glow("Flame", new(0f, 0f, -0.6f), new(0.2f, 0.2f, 1.2f), Color.Hex(0x2FA7D9));

    /// <summary>The bubble round a car, centred on the origin.</summary>
    public static SceneObject Shield(Vector3 size) =>
        Glow("Shield", Vector3.Zero, size, Pickup.shieldColor.WithAlpha(0.25f));

    public static SceneObject Gun()
    {
        // The barrel is 0.7 long around z 0.45, so its muzzle is at 0.8, where the flash has its
        // origin. As a child of the barrel, the flash recoils with it.
        SceneObject flash = Glow("Fire_Point", new(0f, 0f, 0.06f), new(0.06f, 0.06f, 0.12f), Flame)
            .At(new(0f, 0f, 0.8f))
            .Inactive();
        SceneObject barrel = Solid("Barrel", new(0f, 0f, 0.45f), new(0.08f, 0.08f, 0.7f), Steel).With(flash);
        SceneObject casing = Solid("Casing", Vector3.Zero, new(0.04f, 0.04f, 0.12f), Flame);
        // Dynamics is not in the gun's bullet mask, so spent casings do not stop its bullets.
        casing.Layer = GameLayers.Dynamics;
        casing.With(
            new RigidBody { Mass = 1f, Interpolate = true },
            new BoxCollider { Size = new Vector3(0.04f, 0.04f, 0.12f) }
        );

        // The barrel's offset is baked into its mesh and its object sits at zero, so a clip that
        // ends at zero brings it back to rest. The launcher's recoil relies on the same thing.
        AnimationClip recoil = new AnimationClip(0.1f).Position(
            "LMG_Base/Barrel",
            (0f, new(0f, 0f, -0.12f)),
            (0.1f, Vector3.Zero)
        );
        return new SceneObject("LMG")
            .With(Solid("LMG_Base", Vector3.Zero, new(0.2f, 0.2f, 0.45f), Steel).With(barrel))
            .With(
                new Animator { Controller = Unfolding("LMG_Base", recoil) },
                new LineRenderer
                {
                    Enabled = false,
                    Color = Flame,
                    Width = 0.08f,
                },
                new MachineGun
                {
                    bulletTravelMask = Targets | Ground,
                    casingPrefab = casing,
                    playFiringAnimation = true,
                }
            );
    }

    public static SceneObject Launcher()
    {
        // The base is 0.28 high and the missile 0.22 thick, so a missile centred on the rail at
        // 0.4 has its underside at 0.29, just clear of the top.
        SceneObject rail = new SceneObject("Rail").At(new(0f, 0.4f, 0f));
        AnimationClip recoil = new AnimationClip(0.3f).Position(
            "Launcher_Base",
            (0f, new(0f, 0f, -0.15f)),
            (0.3f, Vector3.Zero)
        );
        return new SceneObject("Launcher")
            .With(Solid("Launcher_Base", new(0f, 0.14f, 0f), new(0.35f, 0.28f, 0.7f), Steel).With(rail))
            .With(
                new Animator { Controller = Unfolding("Launcher_Base", recoil) },
                new MissileLauncher { missilePrefab = Missile(), missileRef = rail.Transform }
            );
    }

    private static SceneObject Missile()
    {
        // The blast starts at scale 0 and so is invisible until its tween is played. It then
        // swells to 9 across in about 0.1 s, 0.3 of the duration, and is back to nothing at 0.35
        // s.
        SceneObject shock = Glow("Shock", Vector3.Zero, Vector3.One, Flame.WithAlpha(0.3f)).At(Vector3.Zero, scale: 0f);
        shock.With(
            new TweenScale
            {
                from = Vector3.Zero,
                to = Vector3.One * 9f,
                curve = Curve.Lines((0f, 0f), (0.3f, 1f), (1f, 0f)),
                duration = 0.35f,
                playOnAwake = false,
                resetOnDisable = false,
            }
        );
        SceneObject debris = new SceneObject("Debris").With(shock, Emitters.MissileDebris());

        SceneObject missile = Solid("Missile", Vector3.Zero, new(0.22f, 0.22f, 1.1f), Color.Hex(0xFF5252));
        // This layer is in neither of the missile's masks, so its own collider is not among its
        // targets.
        missile.Layer = GameLayers.PlayerWeapon;
        // It is built at rest: kinematic, without gravity, its exhaust inactive and its trail not
        // emitting. All of these have to be switched for flight.
        return missile
            .With(
                Glow("Exhaust", new(0f, 0f, -0.9f), new(0.18f, 0.18f, 0.7f), Flame).Inactive(),
                new SceneObject("Trail").With(
                    new TrailRenderer
                    {
                        Emitting = false,
                        Time = 0.6f,
                        Width = 0.4f,
                    }
                ),
                debris
            )
            .With(
                new RigidBody
                {
                    Mass = 8f,
                    IsKinematic = true,
                    UseGravity = false,
                },
                new SphereCollider { Radius = 0.7f, IsTrigger = true },
                new Missile
                {
                    destructionMask = Targets | 1 << GameLayers.Dynamics,
                    explosionMask = Targets | Ground,
                    destructibleParticles = debris,
                }
            );
    }

    // The base grows out of the car and shrinks back into it; it can only recoil in between.
    private static AnimatorController Unfolding(string body, AnimationClip recoil) =>
        new AnimatorController()
            .State("Stowed")
            .State(
                "Unfolding",
                new AnimationClip(UnfoldSeconds).Scale(body, (0f, 0.1f), (UnfoldSeconds, 1f)),
                then: "Ready"
            )
            .State("Ready")
            .State("Firing", recoil, then: "Ready")
            .State("Folding", new AnimationClip(UnfoldSeconds).Scale(body, (0f, 1f), (UnfoldSeconds, 0f)))
            .OnTrigger("Enable", "Unfolding")
            .OnTrigger("Fire", "Firing", from: "Ready")
            .OnTrigger("Disable", "Folding");

    private static SceneObject Solid(string name, Vector3 centre, Vector3 size, Color colour) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = Blocks.Of((centre, size, colour)) });

    /// <summary>
    /// The centre moves the box within the mesh and leaves the object's origin as the pivot. The
    /// boost flame, 1.2 long around z -0.6, therefore starts at the origin and stretches only
    /// backwards when scaled.
    /// </summary>
    private static SceneObject Glow(string name, Vector3 centre, Vector3 size, Color colour) =>
        new SceneObject(name).With(
            new MeshRenderer
            {
                Mesh = Blocks.Of((centre, size, colour)),
                Material = Material.Unlit(name, Blend.Additive),
                CastShadows = false,
            }
        );
}
