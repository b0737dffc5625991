namespace Brantox.World;

/// <summary>Something on a road section that is put back when the section is used again.</summary>
public interface IResettable
{
    /// <summary>Remembers the state to return to.</summary>
    void Configure();

    void ResetState();
}
