namespace Brantox.VorbexScript;

/// <summary>What a name stands for: a variable in a slot, a constant with its literal, or a function.</summary>
public sealed record Symbol(string name, ValueType type, int index = -1, AstNode? ast = null, Function? func = null)
{
    public bool isConst => ast is not null;
}
