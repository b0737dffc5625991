namespace Brantox.Engine.Particles;

/// <summary>The colour of new particles: one for all, or each from a random place on a gradient.</summary>
public readonly record struct ParticleColor(Color Color, Gradient? Gradient = null)
{
    public static implicit operator ParticleColor(Color color) => new(color);

    public static implicit operator ParticleColor(Gradient gradient) => new(Color.White, gradient);

    internal Color Pick() => Gradient?.Evaluate(SharedRandom.Value) ?? Color;
}
