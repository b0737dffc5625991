/*
 * Writes five draw ranges into a camera's cull distances, and sets no entry for other layers.
 */
using Brantox.Core;
using Brantox.Engine.Graphics;

namespace Brantox.Flow;

/// <summary>How far, in metres, the run's cameras draw the layers of small things.</summary>
public sealed record CullDistances(
    float smalBlobShadowRange = 100f,
    float smallGroundDetailRange = 100f,
    float largeGroundDetailRange = 200f,
    float largeTallDetail = 500f,
    float pickupRange = 250f
)
{
    public void ApplyTo(Camera camera)
    {
        float[] distances = camera.LayerCullDistances;
        // The layer constants serve as indexes, so the array has to be longer than the highest of
        // them.
        distances[GameLayers.BlobShadow] = smalBlobShadowRange;
        distances[GameLayers.SmallGroundDetail] = smallGroundDetailRange;
        distances[GameLayers.LargeGroundDetail] = largeGroundDetailRange;
        distances[GameLayers.LargeTallDetail] = largeTallDetail;
        distances[GameLayers.Pickup] = pickupRange;
    }
}
