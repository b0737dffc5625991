/*
 * Fills a town plot step by step, each step getting only the ground that earlier ones left. The
 * clock tower therefore goes before the shops, whose row could otherwise take its narrow band of
 * 11 to 12 m.
 */
namespace Brantox.Content.Scenery;

/// <summary>Dresses a high street: shops along both pavements, and houses climbing the hills behind.</summary>
internal static class Town
{
    private const float Pavement = 7f;

    private static readonly Prop[] Clutter = [Furniture.Hydrant, Furniture.Bin, Furniture.Bench, Furniture.Cone];
    private static readonly Prop[] StreetTrees = [Trees.Linden, Trees.Cherry];

    public static void Dress(Plot plot)
    {
        foreach (float s in plot.Every(64f))
            Roadside.Bunting(plot, s);
        plot.Landmark(Houses.ClockTower, 11f, 12f, turn: 0f);
        foreach (int side in Plot.Sides)
        {
            Shops(plot, side);
            // Roadside shifts its lamps the other way at the same 42 m, which keeps a tree at
            // least 0.45 of a stretch, about 19 m, from the lamps on its side.
            foreach (float s in plot.Every(42f, -side * 0.2f))
                plot.Put(plot.Pick(StreetTrees), s, side * 3.6f, plot.Range(0f, 360f), 0.62f);
            foreach (float s in plot.Every(22f))
                plot.Put(plot.Pick(Clutter), s + plot.Range(-4f, 4f), side * plot.Range(1.2f, 3f), side * 90f);
            foreach (float s in plot.Every(44f))
                plot.Put(plot.Pick(Houses.Cottages), s, side * plot.Range(30f, 52f), side * plot.Range(60f, 100f));
        }

        plot.Clumps([Trees.Oak, Trees.Linden, Trees.Poplar], 4f, 2, 6f, 13f, 45f);
        Countryside.Hillsides(plot);
    }

    private static void Shops(Plot plot, int side)
    {
        const float Alley = 8f;
        // Must share no factor with the number of shops, or some kinds never come up. Of seven,
        // starting from 2, the row runs 5, 1, 4, 0, 3, 6, 2.
        const int Stride = 3;
        int kind = plot.Site.Random.Next(0, Houses.Shops.Length);
        for (float s = 18f; s < plot.Length - 16f; s += Houses.ShopWidth + (plot.Range(0f, 1f) < 0.25f ? Alley : 0f))
        {
            kind = (kind + Stride) % Houses.Shops.Length;
            plot.Put(
                Houses.Shops[kind],
                s,
                side * (Pavement + Houses.ShopDepth / 2f + plot.Range(0f, 1.2f)),
                side * 90f
            );
        }
    }
}
