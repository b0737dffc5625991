namespace Brantox.Dev;

/// <summary>A screen the crawl has found: the way there, what it shows, and where each press on it leads.</summary>
public sealed class ScreenNode(int number, string identity, IReadOnlyList<Press> path)
{
    public int Number { get; } = number;
    public string Identity { get; } = identity;
    public IReadOnlyList<Press> Path { get; } = path;
    public string? Picture { get; set; }

    /// <summary>The controls to press, one of each kind.</summary>
    public List<string> Controls { get; } = [];

    public string? MainButton { get; set; }
    public string? BackButton { get; set; }
    public bool Steering { get; set; }

    /// <summary>Where the first arrow put the focus.</summary>
    public string? Focused { get; set; }

    /// <summary>Where each press on this screen leads.</summary>
    public Dictionary<Press, string> Leads { get; } = [];

    /// <summary>Where each press leads that is made once the first arrow has shown the focus.</summary>
    public Dictionary<Press, string> LeadsAfterArrow { get; } = [];

    public IReadOnlyList<Press> Then(Press press) => [.. Path, press];
}
