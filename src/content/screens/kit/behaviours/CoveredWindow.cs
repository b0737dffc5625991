using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>
/// Fades a window out while any of the popups that open over it shows, so that none of its edges stick out around
/// them, and brings it back as they close.
/// </summary>
public sealed class CoveredWindow : Component
{
    public required CanvasGroup window;
    public required CanvasGroup[] covers;

    private bool covered;

    protected override void LateUpdate()
    {
        float cover = 0f;
        foreach (CanvasGroup popup in covers)
        {
            if (popup.Owner.ActiveSelf)
                cover = MathF.Max(cover, popup.Alpha);
        }

        // The window's own entrance fades it in too, so it is left alone while nothing stands over it.
        if (cover > 0f || covered)
            window.Alpha = 1f - cover;
        covered = cover > 0f;
    }

    protected override void OnDisable()
    {
        if (covered)
            window.Alpha = 1f;
        covered = false;
    }
}
