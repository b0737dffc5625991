using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>A vertex of a graphic. The channels after the first texture coordinate are read by its <see cref="Shading"/>.</summary>
public record struct InterfaceVertex(Vector2 Position, Color32 Color, Vector2 Uv0 = default)
{
    public Vector2 Uv1 { get; set; }
    public Vector2 Uv2 { get; set; }
    public Vector2 Uv3 { get; set; }
    public Vector3 Normal { get; set; }
    public Vector4 Tangent { get; set; }
}
