namespace Brantox.Engine.Graphics;

/// <summary>What a face is painted with. A plain colour serves as a matte coat.</summary>
public readonly record struct Coat(Color Color, Finish Finish = default)
{
    public static implicit operator Coat(Color color) => new(color);

    public Coat Shaded(float factor) => this with { Color = Color.Shaded(factor) };
}
