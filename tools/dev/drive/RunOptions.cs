namespace Brantox.Dev;

/// <summary>Which road a tool or a test drives, and in what.</summary>
/// <param name="Vehicle">A catalogue ID; with none, the profile's current vehicle.</param>
/// <param name="Level">Its upgrade level; with none, the profile's.</param>
/// <param name="Sequence">A sequence file; with none, the one that the game would choose.</param>
public sealed record RunOptions(int Seed = 1, string? Vehicle = null, int? Level = null, string? Sequence = null);
