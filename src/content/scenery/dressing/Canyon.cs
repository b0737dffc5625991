/*
 * Dresses a section that may be dirt throughout or change to grass at one end. Dress first places
 * the arch or the crystals, then scatters canyon scenery and green scenery in two passes, changing
 * the plot's Suits test between them.
 */
using Brantox.Content.Roads;

namespace Brantox.Content.Scenery;

/// <summary>Dresses the dirt canyon, its cave, and the green country at either end of it.</summary>
internal static class Canyon
{
    private const float ArchOutward = 11f;

    public static void Dress(Plot plot)
    {
        SectionSite site = plot.Site;
        // A cave gets crystals and no arch. Without a cave, only a section with equal ends gets
        // the arch, so one that changes from grass to dirt gets neither.
        if (site.Plan.Features.OfType<Tunnel>().FirstOrDefault() is { } cave)
            Crystals(plot, cave);
        else if (site.Plan.Entry == site.Plan.Exit)
            Arch(plot, plot.Length * 0.82f);

        plot.Suits = s => site.Course.Section(s).Dirt > 0.5f;
        plot.Around(plot.Landmark(Farmstead.WaterTower, 8f, 13f), [Furniture.Barrel], 5, 6f);
        plot.Run(Furniture.RailFence, plot.Pick(Plot.Sides) * 4.5f, 36f, 84f);
        plot.Strew(Stones.Hoodoos, 1.6f, 11f, 18f);
        plot.Strew(Stones.Hoodoos, 4f, 28f, 75f);
        plot.Strew(Plants.Cacti, 7f, 3.5f, 11f);
        plot.Strew(Stones.Red, 4f, 4f, 11f);
        plot.Strew(Stones.RedCrags, 9f, 13f, 26f);
        plot.Strew(Plants.Cacti, 10f, 14f, 45f);
        plot.Clumps(Plants.Scrub, 12f, 3, 2f, 0.6f, 10f);
        plot.Clumps(Stones.Pebbles, 12f, 3, 1.5f, 0.4f, 9f);

        // This replaces the dirt test above, so the calls that follow must stay below it. Dirt
        // from 0.4 to 0.5 passes neither test.
        plot.Suits = s => site.Course.Section(s).Dirt < 0.4f;
        plot.Clumps([Trees.Pine, Trees.Maple, Trees.Fir], 7f, 4, 8f, 8f, 32f);
        Countryside.Hillsides(plot);
        Countryside.Verges(plot);
    }

    private static void Arch(Plot plot, float s)
    {
        SectionSite site = plot.Site;
        // With an edge at 12 the feet stand at 23 and bar 18 to 28 on both sides. The drawn arch
        // and its solid posts are modelled separately, so both must use the same reach.
        float reach = site.Beside(s, ArchOutward);
        site.Model(site.Structures, s, 0f, mesh => Stones.Arch(mesh, reach));
        site.Model(site.Solid, s, 0f, mesh => mesh.Mirror(foot => foot.Post(new(reach, -1f, 0f), 10f, 5f, sides: 6)));
        foreach (int side in Plot.Sides)
            site.KeepOut(s - 5f, s + 5f, side * (reach - 5f), side * (reach + 5f));
    }

    private static void Crystals(Plot plot, Tunnel cave)
    {
        int side = 1;
        // A cave from 60 to 90 gets crystals at 64, 71, 78 and 85, on alternate sides.
        for (float s = cave.From + 4f; s < cave.To; s += 7f, side = -side)
            plot.Set(plot.Pick(Stones.Crystals), s, side * 0.7f, 0f, plot.Range(0f, 360f), plot.Range(0.8f, 1.4f));
    }
}
