using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Content.Screens;

/// <summary>The colours of the interface.</summary>
public static class Ink
{
    public const string PaletteName = "Main";

    public static readonly Color White = Color.White;
    public static readonly Color Navy = Palette.Navy;
    public static readonly Color Panel = Palette.Panel.Shaded(1.4f);
    public static readonly Color Yellow = Palette.Yellow;
    public static readonly Color Green = Palette.Green;
    public static readonly Color Red = Palette.Red;
    public static readonly Color Violet = Palette.Violet;
    public static readonly Color Orange = Palette.Orange;
    public static readonly Color Blue = Palette.Blue;

    /// <summary>A row or tile on a panel, and a button that should not draw the eye.</summary>
    public static readonly Color Slate = Color.Hex(0x4262A8);

    /// <summary>Secondary text.</summary>
    public static readonly Color Muted = Color.Hex(0xA9BCE3);
    public static readonly Color Sky = Color.Hex(0x62D4FF);
    public static readonly Color Outline = Color.Hex(0x0B1328);
    public static readonly Color Scrim = Color.Hex(0x070D1E).WithAlpha(0.78f);

    /// <summary>The colours that the frame around the screens refers to by key.</summary>
    internal static UIPaletteData MainPalette() =>
        new(PaletteName, new(nameof(Scrim), Scrim), new(nameof(Navy), Navy), new(nameof(Slate), Slate));
}
