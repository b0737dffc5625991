/*
 * Holds the shared colours as read-only values, built by Color.Hex from six hex digits in red,
 * green, blue order, so that painting code names a colour instead of repeating its number. The
 * groups only help a reader: Legends passes the land colour Autumn to the Viking's head, and the
 * interface colour Blue to the Knight's shield. WindowIcon and the driver models read these fields
 * directly, so a new number here recolours those uses together.
 */
using Brantox.Engine;

namespace Brantox.Content;

/// <summary>The colours that every model and screen is painted from.</summary>
public static class Palette
{
    // Land
    public static readonly Color Grass = Color.Hex(0x6DBE45);
    public static readonly Color GrassDark = Color.Hex(0x4E9F3D);
    public static readonly Color GrassLight = Color.Hex(0x92D050);
    public static readonly Color Foliage = Color.Hex(0x3FA45B);
    public static readonly Color FoliageDark = Color.Hex(0x2E7D4F);
    public static readonly Color Autumn = Color.Hex(0xF29A38);
    public static readonly Color Blossom = Color.Hex(0xFFB3C7);
    public static readonly Color Wheat = Color.Hex(0xE8C255);
    public static readonly Color Sand = Color.Hex(0xE9C987);
    public static readonly Color Dirt = Color.Hex(0xC08F58);
    public static readonly Color DirtDark = Color.Hex(0x8F6440);
    public static readonly Color Canyon = Color.Hex(0xD2774A);
    public static readonly Color Rock = Color.Hex(0x9A8F86);
    public static readonly Color RockDark = Color.Hex(0x6E6664);
    public static readonly Color Water = Color.Hex(0x2FA7D9);
    public static readonly Color WaterDeep = Color.Hex(0x1F7FBF);
    public static readonly Color Snow = Color.Hex(0xF4F8FB);

    // Road and buildings
    public static readonly Color Asphalt = Color.Hex(0x454A54);
    public static readonly Color AsphaltLight = Color.Hex(0x5A606B);
    /// <summary>
    /// Also the Viking's horns, so a change meant for the road reaches his helmet too.
    /// </summary>
    public static readonly Color Marking = Color.Hex(0xF5F1E3);
    public static readonly Color Concrete = Color.Hex(0xC4C0B8);
    public static readonly Color Wood = Color.Hex(0xB9814A);
    public static readonly Color WoodDark = Color.Hex(0x7A5234);
    public static readonly Color Brick = Color.Hex(0xC4573F);
    public static readonly Color Plaster = Color.Hex(0xF6E7C8);
    public static readonly Color Slate = Color.Hex(0x56647D);

    // Vehicles and drivers
    public static readonly Color Tyre = Color.Hex(0x24262D);
    /// <summary>
    /// Lighter than Tyre but darker than Asphalt, which keeps the steering wheel's hub apart from
    /// its rim.
    /// </summary>
    public static readonly Color Trim = Color.Hex(0x33363F);
    public static readonly Color Steel = Color.Hex(0x9AA5B1);
    public static readonly Color Chrome = Color.Hex(0xD9E1EA);
    public static readonly Color Gold = Color.Hex(0xF7B92B);
    public static readonly Color Glass = Color.Hex(0x28486E);
    public static readonly Color Headlamp = Color.Hex(0xFFF4CF);
    public static readonly Color TailLamp = Color.Hex(0xFF2E2E);
    public static readonly Color Amber = Color.Hex(0xFFA51F);
    /// <summary>
    /// Costumes also pass the skin colours as sleeves to bare an arm, as the Viking does with this
    /// one.
    /// </summary>
    public static readonly Color Skin = Color.Hex(0xF6C197);
    public static readonly Color SkinTan = Color.Hex(0xC98B5E);
    public static readonly Color SkinDark = Color.Hex(0x8A5A3C);

    // Interface and accents
    public static readonly Color Navy = Color.Hex(0x14213D);
    public static readonly Color Panel = Color.Hex(0x22345C);
    /// <summary>
    /// One end of the icon's background blend, whose other end is Orange.
    /// </summary>
    public static readonly Color Yellow = Color.Hex(0xFFC93C);
    public static readonly Color Green = Color.Hex(0x3DDC84);
    public static readonly Color Red = Color.Hex(0xFF5252);
    public static readonly Color Violet = Color.Hex(0xB26BFF);
    public static readonly Color Orange = Color.Hex(0xFF8A30);
    public static readonly Color Blue = Color.Hex(0x3D8BFF);
    public static readonly Color Teal = Color.Hex(0x22C4C0);
    public static readonly Color Pink = Color.Hex(0xFF6FB1);
    /// <summary>
    /// Slightly warm: red and green are 250 and blue is 247.
    /// </summary>
    public static readonly Color White = Color.Hex(0xFAFAF7);
    /// <summary>
    /// Not pure black: the channels are 23, 24 and 29, still darker than Tyre's 36, 38 and 45.
    /// </summary>
    public static readonly Color Black = Color.Hex(0x17181D);
}
