/*
 * Answers questions about a parsed grammar without expanding it. The whole-grammar queries compare
 * the keys of the rules dictionary with UsedSymbols, while the reachability and determinism checks
 * walk from rule to rule through SymbolsOf. Both walks carry a set of symbols already seen,
 * without which a recursive rule would never end.
 */
namespace Brantox.World;

public sealed partial class GenerationRules
{
    public HashSet<string> GetTerminalSymbolsSet() => [.. UsedSymbols().Where(symbol => !rules.ContainsKey(symbol))];

    public string[] GetTerminalSymbols() => [.. GetTerminalSymbolsSet()];

    public HashSet<string> GetRuleSymbolsSet() => [.. rules.Keys];

    /// <summary>
    /// A rule that only its own productions mention counts as used, so it is not listed.
    /// </summary>
    public HashSet<string> GetAxiomSymbolsSet() => [.. rules.Keys.Except(UsedSymbols())];

    public string[] GetAxiomSymbols() => [.. GetAxiomSymbolsSet()];

    public HashSet<string> GetReachableTerminalSet(IEnumerable<string> axioms, int state)
    {
        HashSet<string> ruleSet = [];
        HashSet<string> terminalSet = [];
        foreach (string axiom in axioms)
            ProcessReachability(axiom, state, ruleSet, terminalSet);
        return terminalSet;
    }

    public string[] GetReachableTerminals(IEnumerable<string> axioms, int state) =>
        [.. GetReachableTerminalSet(axioms, state)];

    /// <summary>Whether no rule reached from this symbol chooses by weight.</summary>
    public bool RuleIsDeterministic(string symbol) => RuleIsDeterministic(symbol, []);

    private bool RuleIsDeterministic(string symbol, HashSet<string> visited)
    {
        // A symbol met again passes, because its own check is done or under way and a failure
        // there fails the whole walk.
        if (!TryGetRule(symbol, out ProductionRule? rule) || !visited.Add(symbol))
            return true;
        return rule.probabilities is not { Length: > 1 }
            && SymbolsOf(rule.productions).All(next => RuleIsDeterministic(next, visited));
    }

    private void ProcessReachability(string symbol, int state, HashSet<string> ruleSet, HashSet<string> terminalSet)
    {
        if (!TryGetRule(symbol, out ProductionRule? rule))
        {
            terminalSet.Add(symbol);
            return;
        }

        if (!ruleSet.Add(symbol))
            return;
        // A conditional rule contributes only the production that the state picks, or nothing when
        // none fits; a weighted rule contributes them all.
        foreach (string next in SymbolsOf(rule.conditions is null ? rule.productions : [rule.GetProduction(0, state)]))
            ProcessReachability(next, state, ruleSet, terminalSet);
    }

    private IEnumerable<string> UsedSymbols() => rules.Values.SelectMany(rule => SymbolsOf(rule.productions));

    private static IEnumerable<string> SymbolsOf(SymbolRange[][] productions) =>
        productions.SelectMany(production => production).Select(range => range.symbol);
}
