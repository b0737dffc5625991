namespace Brantox.VorbexScript;

/// <summary>The types of the language. Their order is that of the type keywords and of the typed opcode families.</summary>
public enum ValueType
{
    Void,
    Bool,
    Int,
    Float,
    String,
    Object,
    Array,
    Var,
    Count,
}
