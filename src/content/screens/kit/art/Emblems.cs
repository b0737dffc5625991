using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Paints an icon as a glossy, outlined token in full colour, for currencies and prizes.</summary>
public static class Emblems
{
    private const float OutlineWidth = 1.2f;
    private const float BevelWidth = 0.9f;

    private static readonly Vector2 TowardsLight = Vector2.Normalize(new Vector2(-0.45f, 1f));
    private static readonly Dictionary<(Icons, Color, int), Sprite> Painted = [];

    /// <summary>A sprite to draw, kept for whoever asks again. Its pixels go once the device has them.</summary>
    /// <param name="drawnSize">In canvas units. Most emblems are small, and so take far less painting.</param>
    public static Sprite EmblemSprite(this Icons icon, Color? color = null, float drawnSize = 128f)
    {
        (Icons, Color Color, int) key = (icon, color ?? UsualColor(icon), TexelsFor(drawnSize));
        if (!Painted.TryGetValue(key, out Sprite? sprite))
        {
            Texture texture = Paint(icon, key.Color, key.Item3);
            texture.DeviceOnly = true;
            Painted[key] = sprite = new Sprite(texture) { Name = icon.ToString() };
        }
        return sprite;
    }

    /// <summary>A picture of its own, for whoever reads its pixels.</summary>
    public static Texture EmblemPicture(this Icons icon, Color? color = null, float drawnSize = 128f) =>
        Paint(icon, color ?? UsualColor(icon), TexelsFor(drawnSize));

    private static int TexelsFor(float drawnSize) =>
        drawnSize switch
        {
            <= 64f => 96,
            <= 140f => 192,
            _ => 384,
        };

    private static Color UsualColor(Icons icon) =>
        icon switch
        {
            Icons.Gem => Ink.Violet,
            Icons.Tick or Icons.Repair or Icons.Upgrade => Ink.Green,
            Icons.Gift or Icons.Heart or Icons.Missile or Icons.Car => Ink.Red,
            Icons.Shield or Icons.Water or Icons.Cards => Ink.Sky,
            Icons.Flame or Icons.Box or Icons.Gun => Ink.Orange,
            Icons.Lock or Icons.Wrench or Icons.Skull or Icons.Ghost => Color.Hex(0xD5DEF0),
            _ => Ink.Yellow,
        };

    // What the icon cuts out of its body is engraved rather than left as a hole.
    private static Figure? Body(Icons icon) =>
        icon switch
        {
            Icons.Coin => Figure.Disc(0f, 0f, 9.5f),
            Icons.Gem => IconFigures.Jewel,
            _ => null,
        };

    private static Texture Paint(Icons icon, Color color, int size)
    {
        float[] face = IconSheet.Sample(IconFigures.Of(icon), size);
        float[] body = Body(icon) is { } solid ? IconSheet.Sample(solid, size) : face;
        Color light = Color.Lerp(color, Color.White, 0.4f);
        Color deep = Color.Lerp(color, color * color * color, 0.6f).Shaded(0.92f);
        Color outline = Color.Lerp(Ink.Outline, deep, 0.06f);

        var texture = new Texture(size, size) { Mipmaps = true };
        Span<Color32> pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            float height = Maths.InverseLerp(0.1f, 0.9f, i / size / (float)size);
            Color paint =
                height > 0.5f ? Color.Lerp(color, light, height * 2f - 1f) : Color.Lerp(deep, color, height * 2f);
            float bevel = Facing(face, i, size) * Coverage(-face[i] - BevelWidth);
            paint =
                bevel > 0f
                    ? Color.Lerp(paint, Color.White, bevel * 0.7f)
                    : Color.Lerp(paint, deep.Shaded(0.8f), -bevel);
            paint = Color.Lerp(deep.Shaded(0.85f), paint, Coverage(face[i]));
            pixels[i] = Color.Lerp(outline, paint, Coverage(body[i])).WithAlpha(Coverage(body[i] - OutlineWidth));
        }
        return texture;

        float Coverage(float distance) => Maths.Clamp01(0.5f - distance * size / IconSheet.Frame);
    }

    /// <summary>From 1 where the nearest edge faces the light to -1 where it faces away.</summary>
    private static float Facing(float[] distances, int i, int size)
    {
        if (i < size || i >= distances.Length - size)
            return 0f;
        var slope = new Vector2(distances[i + 1] - distances[i - 1], distances[i + size] - distances[i - size]);
        return Vector2.Dot(slope.Normalized(), TowardsLight);
    }
}
