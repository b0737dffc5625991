using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>The grey, stretchable sprites that buttons, panels and bars are made of; an image's colour tints them.</summary>
/// <remarks>
/// Most live on the graphics device alone; <see cref="Card"/> and <see cref="Pill"/> keep their pixels, for
/// <see cref="Dyed"/> to read.
/// </remarks>
public static class Skins
{
    private const float TexelsPerUnit = 2f;
    private const float Side = 72f;
    private const float OutlineWidth = 2.5f;
    private const float OutlineShade = 0.2f;
    private const float ShadowRoom = 16f;
    private const float ShadowDrop = 5f;
    private const float RingWidth = 5f;

    /// <summary>How much of a button's height, at the bottom, is its side rather than its face.</summary>
    public const float Lip = 6f;

    /// <summary>A raised key with a gloss and a lip.</summary>
    public static Sprite Button => field ??= OnDevice(Slab(radius: 16f, shadow: 0.4f, KeyShade));

    public static Sprite Panel => field ??= OnDevice(Slab(radius: 22f, shadow: 0.5f, PanelShade));

    /// <summary>A panel with a thick bright frame.</summary>
    public static Sprite Card => field ??= Slab(radius: 18f, shadow: 0.45f, CardShade);

    /// <summary>The band across the top of a window.</summary>
    public static Sprite Header => field ??= OnDevice(Slab(radius: 22f, shadow: 0f, HeaderShade, squareBottom: true));

    /// <summary>Flat and rounded, for rows, wells and chips.</summary>
    public static Sprite Tile => field ??= OnDevice(Flat(radius: 12f, static _ => 1f));

    /// <summary>A rounded frame, open in the middle: the mark of the control under the pointer or the keys' focus.</summary>
    public static Sprite Ring => field ??= OnDevice(Band(radius: 20f, width: RingWidth));

    /// <summary>A soft round light.</summary>
    public static Sprite Glow =>
        field ??= OnDevice(Radial(128, static (_, reach) => MathF.Pow(Maths.SmoothStep(1f, 0f, reach), 1.5f)));

    public static Sprite Rays => field ??= OnDevice(Radial(384, RayLight));

    /// <summary>Opaque at the top and clear at the bottom.</summary>
    public static Sprite Fade =>
        field ??= OnDevice(
            new Sprite(Texture.Paint(2, 64, static (_, y) => Color.White.WithAlpha(Maths.SmoothStep(0f, 1f, y))))
        );

    private static Dictionary<float, Sprite> Pills { get; } = [];

    /// <summary>A glossy capsule for something of exactly this height.</summary>
    public static Sprite Pill(float height)
    {
        if (!Pills.TryGetValue(height, out Sprite? pill))
            Pills[height] = pill = Flat(MathF.Floor(height) / 2f, static y => y > 0.55f ? 1f : 0.84f + y * 0.08f);
        return pill;
    }

    /// <summary>A skin with its colour painted in, for an image whose sprite is swapped rather than tinted.</summary>
    public static Sprite Dyed(this Sprite skin, Color color)
    {
        var texture = new Texture(skin.Texture.Width, skin.Texture.Height) { DeviceOnly = true };
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = (Color)skin.Texture.Pixels[i] * color;
        return new Sprite(texture, skin.Border) { TexelsPerUnit = skin.TexelsPerUnit, Overhang = skin.Overhang };
    }

    // For a skin that nothing dyes: its pixels need not outlive the first draw.
    private static Sprite OnDevice(Sprite skin)
    {
        skin.Texture.DeviceOnly = true;
        return skin;
    }

    private static float KeyShade(Vector2 point, Figure body)
    {
        float aboveLip = body.DistanceTo(point - new Vector2(0f, Lip)) + OutlineWidth;
        float belowRim = body.DistanceTo(point + new Vector2(0f, 2.5f)) + OutlineWidth;
        float face = Maths.Lerp(0.86f, 0.97f, Height(point)) + 0.03f * Coverage(-point.Y + 3f);
        return Maths.Lerp(0.55f, Maths.Lerp(1f, face, Coverage(belowRim)), Coverage(aboveLip));
    }

    private static float PanelShade(Vector2 point, Figure body) =>
        Maths.Lerp(1f, Maths.Lerp(0.66f, 0.8f, Height(point)), Coverage(body.DistanceTo(point) + OutlineWidth + 2f));

