using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Runs one of the input modules on its object each frame, and keeps the selection.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> EnabledSystems = [];
    private static EventSystem? lastEnabled;

    private readonly InterfaceEvent selectionEvent = new();
    private SceneObject? selected;
    private bool isSelecting;

    /// <summary>The system in charge; while none is enabled, the last that was, so that it can be enabled again.</summary>
    public static EventSystem? Current =>
        EnabledSystems.Count > 0 ? EnabledSystems[0]
        : lastEnabled.Exists() ? lastEnabled
        : null;

    public SceneObject? Selected => selected.Exists() ? selected : null;

    public SceneObject? FirstSelected { get; set; }

    public bool SendsNavigationEvents { get; set; } = true;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    public bool HasFocus => App.HasFocus;

    public InputModule? ActiveModule { get; private set; }

    /// <summary>The object of the frontmost graphic that takes the pointer at a screen point.</summary>
    public static SceneObject? Raycast(Vector2 screenPoint)
    {
        var canvases = Canvases.Roots();
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (Raycast(canvases[i].Transform, screenPoint, unmasked: null) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// The frontmost graphic under a node at a screen point, as if the node's own mask let everything through: what a
    /// click there would find once a scroll view has brought it into view.
    /// </summary>
    public static SceneObject? RaycastPastMask(Transform node, Vector2 screenPoint) =>
        Raycast(node, screenPoint, unmasked: node);

    public void SetSelected(SceneObject? target)
    {
        if (isSelecting || target == selected)
            return;
        isSelecting = true;
        Signals.Deselect.Send(selected, selectionEvent);
        selected = target;
        Signals.Select.Send(selected, selectionEvent);
        isSelecting = false;
    }

    protected override void OnEnable()
    {
        EnabledSystems.Add(this);
        lastEnabled = this;
    }

    protected override void OnDisable()
    {
        EnabledSystems.Remove(this);
        SwitchTo(null);
    }

    /// <summary>Sends the frame's events, before the per-frame handlers run.</summary>
    internal static void ProcessFrame()
    {
        if (EnabledSystems.Count > 0)
            EnabledSystems[0].RunModules();
    }

    private void RunModules()
    {
        InputModule? willing = null;
        InputModule? supported = null;
        var components = Owner.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is not InputModule { IsRunning: true } module)
                continue;
            module.UpdateModule();
            if (!module.IsModuleSupported())
                continue;
            supported ??= module;
            willing ??= module.ShouldActivateModule() ? module : null;
        }

        SwitchTo(willing ?? (ActiveModule is { IsRunning: true } ? ActiveModule : supported));
        ActiveModule?.Process();
    }

    private void SwitchTo(InputModule? module)
    {
        if (module == ActiveModule)
            return;
        var previous = ActiveModule;
        ActiveModule = module;
        previous?.DeactivateModule();
        module?.ActivateModule();
    }

    private static SceneObject? Raycast(Transform node, Vector2 point, Transform? unmasked)
    {
        var parts = NodeParts.Of(node.Owner);
        if (parts.IsHidden || parts.Group is { BlocksRaycasts: false })
            return null;
        if (parts.Mask != null && node != unmasked && !parts.Mask.RectTransform.ContainsScreenPoint(point))
            return null;

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Raycast(node.GetChild(i), point, unmasked) is { } hit)
                return hit;
        }
        return parts.Graphic is { RaycastTarget: true } graphic && graphic.RectTransform.ContainsScreenPoint(point)
            ? node.Owner
            : null;
    }
}
