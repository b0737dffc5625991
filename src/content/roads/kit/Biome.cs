namespace Brantox.Content.Roads;

/// <summary>The kind of country a section runs through, which decides its land and its dressing.</summary>
public enum Biome
{
    Meadow,
    Farm,
    Forest,
    Town,
    Lakeside,
    Canyon,
}
