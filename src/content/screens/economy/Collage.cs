/*
 * Pastes pictures one after another into a single texture on the processor, with scaling, rotation
 * and alpha blending. Each Add draws over what is already there, so the order of calls is the
 * order of layers, and it returns the collage for chaining. Icons are first turned into emblem
 * textures, then take the same path as other pictures. ToSprite ends the chain.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>A picture pasted together from others. Positions are pixels from its middle, with y up.</summary>
internal sealed class Collage(int width, int height)
{
    private readonly Texture sheet = new(width, height) { Mipmaps = true, DeviceOnly = true };
    /// <summary>
    /// Keyed by icon, colour and exact size, so a heap of 13 equal coins asks for one emblem and
    /// pastes it 13 times.
    /// </summary>
    private readonly Dictionary<(Icons, Color?, float), Texture> emblems = [];

    public Collage Add(Icons icon, float x, float y, float size, float degrees = 0f, Color? color = null)
    {
        if (!emblems.TryGetValue((icon, color, size), out Texture? emblem))
            emblems[(icon, color, size)] = emblem = icon.EmblemPicture(color, size * 0.7f);
        return Add(emblem, x, y, new Vector2(size), degrees);
    }

    /// <summary>
    /// Walks over the sheet's pixels and looks up where each falls in the picture, so that no holes
    /// appear when the picture is enlarged or turned. Both parts of size are divisors and must not
    /// be zero.
    /// </summary>
    public Collage Add(Texture picture, float x, float y, Vector2 size, float degrees = 0f)
    {
        Vector2 centre = new Vector2(width, height) / 2f + new Vector2(x, y);
        // Read from the top: move the centre to the origin, undo the rotation, scale to picture
        // pixels, then move to the picture's middle. For a picture 100 wide drawn 200 wide, the
        // centre lands on 49.5, between pixels 49 and 50, and a point 20 to the right of it on
        // 59.5.
        Matrix3x2 toPicture =
            Matrix3x2.CreateTranslation(-centre)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees))
            * Matrix3x2.CreateScale(new Vector2(picture.Width, picture.Height) / size)
            * Matrix3x2.CreateTranslation(picture.Width / 2f - 0.5f, picture.Height / 2f - 0.5f);
        // Half the diagonal covers the picture at any angle. The loops clamp this square to the
        // sheet, so parts that hang over the edge are cut off.
        float reach = size.Length() / 2f;
        Span<Color32> pixels = sheet.Pixels;
        for (int row = Math.Max(0, (int)(centre.Y - reach)); row < Math.Min(height, centre.Y + reach); row++)
        {
            for (
                int column = Math.Max(0, (int)(centre.X - reach));
                column < Math.Min(width, centre.X + reach);
                column++
            )
            {
                Vector4 over = Sample(picture, Vector2.Transform(new Vector2(column, row), toPicture));
                // Skipping here also keeps mixed.W above zero for the divisions below.
                if (over.W <= 0f)
                    continue;
                // Blends with premultiplied colours, then divides by alpha because the sheet
                // stores plain ones. Half-opaque white over opaque black gives 0.5 + 0 × 0.5 = 0.5
                // in colour and 0.5 + 1 × 0.5 = 1 in alpha: an opaque mid grey.
                Vector4 mixed = over + Premultiplied(pixels[row * width + column]) * (1f - over.W);
                pixels[row * width + column] = new Color(
                    mixed.X / mixed.W,
                    mixed.Y / mixed.W,
                    mixed.Z / mixed.W,
                    mixed.W
                );
            }
        }
        return this;
    }

    /// <summary>
    /// Wraps the sheet itself, so call it after the last Add.
    /// </summary>
    public Sprite ToSprite() => new(sheet);

    private static Vector4 Sample(Texture picture, Vector2 at)
    {
        // Blending reads the neighbours at x + 1 and y + 1, so the last row and column can't be a
        // starting point: a picture 100 wide accepts x from 0 to just under 99. Anything outside
        // counts as transparent.
        if (at.X < 0f || at.Y < 0f || at.X >= picture.Width - 1 || at.Y >= picture.Height - 1)
            return Vector4.Zero;
        (int x, int y) = ((int)at.X, (int)at.Y);
        // Blends along the two nearest rows, then between them. The colours are premultiplied
        // first, so that transparent pixels do not bleed their hidden colour into the edges.
        return Vector4.Lerp(Across(y), Across(y + 1), at.Y - y);

        Vector4 Across(int row) =>
            Vector4.Lerp(Premultiplied(picture[x, row]), Premultiplied(picture[x + 1, row]), at.X - x);
    }

    /// <summary>
    /// The 255 in the fourth place makes W come out as A / 255, while a colour becomes its share
    /// times alpha: R = 128 with A = 128 gives about 0.25.
    /// </summary>
    private static Vector4 Premultiplied(Color32 pixel) =>
        new Vector4(pixel.R, pixel.G, pixel.B, 255f) * (pixel.A / (255f * 255f));
}
