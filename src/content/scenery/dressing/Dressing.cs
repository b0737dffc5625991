using Brantox.Content.Roads;

namespace Brantox.Content.Scenery;

/// <summary>Dresses a road section by its biome. What must have its place goes first, and what fills the gaps last.</summary>
public static class Dressing
{
    public static void Dress(SectionSite site)
    {
        var plot = new Plot(site);
        Roadside.Dress(plot);
        Action<Plot> dress = site.Plan.Biome switch
        {
            Biome.Meadow => Countryside.Meadow,
            Biome.Farm => Countryside.Farm,
            Biome.Forest => Countryside.Forest,
            Biome.Town => Town.Dress,
            Biome.Lakeside => Lakeside.Dress,
            _ => Canyon.Dress,
        };
        dress(plot);
        plot.Finish();
    }
}
