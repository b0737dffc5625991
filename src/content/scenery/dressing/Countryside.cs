/*
 * Holds the recipes for meadow, farm and forest, along with the hillsides, verges and balloon that
 * other biomes borrow. Each recipe draws a side where it needs one, sets its landmarks and fences
 * against that side, and then fills in with trees, stones and plants. The order of calls matters,
 * because a later filler has to fit around what already stands.
 */
namespace Brantox.Content.Scenery;

/// <summary>Dresses meadows, farms and forests.</summary>
internal static class Countryside
{
    private const float FieldLength = 48f;

    /// <summary>
    /// Oak and linden are listed twice so that an even pick favours them, at two chances in seven
    /// each.
    /// </summary>
    private static readonly Prop[] MeadowTrees =
    [
        Trees.Oak,
        Trees.Oak,
        Trees.Linden,
        Trees.Linden,
        Trees.Cherry,
        Trees.Poplar,
        Trees.Birch,
    ];
    private static readonly Prop[] HillTrees = [Trees.Oak, Trees.Linden, Trees.Fir, Trees.Pine, Trees.Poplar];
    private static readonly Prop[] Conifers = [Trees.Pine, Trees.Fir, Trees.Spruce];
    /// <summary>
    /// Conifers must be declared above this, since static fields are initialised in the order of
    /// the text and spreading a null array would throw. Listing them twice makes six of the nine
    /// entries conifers.
    /// </summary>
    private static readonly Prop[] ForestTrees = [.. Conifers, .. Conifers, Trees.Maple, Trees.RedMaple, Trees.Birch];

    public static void Meadow(Plot plot)
    {
        int side = plot.Pick(Plot.Sides);
        // Only a section with a lead-in is one that a run sets off from. It gets bunting and a
        // fence on both sides in place of the single rail fence.
        if (plot.Site.Plan.LeadIn > 0f)
            StartingStraight(plot);
        else
            plot.Run(Furniture.RailFence, side * 5f, 24f, 108f);
        Roadside.Telegraph(plot, -side);
        plot.Landmark(plot.Pick(Signs.Hoardings), 14f, 17f, side, turn: 20f);
        plot.Landmark(plot.Pick(Houses.Cottages), 22f, 40f, -side);
        plot.Around(plot.Landmark(Farmstead.Sheep[0], 18f, 24f, side), Farmstead.Sheep, 7, 8f);
        for (int i = 0; i < 2; i++)
            plot.Landmark(Farmstead.Turbine, 60f, 90f, side, turn: 15f);
        Balloon(plot, -side);

        plot.Clumps(MeadowTrees, 2.4f, 2, 5f, 6f, Plot.Reach);
        plot.Clumps(MeadowTrees, 3.5f, 5, 9f, 15f, 30f);
        plot.Strew(Plants.Bushes, 2.5f, 3f, 10f);
        plot.Strew(Stones.Grey, 1.2f, 5f, 11f);
        plot.Clumps(Plants.Bushes, 3f, 3, 3f, 13f, 32f);
        plot.Strew(Stones.Crags, 1f, 25f, 70f);
        Hillsides(plot);
        Verges(plot);
    }

    public static void Farm(Plot plot)
    {
        int side = plot.Pick(Plot.Sides);
        var yard = plot.Landmark(Farmstead.Barn, 19f, 24f, side, turn: 35f);
        // The pattern matches only when the barn found a place. Without a barn there are no silos,
        // no farmhouse and no barred yard.
        if (yard is var (s, outward))
        {
            plot.Put(Farmstead.Silo, s + 14f, outward + side * 5f);
            plot.Put(Farmstead.Silo, s + 20f, outward + side * 1f, scale: 0.8f);
            plot.Put(plot.Pick(Houses.Cottages), s - 22f, outward + side * 4f, side * 80f);
            // Bars the ground between the road and the barn to the fillers below. With the barn at
            // -20 on the left and the edge at 12, that is x from -32 to -25; KeepOut puts the two
            // ends in order.
            plot.Site.KeepOut(s - 12f, s + 12f, plot.Site.Beside(s, side * 13f), plot.Site.Beside(s, outward));
        }

        plot.Landmark(Farmstead.Windmill, 18f, 30f, -side, turn: 25f);
        plot.Around(plot.Landmark(Farmstead.Cows[0], 15f, 20f, side), Farmstead.Cows, 6, 6f);
        Roadside.Telegraph(plot, side);
        plot.Run(Furniture.WhiteFence, side * 5.5f, 12f, plot.Length - 12f);
        Fields(plot, -side);

        plot.Strew([Farmstead.Bale], 3.5f, 3f, 11f);
        plot.Strew([Farmstead.Bale], 6f, 14f, 50f);
        // The poplar row that follows stands at 36, behind the crops, whose last row is at 27.
        plot.Clumps([Trees.Poplar, Trees.Oak, Trees.Maple], 3.5f, 3, 7f, 14f, 32f);
        foreach (float along in plot.Every(8f))
            plot.Put(Trees.Poplar, along, -side * 36f, plot.Range(0f, 360f), plot.Range(0.9f, 1.3f));
        Hillsides(plot);
        plot.Clumps(Plants.Flowers, 4f, 4, 2f, 0.8f, 5f);
        plot.Strew(Plants.Tufts, 25f, 0.5f, 7f);
    }

