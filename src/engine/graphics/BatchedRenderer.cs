namespace Brantox.Engine.Graphics;

/// <summary>
/// A renderer that makes its geometry afresh for each camera, as particles and trails do. Neighbours that share a
/// material go out in one draw. Both sides of each triangle show, and none casts a shadow.
/// </summary>
public abstract class BatchedRenderer : Renderer
{
    /// <summary>Adds this frame's geometry, in world space. Called only when the bounds are in view.</summary>
    public abstract void Write(GeometryBatch batch);
}
