/*
 * Compares the width and height of its rectangle at the start and on each resize, raising a static
 * event when the outcome differs from the one that the instances share.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Announces when its rectangle turns from wide to tall or back.</summary>
public sealed class DeviceOrientation : InterfaceComponent
{
    private static ScreenOrientation lastOrientation;

    public static event Action<ScreenOrientation>? onOrientationChanged;

    public static ScreenOrientation GetCurrentOrientation() => lastOrientation;

    protected override void Start() => OnResized();

    protected override void OnResized()
    {
        if (onOrientationChanged is null)
            return;
        Rect rect = RectTransform.Rect;
        // Equal sides give Portrait, as only a strictly greater width is landscape.
        var orientation = rect.Width > rect.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        if (orientation != lastOrientation)
            onOrientationChanged(orientation);
        lastOrientation = orientation;
    }
}
