using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>Fades an off-screen marker out as its object nears the end of the range.</summary>
public sealed class RacerMarker : Component
{
    private HUDMarker marker = null!;
    private CanvasGroup canvasGroup = null!;

    protected override void Wake() => (marker, canvasGroup) = (Require<HUDMarker>(), Require<CanvasGroup>());

    protected override void Update()
    {
        if (marker.state == HUDMarker.MarkerState.Offscreen)
            canvasGroup.Alpha = 1f - marker.rangeNormal;
    }
}
