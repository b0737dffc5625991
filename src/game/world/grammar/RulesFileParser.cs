using Brantox.Engine;

namespace Brantox.World;

/// <summary>Holds a run's grammar and draws the names of its road sections, one after another.</summary>
public sealed class RulesFileParser : Component
{
    public const string axiom = "Level";

    public GenerationRules rules = null!;

    private SequenceProducer sequence = null!;

    public void LoadRules(string text, int seed, string? hash, string? sequenceFilename)
    {
        rules = GenerationRules.GetRules(text, hash, sequenceFilename);
        sequence = new SequenceProducer(rules, axiom, seed < 0 ? new SeededRandom() : new SeededRandom(seed));
    }

    public string GetNextSection() =>
        sequence.GetNextSymbol()
        ?? throw new InvalidDataException($"The rule \"{axiom}\" of {rules.filename} is missing or comes to an end.");
}
