namespace Brantox.Content.Roads;

/// <summary>Something a section has besides its road: it may reshape the land, and then adds its own objects.</summary>
public abstract class Feature
{
    /// <summary>The land's height at a place, given what it would be without this feature.</summary>
    public virtual float Shape(Course course, float s, float x, float height) => height;

    public abstract void Build(SectionSite site);
}
