namespace Brantox.Engine.Interface;

/// <summary>How a graphic's vertices and texture become pixels.</summary>
public enum Shading
{
    /// <summary>The vertex colours alone.</summary>
    Flat,

    /// <summary>The texture times the vertex colours.</summary>
    Picture,

    /// <summary>
    /// The texture's alpha is a distance field. Uv1 is the band of values that is smoothed. The tangent is an outline's
    /// colour and width; the normal is a shadow's colour, Uv2 its spread and alpha, and Uv3 its offset. Widths and
    /// offsets are local units divided by the mesh's diagonal in pixels.
    /// </summary>
    DistanceField,

    /// <summary>
    /// The texture is a distance field. Uv1 is the field's value at the edge and the local units that its whole range
    /// spans; Uv2.X blurs the edge by so many local units, and Uv2.Y is 1 in an outline or a shadow, which take no tint.
    /// </summary>
    Glyphs,
}