    private static float CardShade(Vector2 point, Figure body) =>
        Maths.Lerp(1f, Maths.Lerp(0.42f, 0.78f, Height(point)), Coverage(body.DistanceTo(point) + OutlineWidth + 4f));

    private static float HeaderShade(Vector2 point, Figure body) =>
        point.Y < 7f - Side / 2f ? 0.6f : Maths.Lerp(0.82f, 1f, Height(point));

    private static float RayLight(float angle, float reach) =>
        Maths.Clamp01(0.4f + MathF.Cos(angle * 12f) * 14f * reach) * Maths.SmoothStep(0.8f, 0f, reach)
        + Maths.SmoothStep(0.6f, 0f, reach * 2f);

    // Over the stretched middle only, so that the gradient has no kink where the slices meet.
    private static float Height(Vector2 point) => Maths.InverseLerp(-12f, 12f, point.Y);

    private static float Coverage(float distance) => Maths.Clamp01(0.5f - distance * TexelsPerUnit * 0.8f);

    private static Sprite Slab(
        float radius,
        float shadow,
        Func<Vector2, Figure, float> shade,
        bool squareBottom = false
    )
    {
        Figure body = Figure.Box(0f, 0f, Side, Side, radius);
        if (squareBottom)
            body += Figure.Box(0f, -Side / 4f, Side, Side / 2f, 0f);

        const float Full = Side + 2f * ShadowRoom;
        const int Texels = (int)(Full * TexelsPerUnit);
        Texture texture = Texture.Paint(Texels, Texels, (x, y) => ColorAt(new Vector2(x - 0.5f, y - 0.5f) * Full));
        return new Sprite(texture, new Insets((ShadowRoom + 24f) * TexelsPerUnit))
        {
            TexelsPerUnit = TexelsPerUnit,
            Overhang = ShadowRoom,
        };

        Color ColorAt(Vector2 point)
        {
            float distance = body.DistanceTo(point);
            float solid = Coverage(distance);
            float blur = Maths.InverseLerp(
                -6f,
                ShadowRoom - ShadowDrop,
                body.DistanceTo(point + new Vector2(0f, ShadowDrop))
            );
            float alpha = solid + (1f - solid) * Maths.SmoothStep(shadow, 0f, blur);
            float grey = Maths.Lerp(OutlineShade, shade(point, body), Coverage(distance + OutlineWidth)) * solid;
            return new Color(grey, grey, grey, alpha);
        }
    }

    private static Sprite Flat(float radius, Func<float, float> shadeAtHeight)
    {
        // One unit in the middle stretches; one all round is clear, so that the edge is smooth at any scale.
        float side = radius * 2f + 1f;
        Figure body = Figure.Box(0f, 0f, side, side, radius);
        int texels = (int)((side + 2f) * TexelsPerUnit);
        Texture texture = Texture.Paint(
            texels,
            texels,
            (x, y) =>
                Color
                    .White.Shaded(shadeAtHeight(y))
                    .WithAlpha(Coverage(body.DistanceTo(new Vector2(x - 0.5f, y - 0.5f) * (side + 2f))))
        );
        return new Sprite(texture, new Insets((radius + 1f) * TexelsPerUnit))
        {
            TexelsPerUnit = TexelsPerUnit,
            Overhang = 1f,
        };
    }

    private static Sprite Band(float radius, float width)
    {
        float side = radius * 2f + 1f;
        Figure body = Figure.Box(0f, 0f, side, side, radius);
        int texels = (int)((side + 2f) * TexelsPerUnit);
        Texture texture = Texture.Paint(
            texels,
            texels,
            (x, y) =>
            {
                float distance = body.DistanceTo(new Vector2(x - 0.5f, y - 0.5f) * (side + 2f));
                return Color.White.WithAlpha(Coverage(distance) * (1f - Coverage(distance + width)));
            }
        );
        return new Sprite(texture, new Insets((radius + 1f) * TexelsPerUnit))
        {
            TexelsPerUnit = TexelsPerUnit,
            Overhang = 1f,
        };
    }

    private static Sprite Radial(int size, Func<float, float, float> opacity) =>
        new(
            Texture.Paint(
                size,
                size,
                (x, y) =>
                    Color.White.WithAlpha(
                        Maths.Clamp01(opacity(MathF.Atan2(y - 0.5f, x - 0.5f), float.Hypot(x - 0.5f, y - 0.5f) * 2f))
                    )
            )
        );
}
