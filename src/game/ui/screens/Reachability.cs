/*
 * Tests whether a click at the centre of a control would land on it, by a raycast there and a look
 * upwards from the hit.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Whether the player could click a control as things stand.</summary>
public static class Reachability
{
    public static Vector2 ScreenCentre(this RectTransform rect) => rect.TransformPoint(rect.Rect.Center.WithZ(0f)).XY();

    /// <summary>
    /// A hit on a child, such as a button's label, counts for the control; with no event system or
    /// no hit the answer is false.
    /// </summary>
    public static bool IsWithinReach(this Selectable control) =>
        control.IsRunning
        && control.IsInteractable
        && TopmostAt(((RectTransform)control.Transform).ScreenCentre())?.GetComponentInParent<Selectable>() == control;

    public static SceneObject? TopmostAt(Vector2 screenPoint) => EventSystem.Current?.Raycast(screenPoint);
}
