namespace Brantox.World;

/// <summary>How far the expansion of one production has come.</summary>
public sealed class ProductionContext(SymbolRange[] production, int mode)
{
    public readonly int mode = mode;

    private int current;
    private int toProduce;
    private int produced;

    /// <summary>The next symbol, or null; <paramref name="isTail"/> says that nothing follows it.</summary>
    public string? GetNextSymbol(SeededRandom rng, out bool isTail)
    {
        for (; current < production.Length; current++)
        {
            SymbolRange range = production[current];

            if (range.max < range.min - 1)
                throw new InvalidDataException($"The counts of \"{range.symbol}\" are the wrong way round.");

            // Drawn for a fixed count too: recorded roads depend on every draw.
            if (produced == 0)
                toProduce = rng.Next(range.min, range.max + 1);

            if (produced < toProduce)
            {
                produced++;
                isTail = produced == toProduce && current == production.Length - 1;
                return range.symbol;
            }

            produced = 0;
        }

        isTail = true;
        return null;
    }
}
