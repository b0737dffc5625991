/*
 * Draws a line as one quad, turned about its own length towards the batch's eye each time it is
 * written.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Particles;

/// <summary>A straight band between two points of the world that always faces the camera.</summary>
public sealed class LineRenderer : BatchedRenderer
{
    private static readonly Material Plain = Material.Unlit("Line", Blend.Alpha);

    public LineRenderer() => Material = Plain;

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Abs keeps the extent positive whichever end is higher, and the added width keeps a level
    /// line from being flat.
    /// </summary>
    public override Bounds Bounds => new((From + To) / 2f, Vector3.Abs(To - From) + new Vector3(Width));

    public override void Write(GeometryBatch batch)
    {
        // Perpendicular to both the line and the sight line. It is zero when the line points
        // straight at the eye or has no length, and the band then has no width.
        Vector3 across = Vectors.Normalized(Vector3.Cross(To - From, From - batch.Eye));
        batch.Quad((From + To) / 2f, (To - From) / 2f, across * (Width / 2f), Color);
    }
}
