namespace Brantox.Content.Roads;

/// <summary>The description of one road section. Every section ends level, at the height at which it began.</summary>
/// <param name="Length">Metres along the centre line: a multiple of <see cref="Course.Step"/>, some 250 at most.</param>
public sealed record SectionPlan(string Name, Biome Biome, float Length, params Feature[] Features)
{
    /// <summary>Degrees turned from end to end, to the right when positive.</summary>
    public float Turn { get; init; }

    /// <summary>Degrees of the swing to one side and back that makes a chicane.</summary>
    public float Weave { get; init; }

    /// <summary>Metres to the top of each hump.</summary>
    public float Rise { get; init; }

    public int Humps { get; init; } = 1;

    /// <summary>Metres by which each half of the road moves outwards mid-section, opening a median.</summary>
    public float Spread { get; init; }

    /// <summary>Whether that median is road rather than grass.</summary>
    public bool PavedMedian { get; init; }

    public Seam Entry { get; init; } = Seam.Highway;

    public Seam Exit { get; init; } = Seam.Highway;

    /// <summary>Metres at the beginning that lie behind the start node: scenery for a run to set off from.</summary>
    public float LeadIn { get; init; }

    public bool SpawnsTraffic { get; init; } = true;

    public bool ReversesTraffic { get; init; }

    /// <summary>The most copies that the rules can put on the road at once.</summary>
    public int Copies { get; init; } = 2;

    /// <summary>The same section with one cross-section at both ends.</summary>
    public SectionPlan On(Seam seam) => this with { Entry = seam, Exit = seam };
}
