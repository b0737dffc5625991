using Brantox.Engine;

namespace Brantox.Core;

/// <summary>A paint job: its coats, its finish, and how it looks on a button and as flying chips.</summary>
public sealed class VehicleColorData : IShared
{
    private const float ShadedSide = 0.75f;

    public required string colorName;
    public float cubeReflection = 0.3f;
    public float shine = 0.5f;
    public float specularPower = 0.5f;
    public float lightLevel = 0.25f;
    public Gradient[] previewColors = [];

    /// <summary>Indexed by the digit that ends the name of a piece: the coats, then one that leaves trim as it is.</summary>
    public ColorSwatch[] swatches = [];
    public Gradient crashParticleColors = new();

    /// <summary>Sets the swatches, previews and chips from the colours of the coats, the main one first.</summary>
    public required Color[] coats
    {
        get;
        init
        {
            field = value;
            swatches = [.. value.Select(ColorSwatch.For), ColorSwatch.Unpainted];
            previewColors = [.. value.Select(Shaded)];
            crashParticleColors = Shaded(value[0]);
        }
    }

    private static Gradient Shaded(Color coat) => Gradient.Of(coat.Shaded(ShadedSide), coat);
}
