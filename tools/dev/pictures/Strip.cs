using Brantox.Engine.Graphics;

namespace Brantox.Dev;

/// <summary>Lays pictures of one size out in rows, to be read like a comic.</summary>
internal static class Strip
{
    public static Texture Of(int columns, IReadOnlyList<Texture> frames)
    {
        (int width, int height) = (frames[0].Width, frames[0].Height);
        int rows = (frames.Count + columns - 1) / columns;
        var strip = new Texture(width * columns, height * rows);
        for (int i = 0; i < frames.Count; i++)
            strip.Write(i % columns * width, (rows - 1 - i / columns) * height, frames[i]);
        return strip;
    }
}
