namespace Brantox.VorbexScript;

/// <summary>The names of one function, or of the module. Blocks open no scope, and a scope sees nothing outside it.</summary>
public sealed class Scope
{
    public readonly Dictionary<string, Symbol> symbols = [];
    public readonly int[] localCounts = new int[ValueSet.TypeCount];

    // Side by side, in the order of declaration. An import has neither scope nor body.
    public readonly List<Function> functions = [];
    public readonly List<Scope?> functionScopes = [];
    public readonly List<AstNode?> functionAsts = [];

    internal IEnumerable<(Function Func, Scope Scope, AstNode Body)> Definitions =>
        functions
            .Index()
            .Where(f => functionAsts[f.Index] is not null)
            .Select(f => (f.Item, functionScopes[f.Index]!, functionAsts[f.Index]!));

    public Symbol NewSymbol(ValueType type, string name, AstNode? constAst = null)
    {
        if (symbols.ContainsKey(name))
            throw new ScriptException($"A variable named '{name}' already exists in this scope.");

        int slot = constAst is null ? localCounts[ValueSet.IndexOf(type)]++ : -1;
        return symbols[name] = new Symbol(name, type, slot, constAst);
    }

    public void NewFunction(Function func, Scope? scope, AstNode? ast)
    {
        if (!symbols.TryAdd(func.name, new Symbol(func.name, ValueType.Void, func: func)))
            throw new ScriptException($"The name '{func.name}' already exists in this scope.");

        functions.Add(func);
        functionScopes.Add(scope);
        functionAsts.Add(ast);
    }

    internal Symbol Resolve(string name) =>
        symbols.GetValueOrDefault(name) ?? throw new ScriptException($"Unresolved symbol: '{name}'");
}
