/*
 * Keeps one marker over its target in LateUpdate, after asking EdgePlacement where the target
 * falls within the manager's area. The distance from the active camera decides first whether the
 * target is in range, and the placement then decides between on-screen and off-screen. UpdateState
 * switches the matching parts and tells subscribers of the change.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>Points at an object in the world: sits over it while it is in view, and on the area's edge while it is not.</summary>
public sealed class HUDMarker : Component
{
    public Transform? target;
    public SceneObject[] onscreenComponents = [];
    public SceneObject[] offscreenComponents = [];
    public Transform[] offscreenTrackingComponents = [];
    /// <summary>
    /// The range is chosen by the side of the camera the target is on, so by default one 20 metres
    /// behind is still marked while one 20 metres ahead is not.
    /// </summary>
    public float maxRangeAhead = 10f;
    public float maxRangeBehind = 30f;

    private HUDMarkerManager manager = null!;

    public event Action<MarkerState>? onStateChanged;

    public enum MarkerState
    {
        Onscreen,
        Offscreen,
        OutOfRange,
    }

    public MarkerState state { get; private set; } = MarkerState.OutOfRange;

    /// <summary>The distance as a share of the range; 1 beyond it.</summary>
    public float rangeNormal { get; private set; }

    public void UpdateState(MarkerState newState, bool forceRefresh)
    {
        if (newState == state && !forceRefresh)
            return;

        state = newState;
        foreach (SceneObject part in onscreenComponents)
            part.SetActive(state == MarkerState.Onscreen);
        foreach (SceneObject part in offscreenComponents)
            part.SetActive(state == MarkerState.Offscreen);
        // Arrows are turned only while off-screen, so they are straightened on leaving that state.
        if (state != MarkerState.Offscreen)
            TurnArrows(Quaternion.Identity);
        onStateChanged?.Invoke(state);
    }

    protected override void Start()
    {
        manager = GetComponentInParent<HUDMarkerManager>()!;
        // Forced, because the state already starts as OutOfRange and an ordinary update would
        // return before hiding the parts.
        UpdateState(MarkerState.OutOfRange, forceRefresh: true);
    }

    protected override void LateUpdate()
    {
        if (!target.Exists())
            return;

        Camera camera = GameManager.instance.activeCamera;
        var place = EdgePlacement.Of(target.Position, camera, manager.rectTransform.Rect, (RectTransform)Transform);
        float distance = Vector3.Distance(target.Position, camera.Transform.Position);
        float range = place.Behind ? maxRangeBehind : maxRangeAhead;
        // Set before the state, so subscribers to onStateChanged read the current value. A
        // distance of 6 gives 0.6 ahead and 0.2 behind with the default ranges.
        rangeNormal = distance < range ? distance / range : 1f;
        if (distance > range)
        {
            UpdateState(MarkerState.OutOfRange, forceRefresh: false);
            return;
        }

        UpdateState(place.OnScreen ? MarkerState.Onscreen : MarkerState.Offscreen, forceRefresh: false);
        Transform.LocalPosition = place.Position.WithZ(0f);
        if (!place.OnScreen)
            TurnArrows(place.ArrowRotation);
    }

    private void TurnArrows(Quaternion rotation)
    {
        foreach (Transform arrow in offscreenTrackingComponents)
            arrow.LocalRotation = rotation;
    }
}
