using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Draws the graphic on its object a second time, beneath it, moved and in one colour.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(0f, -2f);

    /// <summary>The width of the blur, in local units, for a graphic whose mesh has contours.</summary>
    public float Softness { get; set; }
}