    public static void Forest(Plot plot)
    {
        plot.Around(plot.Landmark(Houses.Cabin, 17f, 24f), Farmstead.Tents, 3, 11f);
        plot.Strew([Farmstead.Logs], 0.8f, 5f, 9f);
        plot.Strew(Stones.Crags, 1.5f, 14f, 30f);
        plot.Strew(ForestTrees, 9f, 5.5f, Plot.Reach);
        plot.Strew(Stones.Grey, 2f, 4f, 10f);
        plot.Strew(Plants.Bushes, 2f, 3f, 8f);
        plot.Clumps(ForestTrees, 11f, 4, 8f, 13f, 28f);
        plot.Clumps(ForestTrees, 9f, 5, 12f, 35f, 58f);
        // These conifers cover the band from 58 to 98, so the forest does not call Hillsides as
        // the meadow and farm do.
        plot.Clumps(Conifers, 10f, 8, 15f, 58f, 98f);
        plot.Clumps(Plants.Undergrowth, 14f, 3, 2f, 0.8f, 9f);
    }

    /// <summary>Woods on the valley's sides and along its ridges.</summary>
    public static void Hillsides(Plot plot)
    {
        plot.Clumps(HillTrees, 3f, 6, 11f, 38f, 65f);
        plot.Clumps([.. Conifers, Trees.Oak], 4f, 8, 14f, 68f, 98f);
    }

    public static void Verges(Plot plot)
    {
        plot.Clumps(Plants.Flowers, 10f, 6, 2.6f, 0.8f, 9f);
        plot.Strew(Plants.Tufts, 30f, 0.5f, 10f);
    }

    public static void Balloon(Plot plot, int side) =>
        plot.Set(
            plot.Pick(Leisure.Balloons),
            plot.Range(0.5f, 0.95f) * plot.Length,
            side * plot.Range(15f, 50f),
            plot.Range(32f, 52f)
        );

    // The first thing a run shows, looking back from up the road.
    private static void StartingStraight(Plot plot)
    {
        // Distances count from the section's beginning, not from the start node. With a lead-in of
        // 40, bunting hangs at 58, 88 and 150 and the fences run from 40 to 136, so the section
        // must be long enough to hold them.
        float start = plot.Site.Plan.LeadIn;
        foreach (float ahead in (float[])[18f, 48f, 110f])
            Roadside.Bunting(plot, start + ahead);
        foreach (int side in Plot.Sides)
            plot.Run(Furniture.WhiteFence, side * 5f, start, start + 96f);
    }

    private static void Fields(Plot plot, int side)
    {
        const float RowSpacing = 3f;
        const int Rows = 7;
        int kind = plot.Site.Random.Next(0, Plants.Fields.Length);
        // At 240 metres, fields start at 12, 64, 116 and 168, as a fifth would end at 268. A
        // section of 60 metres or less gets none. The kind moves on with each field and wraps
        // round, so neighbours differ if there is more than one kind.
        for (float s = 12f; s + FieldLength < plot.Length; s += FieldLength + 4f, kind++)
        {
            Prop[] rows = Plants.Fields[kind % Plants.Fields.Length];
            for (int row = 0; row < Rows; row++)
                plot.Run(rows[row % rows.Length], side * (9f + row * RowSpacing), s, s + FieldLength);
        }

        // Sunflowers fill the strip from 5 to 7 metres, in front of the first crop row at 9.
        foreach (float s in plot.Every(3f))
            plot.Put(
                Plants.Sunflower,
                s,
                side * plot.Range(5f, 7f),
                side * plot.Range(0f, 50f),
                plot.Range(0.85f, 1.25f)
            );
    }
}
