using Brantox.Engine;

namespace Brantox.Content.Roads;

/// <summary>Registers the road sections.</summary>
public static class RoadContent
{
    /// <summary>The sequence without forks that versus opponents are recorded on.</summary>
    public const string VersusSequence = "VersusSequence";

    /// <param name="dress">Adds a section's scenery.</param>
    public static void Register(Action<SectionSite> dress)
    {
        foreach (SectionPlan plan in Sections.All)
            Assets.Register("Sections/" + plan.Name, () => SectionBuilder.Build(plan, dress));
    }
}
