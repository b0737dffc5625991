namespace Brantox.Engine;

/// <summary>Colours blended between stops, holding the end colours. With no stops it is white.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops) : IShared
{
    private readonly (float Time, Color Color)[] stops = [.. stops.OrderBy(stop => stop.Time)];

    public ReadOnlySpan<(float Time, Color Color)> Stops => stops;

    /// <summary>Spreads the colours evenly from 0 to 1.</summary>
    public static Gradient Of(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / MathF.Max(1f, colors.Length - 1), color))]);

    public Color Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }

        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
