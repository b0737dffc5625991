/*
 * Applies the entries that match the current aspect class to the camera, once at the start and
 * again whenever AspectRatio reports a change. The call in Start covers a report made before this
 * component subscribed.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.UI;

/// <summary>Moves and zooms a camera to suit the class of the screen's shape.</summary>
public sealed class AspectRatioSettings : Component
{
    public AspectRatioCamSettings[] settings = [];

    /// <summary>The camera's own when not set.</summary>
    public Transform? transformToOffset;

    public void UpdateSettings()
    {
        Transform moved = transformToOffset ?? Transform;
        Camera cam = Require<Camera>();
        // Matching entries are applied in order, so a later one overrides an earlier one. With no
        // match, the camera stays as it is.
        foreach (AspectRatioCamSettings entry in settings.Where(entry => entry.aspect == AspectRatio.currentAspect))
        {
            moved.LocalPosition = entry.useZOffsetOnly
                ? moved.LocalPosition.XY().WithZ(entry.localPosition.Z)
                : entry.localPosition;
            if (entry.applyFOV)
                cam.FieldOfView = entry.fov;
            cam.OrthographicSize = entry.size;
        }
    }

    protected override void OnEnable() => AspectRatio.OnAspectChanged += UpdateSettings;

    protected override void Start() => UpdateSettings();

    protected override void OnDisable() => AspectRatio.OnAspectChanged -= UpdateSettings;
}
