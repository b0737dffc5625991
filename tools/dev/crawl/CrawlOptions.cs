namespace Brantox.Dev;

/// <summary>One crawl: a profile, a window's size and a language, and how far to go.</summary>
/// <param name="Rich">Every car, part and costume owned, boxes waiting and a pack bought; else a new player's.</param>
/// <param name="MostScreens">The crawl stops discovering after so many screens.</param>
/// <param name="PictureFolder">With none, nothing is drawn and no picture is taken.</param>
public sealed record CrawlOptions(
    bool Rich,
    string Size,
    string Language,
    int MostScreens,
    string? PictureFolder,
    int Seed = 1
)
{
    public string Name => $"{(Rich ? "rich" : "new")}-{Size}-{Language}";
}
