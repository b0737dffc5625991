using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>What cars are coated with. The two paints are markers, which may be shaded but not tinted.</summary>
public static class Livery
{
    public static readonly Coat Main = new(Color.Red, Finish.Paint);
    public static readonly Coat Second = new(Color.Green, Finish.Paint);

    public static readonly Coat Chrome = new(Palette.Chrome, Finish.Metal);
    public static readonly Coat Steel = new(Palette.Steel, Finish.Satin);
    public static readonly Coat Gold = new(Palette.Gold, Finish.Metal);
    public static readonly Coat Plastic = new(Palette.Trim, Finish.Satin);
    public static readonly Coat Rubber = Palette.Tyre;
    public static readonly Coat Hollow = Palette.Black;
    public static readonly Coat White = new(Palette.White, Finish.Paint);
    public static readonly Coat Leather = Palette.Wood;
    public static readonly Coat Tinted = new(Palette.Glass, Finish.Glass);
    public static readonly Coat Headlamp = new(Palette.Headlamp, Finish.Lamp);
    public static readonly Coat TailLamp = new(Palette.TailLamp, Finish.Lamp with { Glow = 170 });
    public static readonly Coat Amber = new(Palette.Amber, Finish.Lamp);

    /// <summary>A window as seen from within, which is the backdrop to the driver's head.</summary>
    public static readonly Coat Pane = new(Color.Hex(0x5C9CCB), new Finish(Glow: 110));
    public static readonly Coat Lining = new(Color.Hex(0x3A5A85), new Finish(Glow: 70));
    public static readonly Coat Glint = new(Color.Hex(0xCDEBFF), new Finish(Gloss: 255, Glow: 70));

    public static Coat Glossy(Color colour) => new(colour, Finish.Paint);

    /// <summary>The swatch that colours a surface: 0 and 1 for the paints, 2 for what keeps its own colour.</summary>
    internal static int SwatchOf(Color colour) =>
        colour switch
        {
            { G: 0f, B: 0f } => 0,
            { R: 0f, B: 0f } => 1,
            _ => 2,
        };
}
