using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Dev;

/// <summary>
/// The figures that the screens show for each car at each level, read off the stat panels as a player reads them:
/// the car's name and level in the panel's title, and each stat's caption and figure.
/// </summary>
public sealed class FigureBook
{
    private const string Title = "TitleBG";

    // By car and level, then by the stat's caption: the figure, and the first screen that showed it.
    private readonly Dictionary<string, Dictionary<string, (string Figure, ScreenNode Screen)>> seen = [];
    private readonly List<Breach> disagreements = [];
    private readonly HashSet<string> told = [];

    public void Read(ScreenNode screen)
    {
        foreach (Transform panel in Panels())
            Read(screen, panel);
    }

    public IEnumerable<Breach> Disagreements() => disagreements;

    // Every panel with a title that names a car and its level.
    private static IEnumerable<Transform> Panels() =>
        Sight
            .Everything()
            .Where(rect => rect.Name == "VehicleTitle" && rect.Parent?.Name == Title)
            .Select(rect => rect.Parent!.Parent!)
            .Distinct();

    private void Read(ScreenNode screen, Transform panel)
    {
        List<RectTransform> shown = Sight.Everything().FindAll(rect => rect.IsChildOf(panel));
        string? car = TextAt(shown, "VehicleTitle");
        string? level = TextAt(shown, "LevelText");
        if (car is null || level is null)
            return;
        string key = $"{car} at {level}";
        Dictionary<string, (string Figure, ScreenNode Screen)> figures = seen.TryGetValue(key, out var known)
            ? known
            : seen[key] = [];
        foreach (RectTransform stat in shown.Where(rect => rect.Name is "StatText" or "Value"))
        {
            if (stat.Parent is not { } holder || Sight.TextOf(stat) is not { Length: > 0 } figure)
                continue;
            string caption = shown.Find(rect => rect.Parent == holder && rect.Name == "Caption") is { } label
                ? Sight.TextOf(label) ?? holder.Name
                : holder.Name;
            if (!figures.TryGetValue(caption, out var first))
                figures[caption] = (figure, screen);
            else if (first.Figure != figure && told.Add($"{key} {caption}"))
                disagreements.Add(
                    new Breach(
                        "The same car at the same level shows the same figures wherever it is shown",
                        $"{key}: {caption} {figure} on {Glance.Panels(screen.Identity)}, {first.Figure} on {Glance.Panels(first.Screen.Identity)} (at {Press.Describe(first.Screen.Path)})",
                        screen.Path,
                        null
                    )
                );
        }
    }

    private static string? TextAt(List<RectTransform> shown, string name) =>
        shown.Find(rect => rect.Name == name) is { } rect ? Sight.TextOf(rect) : null;
}
