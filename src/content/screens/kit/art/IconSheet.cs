using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Draws each icon, when first asked for, as a distance field on one shared texture.</summary>
public static class IconSheet
{
    /// <summary>The side of the square that an icon is drawn in, in the units of its figure.</summary>
    internal const float Frame = 23f;

    private const int Cell = 96;
    private const int Columns = 10;

    private static readonly Sprite?[] Drawn = new Sprite?[Enum.GetValues<Icons>().Length];
    private static readonly Texture Sheet = new(
        Cell * Columns,
        Cell * (Drawn.Length / Columns + 1),
        TextureFormat.Alpha
    )
    {
        Name = "Icons",
        DeviceOnly = true,
    };

    public static Sprite Sprite(this Icons icon) => Drawn[(int)icon] ??= Draw(icon);

    /// <summary>The distance to the figure's edge from the middle of each texel, from the bottom left.</summary>
    internal static float[] Sample(Figure figure, int size)
    {
        var distances = new float[size * size];
        for (int i = 0; i < distances.Length; i++)
            distances[i] = figure.DistanceTo(
                (new Vector2(i % size + 0.5f, i / size + 0.5f) / size - new Vector2(0.5f)) * Frame
            );
        return distances;
    }

    private static Sprite Draw(Icons icon)
    {
        const float FieldPerUnit = Engine.Interface.Sprite.FieldPerTexel * Cell / Frame;
        byte[] field = Array.ConvertAll(
            Sample(IconFigures.Of(icon), Cell),
            distance => (byte)MathF.Round(Maths.Clamp01(0.5f - distance * FieldPerUnit) * byte.MaxValue)
        );
        (int x, int y) = ((int)icon % Columns * Cell, (int)icon / Columns * Cell);
        Sheet.Write(x, y, Cell, Cell, field);
        return new Sprite(Sheet, new Rect(x, y, Cell, Cell)) { Name = icon.ToString(), IsDistanceField = true };
    }
}
