using System.Runtime.InteropServices;

namespace Brantox.Engine.Graphics;

/// <summary>How a vertex takes light, so that one mesh can hold paint, glass and lamps and still be one draw.</summary>
/// <param name="Gloss">Strength of the highlight and the sky's reflection.</param>
/// <param name="Glow">How far the colour shows at full brightness whatever the light.</param>
/// <param name="NightGlow">The same, by night only.</param>
/// <param name="Lamplight">How far, by night, the colour gives way to the warm light of a room behind it.</param>
[StructLayout(LayoutKind.Sequential, Size = 4)]
public readonly record struct Finish(byte Gloss = 0, byte Glow = 0, byte NightGlow = 0, byte Lamplight = 0)
{
    public static Finish Matte => default;
    public static Finish Satin => new(Gloss: 70);
    public static Finish Paint => new(Gloss: 160);
    public static Finish Glass => new(Gloss: 255);
    public static Finish Metal => new(Gloss: 215);
    public static Finish Glowing => new(Glow: 255);
    public static Finish Lamp => new(Gloss: 120, Glow: 90, NightGlow: 255);

    /// <summary>Glass by day, and lit from within by night.</summary>
    public static Finish Window => new(Gloss: 255, Lamplight: 255);

    /// <summary>Road markings and signs, which stay readable in the dark.</summary>
    public static Finish Reflective => new(NightGlow: 130);
}
