/*
 * Dresses a shore by testing the land's height against the water level. Dress moors the fleet
 * where the water is deep, sets out huts, a cottage and a balloon, fills the land with trees and
 * stones, and ends with reeds along the waterline. Fleet and Reeds both try random places and keep
 * those where Depth suits, so how many they place depends on the shape of the land.
 */
using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.World;

namespace Brantox.Content.Scenery;

/// <summary>Dresses a shore, and puts boats on its water.</summary>
internal static class Lakeside
{
    private const float BoatSpeed = 3f;
    private const float CircuitRadius = 9f;
    /// <summary>
    /// A limit on attempts, not a number of boats: a failed try is not repeated, and Reeds makes
    /// six times as many.
    /// </summary>
    private const int Tries = 60;

    private static readonly Prop[] ShoreTrees = [Trees.Birch, Trees.Linden, Trees.Oak, Trees.Poplar, Trees.Fir];

    public static void Dress(Plot plot)
    {
        Fleet(plot);
        int side = plot.Pick(Plot.Sides);
        // The two rows start at opposite ends. On 240 metres, the chosen side begins at 14 and the
        // other at 196.
        foreach (int each in Plot.Sides)
            BeachHuts(plot, each, from: each == side ? 14f : plot.Length - 44f);
        plot.Landmark(plot.Pick(Houses.Cottages), 20f, 40f);
        Countryside.Balloon(plot, side);

        plot.Clumps(Leisure.Parasols, 2f, 3, 5f, 4f, 9f);
        plot.Strew(ShoreTrees, 4f, 6f, Plot.Reach);
        plot.Strew(Stones.Grey, 2f, 4f, 11f);
        plot.Clumps(ShoreTrees, 5f, 4, 8f, 15f, 32f);
        plot.Strew(Stones.Crags, 5f, 40f, 90f);
        Countryside.Hillsides(plot);
        Countryside.Verges(plot);
        Reeds(plot);
    }

    private static void Fleet(Plot plot)
    {
        List<Vector2> moorings = [];
        for (int i = 0; i < Tries; i++)
        {
            var place = new Vector2(plot.Range(0f, plot.Length), plot.Pick(Plot.Sides) * plot.Range(14f, 55f));
            // Moorings keep 18 metres apart, twice the circuit's radius, so that a sailing boat
            // has room to go round without meeting its neighbours.
            if (
                Depth(plot, place.X, place.Y) > 2.5f
                && !moorings.Exists(other => Vector2.Distance(other, place) < 2f * CircuitRadius)
            )
                moorings.Add(place);
        }

        // The farthest from the road comes first and becomes the lighthouse. Of seven moorings,
        // rank 3 sails, rank 4 is a buoy and the rest are still boats. A single mooring is only a
        // lighthouse, because rank 0 is tested first.
        moorings.Sort((a, b) => Math.Abs(b.Y).CompareTo(Math.Abs(a.Y)));
        foreach ((int rank, Vector2 place) in moorings.Index())
        {
            if (rank == 0)
                plot.Set(Leisure.Lighthouse, place.X, place.Y, Waters.Level);
            else if (rank == moorings.Count / 2)
                Sail(plot, place.X, place.Y);
            else
                plot.Set(
                    rank % 4 == 0 ? Leisure.Buoy : plot.Pick(Leisure.Boats),
                    place.X,
                    place.Y,
                    Waters.Level,
                    plot.Range(40f, 140f)
                );
        }
    }

    private static void Sail(Plot plot, float s, float outward)
    {
        var circuit = new VorbexBezierSpline();
        // Five nodes make four quarters, the last repeating the first to close the loop. Node 0 is
        // at (0, 0, 9) and node 1 at (9, 0, 0), with the control point at the corner (9, 0, 9)
        // between them.
        for (int quarter = 0; quarter <= 4; quarter++)
        {
            Quaternion turn = Rotations.Euler(0f, 90f * quarter, 0f);
            circuit.nodes.Add(
                new()
                {
                    position = turn * Vectors.Forward * CircuitRadius,
                    ctrlPos = turn * new Vector3(1f, 0f, 1f) * CircuitRadius,
                }
            );
        }

        var boat = new SceneObject("Boat").With(
            new MeshRenderer { Mesh = plot.Pick(Leisure.Boats).Mesh },
            new VorbexSplineFollower { spline = circuit, speed = BoatSpeed }
        );
        plot.Site.Place(
            new SceneObject("Circuit").With(circuit).With(boat),
            s,
            plot.Site.Beside(s, outward),
            Waters.Level
        );
    }

    private static void BeachHuts(Plot plot, int side, float from)
    {
        foreach ((int i, Prop hut) in Leisure.BeachHuts.Index())
            plot.Put(hut, from + 7f * i, side * 14f, side * 70f);
    }

    private static void Reeds(Plot plot)
    {
        for (int i = 0; i < 6 * Tries; i++)
        {
            (float s, float outward) = (plot.Range(0f, plot.Length), plot.Pick(Plot.Sides) * plot.Range(3f, 20f));
            // Reeds stand from 0.6 metres under water to 0.7 above it.
            if (Depth(plot, s, outward) is > -0.7f and < 0.6f)
                plot.Set(Plants.Reeds, s, outward, Waters.Level, plot.Range(0f, 360f), plot.Range(1f, 1.5f));
        }
    }

    /// <summary>
    /// Positive under water and negative on dry land. The sign of outward picks the side, as it
    /// does for Beside.
    /// </summary>
    private static float Depth(Plot plot, float s, float outward) =>
        Waters.Level - plot.Site.Land.Height(s, plot.Site.Beside(s, outward));
}
