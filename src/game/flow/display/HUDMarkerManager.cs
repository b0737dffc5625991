/*
 * Creates markers as children of its own transform, which is how a marker finds this manager
 * through its parents and gets the area it is placed in.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>The area that markers stay within.</summary>
public sealed class HUDMarkerManager : Component
{
    public RectTransform rectTransform => (RectTransform)Transform;

    public Camera? gameCamera { get; private set; }

    public HUDMarker CreateMarker(HUDMarker template, Transform target)
    {
        HUDMarker marker = Template.Instantiate(template, Transform);
        marker.target = target;
        return marker;
    }

    public void SetCamera(Camera targetCamera) => gameCamera = targetCamera;

    public void Hide() => Owner.SetActive(false);
}
