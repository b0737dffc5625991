/*
 * Lays a sheet of water and the trigger zone beneath it. Flood splits the area with Divide,
 * colours the cells from noise, then places a WaterZone whose top is at Level. It needs fromS
 * below toS, while the two x values may come in either order.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Vehicles;

namespace Brantox.Content.Roads;

/// <summary>The surface and the zone of a body of water, on a straight and level section.</summary>
internal static class Waters
{
    public const float Level = -1.6f;
    public const float Bed = -5f;

    private const float Cell = 14f;
    private const float Depth = 8f;

    /// <summary>Floods an area. The water shows only where the land has been dug below it.</summary>
    public static void Flood(SectionSite site, float fromS, float toS, float fromX, float toX)
    {
        float[] across = Divide(Math.Min(fromX, toX), Math.Max(fromX, toX));
        Vector3[][] rows =
        [
            .. Divide(fromS, toS).Select(s => Array.ConvertAll(across, x => site.Course.Point(s, x, Level))),
        ];
        site.Surfaces.Tone(0.04f)
            .Surface(
                rows,
                (i, j) =>
                    new Coat(
                        Color.Lerp(Palette.Water, Palette.WaterDeep, 0.6f * Ease.Noise(1, i / 2f, j / 2f)),
                        Finish.Satin
                    )
            );

        var size = new Vector3(Math.Abs(toX - fromX), Depth, toS - fromS);
        // The box is centred at -5.6 and spans -1.6 to -9.6, so it goes on below Bed.
        site.Trigger(
            new WaterZone(),
            GameLayers.Water,
            size,
            (fromS + toS) / 2f,
            (fromX + toX) / 2f,
            Level - Depth / 2f
        );
        site.Announce(Notice.Water, fromS + 30f);
    }

    /// <summary>
    /// Cells are equal and at most 14 m long: 30 m gives 3 cells of 10 m and 4 points, both ends
    /// included. The cell count is a divisor, so to must be greater than from.
    /// </summary>
    private static float[] Divide(float from, float to)
    {
        int cells = Maths.CeilToInt((to - from) / Cell);
        return [.. Enumerable.Range(0, cells + 1).Select(i => float.Lerp(from, to, (float)i / cells))];
    }
}
