using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>A cross-section of a car's body.</summary>
/// <param name="Top">The height of the shoulders.</param>
/// <param name="Crown">How far the middle stands above the shoulders; below 0 it lies between raised wings.</param>
public readonly record struct Station(float Z, float HalfWidth, float Floor, float Top, float Crown = 0.05f)
{
    private const float FullyRoundedSize = 0.55f;
    private const float EndRounding = 0.1f;

    /// <summary>The body over stations given from tail to nose, with both ends rounded off and closed.</summary>
    public static Shell Loft(Station[] stations)
    {
        IEnumerable<Station> all =
        [
            .. stations[0].RoundedOff(1f),
            .. stations[1..^1],
            .. stations[^1].RoundedOff(-1f).Reverse(),
        ];
        return new Shell([.. all.Select(station => station.Section())], Livery.Main);
    }

    private Station[] RoundedOff(float inwards)
    {
        float radius = MathF.Min(EndRounding, (Top - Floor) / 4f);
        Station end = Shrunk(radius * 0.8f);
        return
        [
            end with
            {
                HalfWidth = 0f,
            },
            end,
            Shrunk(radius * 0.25f) with
            {
                Z = Z + inwards * radius * 0.3f,
            },
            this with
            {
                Z = Z + inwards * radius,
            },
        ];
    }

    private Station Shrunk(float by) => new(Z, HalfWidth - by, Floor + by, Top - by, Crown);

    private Vector3[] Section()
    {
        float up = MathF.Min(1f, (Top - Floor) / FullyRoundedSize);
        float across = MathF.Min(1f, HalfWidth / FullyRoundedSize);
        Vector2[] half =
        [
            new(0f, Top + Crown),
            new(HalfWidth * 0.45f, Top + Crown * 0.85f),
            new(HalfWidth - 0.18f * across, Top),
            new(HalfWidth - 0.07f * across, Top - 0.04f * up),
            new(HalfWidth - 0.015f * across, Top - 0.14f * up),
            new(HalfWidth, float.Lerp(Floor, Top, 0.4f)),
            new(HalfWidth - 0.06f * across, Floor),
            new(0f, Floor),
        ];
        return half.AtZ(Z);
    }
}
