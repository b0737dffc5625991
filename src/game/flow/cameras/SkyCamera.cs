/*
 * Keeps the sky camera in step with whichever camera SetActiveCamera was last given. LateUpdate
 * copies that camera's field of view and tests whether the sun is hidden, and TurnWithView copies
 * its rotation just before culling. Day and night events swap two lists of objects, unless sky
 * boxes are in use, when the camera is off and the events are not followed.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>Draws the far sky behind the run's cameras, turning with them but never moving, and looks out for the sun.</summary>
public sealed class SkyCamera : Component
{
    private const float SunSearchMetres = 500f;

    public static SkyCamera? instance;

    /// <summary>The renderer draws the sky, so this camera stays off.</summary>
    public bool usingSkyBoxes;

    /// <summary>Its forward points at the sun.</summary>
    public required Transform sunRef;

    /// <summary>The layers that hide the sun.</summary>
    public int mask;
    public SceneObject[] nightTimeDisableList = [];
    public SceneObject[] nightTimeEnabledList = [];

    private Camera cam = null!;
    private Camera? activeCamera;
    private Vector3 startPos;

    public bool flareVisible { get; private set; }

    public void SetActiveCamera(Camera camera) => activeCamera = camera;

    protected override void Wake()
    {
        instance = this;
        cam = Require<Camera>();
        cam.Depth = 0f;
        // Turning at this point picks up the rotation that the active camera has when the sky is
        // about to be drawn.
        cam.BeforeCull += TurnWithView;
        startPos = Transform.Position;
    }

    protected override void OnDestroy()
    {
        // Another sky camera may have taken the static reference by now, and it must keep it.
        if (instance == this)
            instance = null;
    }

    protected override void OnEnable()
    {
        if (usingSkyBoxes)
        {
            cam.Enabled = false;
            return;
        }

        TimeOfDayController.onNightTime += DisableDayTimeObjects;
        TimeOfDayController.onDayTime += EnableDayTimeObjects;
    }

    protected override void OnDisable()
    {
        // Removing a handler that was not added does nothing, so this also suits the sky box case,
        // where OnEnable returns before subscribing.
        TimeOfDayController.onNightTime -= DisableDayTimeObjects;
        TimeOfDayController.onDayTime -= EnableDayTimeObjects;
    }

    protected override void LateUpdate()
    {
        if (activeCamera.Exists())
            cam.FieldOfView = activeCamera.FieldOfView;
        // The sun counts as visible when a ray of 500 metres towards it, from the sky camera's own
        // place, hits nothing on the mask. Triggers do not block it.
        flareVisible = !PhysicsWorld.Raycast(
            Transform.Position,
            sunRef.Forward,
            out _,
            SunSearchMetres,
            mask,
            hitTriggers: false
        );
    }

    /// <summary>
    /// With no active camera it falls back on its own rotation, and so does not turn.
    /// </summary>
    private void TurnWithView() =>
        Transform.SetPositionAndRotation(startPos, (activeCamera.OrNull()?.Transform ?? Transform).Rotation);

    private void DisableDayTimeObjects() => ShowObjects(day: false);

    private void EnableDayTimeObjects() => ShowObjects(day: true);

    private void ShowObjects(bool day)
    {
        foreach (SceneObject byDay in nightTimeDisableList)
            byDay.SetActive(day);
        foreach (SceneObject byNight in nightTimeEnabledList)
            byNight.SetActive(!day);
    }
}
