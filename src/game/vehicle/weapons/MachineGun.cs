/*
 * Fires a car's gun by casting a ray from the muzzle and acting at once on what it hits, by layer.
 * The tracer, flash and casing are only for show and play no part in the hit. Fire starts them,
 * and Update then shortens the tracer and shrinks the flash until fireEffectsDuration has passed.
 * Wake leaves the gun hidden, so Enable must be called to show it. Casings come from a fixed pool
 * that is used in turn.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>One of a car's guns. A shot is a ray that wrecks what it hits, shown by a flash, a tracer and a casing.</summary>
public sealed class MachineGun : Component
{
    /// <summary>
    /// Also serves as the speed of the sparks and the size of the splash, so a change here alters
    /// those too.
    /// </summary>
    private const float ShotForce = 20f;
    private const float CasingRiseMetres = 0.2f;
    private static readonly Vector3 CasingTorque = new(-5000f, 0f, 0f);

    public required int bulletTravelMask;
    public required SceneObject casingPrefab;
    public float fireEffectsDuration = 0.1f;
    public float fireRange = 100f;
    public bool playFiringAnimation;
    public int casingPoolSize = 10;

    private SceneObject baseObject = null!;

    // The muzzle, which is also its flash.
    private Transform firePoint = null!;
    private Animator animator = null!;
    private LineRenderer bulletTrail = null!;
    private BulletCasing[] casingPool = [];
    private int casingIndex;
    private SceneObject casingParent = null!;

    /// <summary>
    /// Starts past any duration, so Update does nothing until the first shot sets it to 0.
    /// </summary>
    private float effectFadeTimer = float.MaxValue;
    /// <summary>
    /// The flash at full size, kept so that each frame shrinks it from here and not from the size
    /// already shrunk.
    /// </summary>
    private Vector3 flashScale;
    private Vector3 firePointCurrent;
    private Vector3 bulletEndPoint;

    public void Toggle(bool on)
    {
        if (on)
            Enable();
        else
            Disable();
    }

    public void Enable()
    {
        baseObject.SetActive(true);
        animator.SetTrigger("Enable");
    }

    public void Disable()
    {
        animator.SetTrigger("Disable");
        ShowShot(false);
    }

    /// <summary>
    /// Does not check that the gun is enabled; that is up to the caller.
    /// </summary>
    public void Fire()
    {
        Vector3 muzzle = firePoint.Position;
        Vector3 forward = firePoint.Forward;
        // The tracer runs to full range unless the ray below hits something nearer.
        bulletEndPoint = muzzle + forward * fireRange;
        if (PhysicsWorld.Raycast(muzzle, forward, out RaycastHit hit, fireRange, bulletTravelMask))
        {
            bulletEndPoint = hit.Point;
            Strike(hit, forward);
        }

        firePointCurrent = muzzle;
        bulletTrail.From = muzzle;
        bulletTrail.To = bulletEndPoint;
        if (playFiringAnimation)
            animator.SetTrigger("Fire");
        Flash();
        EjectCasing();
    }

    protected override void Wake()
    {
        firePoint = Require<Transform>("LMG_Base/Barrel/Fire_Point");
        animator = Require<Animator>();
        bulletTrail = Require<LineRenderer>();
        baseObject = Require<SceneObject>("LMG_Base");
        baseObject.SetActive(false);

        // The casings hang under an object of their own, not under the gun, so they do not move
        // with the car. OnDestroy therefore has to remove them itself.
        casingParent = SceneObject.Create("CasingParent");
        casingPool = new BulletCasing[casingPoolSize];
        for (int i = 0; i < casingPool.Length; i++)
        {
            SceneObject casing = Template.Instantiate(casingPrefab, casingParent.Transform);
            casing.SetActive(false);
            casingPool[i] = new BulletCasing(casing, casing.Require<RigidBody>());
        }
    }

    protected override void OnDestroy() => casingParent.Destroy();

    protected override void Update()
    {
        if (!baseObject.ActiveSelf || effectFadeTimer >= fireEffectsDuration)
            return;

        effectFadeTimer += Clock.DeltaTime;
        float faded = effectFadeTimer / fireEffectsDuration;
        if (faded >= 1f)
        {
            ShowShot(false);
            return;
        }

        bulletTrail.From = firePointCurrent;
        // Each step starts from the last result, so the tail speeds up towards the end point. With
        // a duration of 0.1 and frames of 0.02 seconds, it has covered 20%, then 52%, then about
        // 81% of the way. The tracer gets the position from before the step, so the first frame
        // still starts at the muzzle.
        firePointCurrent = Vectors.Lerp(firePointCurrent, bulletEndPoint, faded);
        firePoint.LocalScale = flashScale * (1f - faded);
    }

    private static void Strike(in RaycastHit hit, Vector3 forward)
    {
        switch (hit.Collider.Owner.Layer)
        {
            case GameLayers.TrafficVehicle or GameLayers.SpecialVehicle:
                WeaponTarget? target = WeaponTarget.Of(hit.Collider);
                target?.Score();
                target?.Wreck(forward * ShotForce, explode: true);
                break;
            case GameLayers.Destructible:
                hit.Collider.GetComponent<Destructible>()?.Destruct(forward * ShotForce, true);
                break;
            case GameLayers.Water:
                WaterRipplePool.instance.CreateRipple(hit.Point);
                // The mass of 1 selects the small number of drops.
                WaterRipplePool.instance.CreateSplash(hit.Point, ShotForce, 1f, forward);
                break;
            default:
                SparkEmitter.instance.Emit(hit.Point, Rotations.Look(-forward), -forward * ShotForce);
                break;
        }
    }

    private void Flash()
    {
        // Stretched along Z by half: a random factor of 4 gives a scale of 4, 4, 6.
        flashScale = new Vector3(1f, 1f, 1.5f) * SharedRandom.Range(3f, 5f);
        firePoint.LocalScale = flashScale;
        firePoint.LocalRotation *= Rotations.AngleAxis(SharedRandom.Range(0f, 360f), Vector3.UnitZ);
        effectFadeTimer = 0f;
        ShowShot(true);
        AudioManager.instance.PlaySoundEffect(
            AudioManager.SoundType.MachineGunFire,
            firePoint.Position,
            spatial3D: true
        );
    }

    private void ShowShot(bool shown)
    {
        firePoint.Owner.SetActive(shown);
        bulletTrail.Enabled = shown;
    }

    private void EjectCasing()
    {
        (SceneObject casing, RigidBody body) = casingPool[casingIndex];
        // Wraps round, so the casing thrown longest ago is used again, even if it is still in
        // view. casingPoolSize must be at least 1.
        casingIndex = (casingIndex + 1) % casingPool.Length;

        casing.Transform.SetPositionAndRotation(
            Transform.Position + Transform.Up * CasingRiseMetres,
            Transform.Rotation
        );
        casing.SetActive(true);
        var toss = new Vector3(SharedRandom.Range(-1f, 1f), SharedRandom.Range(3f, 5f), 1f);
        // Set, not added, so nothing remains of the casing's last flight. The player's velocity is
        // included so that casings do not fall behind a moving car at once.
        body.Velocity = GameManager.instance.playerVehicle.rBody.Velocity + toss;
        body.AddTorque(CasingTorque);
    }
}
