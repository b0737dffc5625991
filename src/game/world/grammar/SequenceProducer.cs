namespace Brantox.World;

/// <summary>Expands an axiom lazily, one terminal at a time, taking every choice from one generator.</summary>
public sealed class SequenceProducer
{
    // No sound grammar comes near this between two terminals; one that does would never yield.
    private const int MaxExpansions = 100_000;

    private readonly GenerationRules rules;
    private readonly int state;
    private readonly Stack<ProductionContext> contextStack = new();
    private SeededRandom rng = null!;

    public SequenceProducer(GenerationRules rules, string axiom, SeededRandom? rng = null, int state = 0)
    {
        this.rules = rules;
        this.state = state;
        Reset(axiom, rng);
    }

    public void Reset(string axiom, SeededRandom? rng)
    {
        this.rng = rng ?? new SeededRandom();
        contextStack.Clear();
        if (rules.TryGetRule(axiom, out ProductionRule? rule))
            Expand(rule, 0);
    }

    public string? GetNextSymbol() => GetNextSymbol(out _);

    /// <summary>The next terminal, or null once the expansion has ended.</summary>
    public string? GetNextSymbol(out int mode)
    {
        int expansions = 0;
        while (contextStack.TryPeek(out ProductionContext? context))
        {
            string? symbol = context.GetNextSymbol(rng, out bool isTail);

            // Popping before the tail expands lets a rule end in itself for ever on a bounded stack.
            if (isTail)
                contextStack.Pop();
            if (symbol is null)
                continue;

            if (!rules.TryGetRule(symbol, out ProductionRule? rule))
            {
                mode = context.mode;
                return symbol;
            }

            if (++expansions > MaxExpansions)
                throw new InvalidDataException($"The rule \"{symbol}\" expands for ever without producing anything.");
            Expand(rule, context.mode);
        }

        mode = 0;
        return null;
    }

    private void Expand(ProductionRule rule, int inheritedMode)
    {
        SymbolRange[] production = rule.GetProduction((float)rng.NextDouble(), state);
        contextStack.Push(new ProductionContext(production, inheritedMode | rule.mode));
    }
}
