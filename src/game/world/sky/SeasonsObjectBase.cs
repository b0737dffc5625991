namespace Brantox.World;

/// <summary>The base of a data asset that dresses the world for a season.</summary>
public class SeasonsObjectBase
{
    public virtual void BuildSeason() { }
}
