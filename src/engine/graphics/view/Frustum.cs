using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brantox.Engine.Graphics;

/// <summary>The space that a projection shows, for asking whether a box can be seen.</summary>
[InlineArray(6)]
public struct Frustum
{
    private Vector4 plane;

    /// <summary>In the space that the matrix projects from, onto the cube from -1 to 1.</summary>
    public static Frustum Of(in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        Frustum frustum = default;
        for (int axis = 0; axis < 3; axis++)
        {
            frustum[axis * 2] = columns.W + columns[axis];
            frustum[axis * 2 + 1] = columns.W - columns[axis];
        }
        return frustum;
    }

    public readonly bool Touches(in Bounds box)
    {
        var centre = new Vector4(box.Center, 1f);
        var extents = new Vector4(box.Extents, 0f);
        foreach (Vector4 side in this)
        {
            if (Vector4.Dot(side, centre) + Vector4.Dot(Vector4.Abs(side), extents) < 0f)
                return false;
        }
        return true;
    }
}
