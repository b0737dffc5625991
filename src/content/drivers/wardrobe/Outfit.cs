using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Drivers;

/// <summary>The colours of a figure's body. A part that is not given continues the one above it; hands are bare.</summary>
internal sealed record Outfit(Coat Top, Coat Trousers, Coat Shoes)
{
    public Color Skin { get; init; } = Palette.Skin;
    public Coat? Sleeves { get; init; }
    public Coat? Forearms { get; init; }
    public Coat? Gloves { get; init; }
    public Coat? Shins { get; init; }

    /// <summary>How thick the limbs are, as a multiple.</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>How long the feet are, as a multiple.</summary>
    public float ShoeSize { get; init; } = 1f;
}
