/*
 * Builds one mesh out of coloured boxes, cutting each box's edges in proportion to its thinnest
 * side.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>A mesh of chamfered boxes.</summary>
public static class Blocks
{
    /// <summary>
    /// A box of 2 by 1 by 0.2 gets a chamfer of 0.2 * 0.15 = 0.03.
    /// </summary>
    private const float ChamferShare = 0.15f;

    public static Mesh Of(params (Vector3 Centre, Vector3 Size, Color Colour)[] boxes)
    {
        var builder = new MeshBuilder();
        foreach ((Vector3 centre, Vector3 size, Color colour) in boxes)
            builder
                .Paint(colour, Finish.Paint)
                .Box(centre, size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * ChamferShare);
        return builder.Build();
    }
}
