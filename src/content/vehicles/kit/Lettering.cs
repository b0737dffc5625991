/*
 * Draws text as flat quads, one for each straight piece of a stroke. Letters looks up each
 * character, places its grid in the line, and scales the result to the wanted height. Only the
 * characters in Strokes work; small letters and spaces throw.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>Blocky capitals and digits, for number plates and racing numbers.</summary>
public static class Lettering
{
    // Each stroke is a run of column and row digits, on a grid 4 wide and 6 high.
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['1'] = "152620",
        ['3'] = "063645443342413000 1333",
        ['5'] = "4606033342413000",
        ['7'] = "064610",
        ['B'] = "00063645443303 3342413000",
        ['H'] = "0006 4046 0343",
        ['I'] = "2026",
        ['L'] = "060040",
        ['M'] = "0006234640",
        ['O'] = "100105163645413010",
        ['P'] = "00063645443303",
        ['S'] = "46160504133342413000",
        ['T'] = "0646 2620",
        ['V'] = "062046",
        ['X'] = "0046 0640",
        ['Z'] = "06460040",
    };

    /// <summary>Writes a line centred on the origin, to be read from behind it.</summary>
    public static MeshBuilder Letters(this MeshBuilder mesh, string text, float height)
    {
        // Grid units from one letter to the next: 4 for the grid, 1.4 for the stroke's width and
        // 0.8 of gap.
        const float Advance = 6.2f;
        const float HalfStroke = 0.7f;
        var scale = new Vector2(0.8f, 1f) * height / 6f;
        foreach ((int i, char letter) in text.Index())
        {
            // Centres the line and the 4 by 6 grid: three letters start at x -8.2, -2 and 4.2.
            var origin = new Vector2((i - (text.Length - 1) / 2f) * Advance - 2f, -3f);
            if (!Strokes.TryGetValue(letter, out string? strokes))
                throw new ArgumentException(
                    $"There is no letter '{letter}': only {string.Concat(Strokes.Keys)} can be written.",
                    nameof(text)
                );
            foreach (string stroke in strokes.Split(' '))
            {
                Vector2[] points = [.. stroke.Chunk(2).Select(xy => origin + new Vector2(xy[0] - '0', xy[1] - '0'))];
                foreach ((Vector2 from, Vector2 to) in points.Zip(points.Skip(1)))
                {
                    // Points that follow each other in a stroke must differ, or this direction is
                    // NaN. Each piece runs 0.42 past its ends, which fills the corners where
                    // pieces meet.
                    Vector2 along = Vector2.Normalize(to - from) * HalfStroke;
                    var left = new Vector2(-along.Y, along.X);
                    (Vector2 start, Vector2 end) = (from - along * 0.6f, to + along * 0.6f);
                    Vector2[] quad = [start + left, end + left, end - left, start - left];
                    mesh.Face(Array.ConvertAll(quad, corner => corner * scale).AtZ(0f));
                }
            }
        }
        return mesh;
    }
}
