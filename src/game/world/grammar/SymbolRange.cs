namespace Brantox.World;

/// <summary>One symbol of a production, repeated from <c>min</c> to <c>max</c> times inclusive.</summary>
public readonly record struct SymbolRange(string symbol, int min = 1, int max = 1);
