/*
 * Holds an expression or statement as a kind, a result type and children, plus one field for each
 * type of literal. The factory methods fix the order of children on which lhs, rhs and cond rely.
 * Nodes are mutable: Copy turns one into another in place, so a parent's reference to it stays
 * valid.
 */
namespace Brantox.VorbexScript;

/// <summary>A node of the syntax tree. One whose kind is <see cref="Op.NOP"/> is a literal of its type.</summary>
public sealed partial class AstNode(ValueType resultType, Op op, params AstNode?[] sub)
{
    public ValueType resultType = resultType;
    public Op op = op;
    public AstNode?[] sub = sub;
    public bool b;
    public int i;
    public float f;

    /// <summary>A string literal's text, or a symbol's name.</summary>
    public string s = "";

    public AstNode lhs => sub[0]!;

    /// <summary>
    /// Null both when there is no second child and when it was left out, as in an if without else.
    /// </summary>
    public AstNode? rhs => sub.ElementAtOrDefault(1);

    /// <summary>
    /// Stored last, so that the branches of a Ternary sit where lhs and rhs look.
    /// </summary>
    public AstNode cond => sub[2]!;

    internal bool IsLiteral => op == Op.NOP;

    public static AstNode Bool(bool value) => new(ValueType.Bool, Op.NOP) { b = value };

    public static AstNode Int(int value) => new(ValueType.Int, Op.NOP) { i = value };

    public static AstNode Float(float value) => new(ValueType.Float, Op.NOP) { f = value };

    public static AstNode String(string value) => new(ValueType.String, Op.NOP) { s = value };

    public static AstNode Simple(Op op) => new(ValueType.Void, op);

    public static AstNode Unary(ValueType resultType, Op op, AstNode arg) => new(resultType, op, arg);

    public static AstNode Binary(ValueType resultType, Op op, AstNode lhs, AstNode rhs) =>
        new(resultType, op, lhs, rhs);

    public static AstNode Ternary(ValueType resultType, Op op, AstNode cond, AstNode lhs, AstNode? rhs) =>
        new(resultType, op, lhs, rhs, cond);

    public static AstNode SymbolRef(ValueType resultType, string name) => new(resultType, Op.AST_SYMBOL) { s = name };

    public bool IsReference() => op is Op.AST_SYMBOL or Op.AST_ELEMENT;

    /// <summary>
    /// Shallow: both nodes then share one array of children, so folding a child shows in both.
    /// </summary>
    public void Copy(AstNode that) =>
        (resultType, op, sub, b, i, f, s) = (that.resultType, that.op, that.sub, that.b, that.i, that.f, that.s);

    public void Clear() => Copy(Simple(Op.NOP));

    public void ExpectResult(ValueType expected)
    {
        if (resultType != expected)
            throw new ScriptException($"TypeError: expected {expected}, not {resultType}");
    }
}
