using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.UI;
using static Brantox.Garage.VehicleScreen;

namespace Brantox.Garage;

// Where the camera stands and what it looks at.
public sealed partial class VehicleDiorama
{
    private const float TurnRate = 7f;
    private const float ZoomRate = 5f;

    /// <summary>One for each mode, in the modes' order.</summary>
    public required CameraConfig[] cameraConfigs;
    public required Transform costumeLookAtItem;

    /// <summary>Stands in where the scene has no rig.</summary>
    public required Pivot gameScenePivot;

    private Pivot? sceneRig;
    private CameraConfig? config;

    // A scene's first angle is cut to; the later ones are glided to.
    private bool rigIsNew;

    /// <summary>The rig that carries the scene's main camera.</summary>
    public Pivot cameraPivot
    {
        get
        {
            SetPivot();
            return sceneRig.OrNull() ?? gameScenePivot;
        }
    }

    public bool RotatingVehicle() => cameraPivot.IsDraggin();

    public void AdjustCameraRig(CustomiserMode mode)
    {
        Pivot rig = cameraPivot;
        rig.restAngle = GetCameraAngle(mode);
        rig.Rest();
        if (!rigIsNew)
            return;

        rigIsNew = false;
        rig.Transform.LocalEulerAngles = rig.restAngle;
        EaseCamera(seconds: 1f);
    }

    /// <summary>Takes up a mode's camera settings and answers its angle. A mode that has none changes nothing.</summary>
    public Vector3 GetCameraAngle(CustomiserMode mode)
    {
        if (Array.Find(cameraConfigs, candidate => candidate.mode == mode) is not { } found)
            return Vector3.Zero;

        config = found;
        cameraPivot.speed = found.pivotSpeed;
        return found.angle;
    }

    protected override void LateUpdate() => EaseCamera(Clock.DeltaTime);

    // A window narrower than the one that the angles were set for keeps their width, not their height.
    private static float FittedToWindow(float fieldOfView) =>
        fieldOfView * MathF.Max(1f, Display.DefaultWidth / (Display.DefaultHeight * Display.Aspect));

    private void SetPivot()
    {
        if (sceneRig.Exists())
            return;
        sceneRig = Camera.Main?.Owner.Parent?.GetComponent<Pivot>();
        rigIsNew = true;
    }

    private void EaseCamera(float seconds)
    {
        Pivot rig = cameraPivot;
        if (config is null || rig.childCamera is not { } camera)
            return;

        Vector3 offset =
            Rotations.Euler(0f, rig.Transform.EulerAngles.Y, 0f) * config.OffsetAt(AspectRatio.currentAspect);
        Transform eye = camera.Transform;
        Quaternion wanted = Rotations.Look(LookAtItem(config).Position + offset - eye.Position);
        eye.Rotation = Rotations.Slerp(eye.Rotation, wanted, TurnRate * seconds);
        camera.FieldOfView = Maths.Lerp(camera.FieldOfView, FittedToWindow(config.cameraFOV), ZoomRate * seconds);
        camera.Background = Color.Lerp(camera.Background, config.backgroundColour, ZoomRate * seconds);
    }

    private Transform LookAtItem(CameraConfig view) =>
        view.mode switch
        {
            CustomiserMode.Paint or CustomiserMode.Wheels or CustomiserMode.Summary or CustomiserMode.Upgrade =>
                vehiclePlatform,
            CustomiserMode.Costume => costumeLookAtItem,
            _ when view.lookAtItem && PartTypeOf(view.mode) is { } type => Stand.FirstPart(type) ?? Stand.boundsPivot,
            _ => Stand.boundsPivot,
        };
}
