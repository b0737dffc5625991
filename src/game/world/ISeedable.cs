namespace Brantox.World;

/// <summary>A branch of the world's seed tree: it seeds its own generator with one draw of its parent's.</summary>
public interface ISeedable
{
    event Action<SeededRandom>? OnGenerateSeed;

    SeededRandom? Rng { get; }

    int Seed { get; }

    void SeedRNG(SeededRandom random);
}
