/*
 * Builds the sky, crash, chase and intro cameras of a run under one root and wires them together.
 * The crash camera is made first because the chase camera refers to it, and the intro comes last
 * because it refers to the chase camera. Chase and crash share the layout made by Rig, and all but
 * the sky use the settings from Lens. Positions are set from the car's start, which must match the
 * spawn point.
 */
using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Content.Scenes;

/// <summary>The game scene's four cameras and their tuning.</summary>
public static class RunCameras
{
    /// <summary>
    /// Twenty metres beyond the sight distance, so that the clip plane does not cut off what is
    /// still in sight.
    /// </summary>
    private const float FarClipMetres = WorldRig.SightDistance + 20f;
    /// <summary>
    /// A layer mask with a single bit, not a layer number. The shift binds tighter than the bar, so
    /// Ground | 1 &lt;&lt; GameLayers.Water is a mask of two layers.
    /// </summary>
    private const int Ground = 1 << GameLayers.Default;

    // From the car's start, along the road: the intro ends just before the car draws level with the camera.
    private static readonly Vector3 IntroVantage = new(-10f, 1.4f, 64f);
    /// <summary>
    /// Equal to the z of IntroVantage, so the two must be changed together.
    /// </summary>
    private const float IntroTriggerMetres = 64f;

    public static SceneObject Build(Vector3 start)
    {
        CrashCamera crash = Crash();
        CameraController chase = Chase(crash, start);
        return new SceneObject("Cameras").With(Sky(), crash.Owner, chase.Owner, Intro(chase, start));
    }

    private static CameraController Chase(CrashCamera crash, Vector3 start) =>
        Rig("ChaseCamera")
            .At(start + new Vector3(0f, 3.5f, -7f))
            .AddComponent(
                new CameraController
                {
                    crashCamera = crash,
                    settings = Assets.LoadData<CameraSettings>("Data/CameraSettings"),
                    shadowDistanceBuffer = 45f,
                    shakeScale = 0.02f,
                }
            );

    // It starts well ahead and turns quickly, since the driver comes flying past it at the speed of the car.
    private static CrashCamera Crash() =>
        Rig(
                "CrashCamera",
                new DynamicFOV
                {
                    fovHeight = 9f,
                    minFov = 22f,
                    changeRate = 8f,
                }
            )
            .AddComponent(
                new CrashCamera
                {
                    offsetDistance = 45f,
                    maxUpdateDistance = 70f,
                    groundCheckHeightOffset = 4f,
                    minTrackRate = 3f,
                    maxTrackRate = 1f,
                    minLookRate = 28f,
                    maxLookRate = 28f,
                    targetOffset = new Vector3(0f, 3.5f, -8f),
                    lookOffset = new Vector3(0f, 0.3f, 0f),
                    maxDistanceBetweenTargets = 12f,
                    replayGroundCheckHeightOffset = 5f,
                    replayTrackRate = 2.6f,
                    replayLookRate = 6f,
                    replayVelocityOffsetScale = 4f,
                    replaylookOffset = new Vector3(0f, 1f, 0f),
                    dfovSize = 13f,
                    shadowDistanceBuffer = 25f,
                    collisionMask = Ground | 1 << GameLayers.Sightline,
                    groundMask = Ground | 1 << GameLayers.Water,
                }
            );

    private static SceneObject Intro(CameraController chase, Vector3 start)
    {
        // The mask admits the Vehicle layer alone, so traffic, which is on layers of its own, does
        // not end the intro.
        var zone = new TriggerZone { detectionLayer = 1 << GameLayers.Vehicle };
        // The wall is a metre thick but 400 wide and 60 high, so the car crosses it wherever it is
        // on the road or in the air.
        SceneObject trigger = new SceneObject("IntroTrigger") { Layer = GameLayers.Trigger }
            .At(start + Vectors.Forward * IntroTriggerMetres)
            .With(new BoxCollider { IsTrigger = true, Size = new Vector3(400f, 60f, 1f) }, zone);
        var intro = new IntroCamera
        {
            camerController = chase,
            trigger = trigger,
            transitionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            titleTime = 0.2f,
            startFov = 9f,
        };
        // The zone and the intro refer to each other, so this link can be made only once both
        // exist.
        zone.onOccupied = intro.TriggerTimeScale;

        SceneObject camera = new SceneObject("IntroCamera")
            .At(start + IntroVantage)
            .With(Lens(), new AudioListener(), intro);
        // Aiming needs the position that At has just set. The camera stands 64 metres up the road
        // and looks back at the start.
        camera.Transform.LookAt(start);
        return new SceneObject("Intro").With(trigger, camera);
    }

    private static SceneObject Sky()
    {
        var sun = new SceneObject("SunDirection");
        // Points the reference straight up, a fixed direction that the sky camera reads through
        // sunRef.
        sun.Transform.Forward = Vectors.Up;
        return new SceneObject("SkyCamera")
            .With(sun)
            .With(new Camera(), new SkyCamera { usingSkyBoxes = true, sunRef = sun.Transform });
    }

    /// <summary>
    /// The lens is a child of the rig, so the shaker sits apart from the kinematic body on the
    /// root. Components passed as onLens join the lens, whereas those the callers add afterwards go
    /// on the root. The chase camera passes none.
    /// </summary>
    private static SceneObject Rig(string name, params Component[] onLens)
    {
        // The kick swings to 1, back to -0.7, then 0.2, and both starts and ends at 0, so the
        // shake leaves no lasting offset.
        var shaker = new CameraShaker
        {
            kickCurve = Curve.Smooth((0f, 0f), (0.1f, 1f), (0.3f, -0.7f), (0.55f, 0.2f), (1f, 0f)),
        };
        return new SceneObject(name)
            .With(new SceneObject("Lens").With(Lens(), new AudioListener(), shaker).With(onLens))
            .With(new RigidBody { IsKinematic = true });
    }

    /// <summary>
    /// Returns a new Camera at each call, because each lens object needs its own.
    /// </summary>
    private static Camera Lens() =>
        new()
        {
            FieldOfView = CameraController.CruiseFov,
            FarClip = FarClipMetres,
            Depth = 1f,
        };
}
