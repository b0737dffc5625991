/*
 * Parses expressions by precedence climbing. ParseExpression reads a prefix term, then keeps
 * extending it to the right: operators in the table go to ParseBinary, "=" is handled on the spot,
 * and the rest goes to ParsePostfix. These methods share the position tp, and each starts just
 * after the token that selected it. Types are settled while parsing, from the operands, and
 * nothing is converted implicitly.
 */
using System.Globalization;
using Brantox.Core;

namespace Brantox.VorbexScript;

public sealed partial class Parser
{
    // A call's type is settled only when it is compiled, so two calls compare as floats. Values, objects and arrays
    // are refused instead: a float comparison would read the float stack, which does not hold them.
    private static readonly Operator Equal = new(
        Precedence.Equality,
        Bool: Op.B_EQ,
        Int: Op.I_EQ,
        Float: Op.F_EQ,
        String: Op.S_EQ,
        Void: Op.F_EQ
    );
    /// <summary>
    /// With no Bool or String instruction, comparing the order of two strings is refused in
    /// ParseBinary.
    /// </summary>
    private static readonly Operator Less = new(Precedence.Comparison, Int: Op.I_LT, Float: Op.F_LT);
    private static readonly Operator Greater = new(Precedence.Comparison, Int: Op.I_GT, Float: Op.F_GT);

    /// <summary>
    /// "=", "as", "(", "[" and "." have no entry here; ParseExpression and ParsePostfix deal with
    /// them. A negated entry runs the opposite test and inverts it, so a &lt;= b becomes !(a &gt;
    /// b).
    /// </summary>
    private static readonly Dictionary<string, Operator> Operators = new()
    {
        // Logic on anything but bools is refused here: the bool instruction would read the bool stack.
        ["|"] = new(Precedence.Or, Bool: Op.B_OR),
        ["^"] = new(Precedence.Or, Bool: Op.B_XOR),
        ["&"] = new(Precedence.And, Bool: Op.B_AND),
        ["=="] = Equal,
        ["!="] = Equal with { Negated = true },
        ["<"] = Less,
        [">"] = Greater,
        ["<="] = Greater with { Negated = true },
        [">="] = Less with { Negated = true },
        ["+"] = new(Precedence.AddSub, Int: Op.I_ADD, Float: Op.F_ADD, String: Op.S_ADD),
        ["-"] = new(Precedence.AddSub, Int: Op.I_SUB, Float: Op.F_SUB),
        ["*"] = new(Precedence.MulDiv, Int: Op.I_MUL, Float: Op.F_MUL),
        ["/"] = new(Precedence.MulDiv, Int: Op.I_DIV, Float: Op.F_DIV),
    };

    /// <summary>
    /// From loosest to tightest. The parser compares these by number, so their order is the
    /// grammar: moving one changes how expressions group.
    /// </summary>
    public enum Precedence
    {
        None,
        Grouping,
        Assignment,
        Or,
        And,
        Equality,
        Comparison,
        AddSub,
        MulDiv,
        Prefix,
    }

    /// <summary>An expression whose operators all bind more tightly than <paramref name="pcd"/>.</summary>
    public AstNode ParseExpression(Precedence pcd)
    {
        ScriptException.ThrowIfNestedTooDeeply();
        AstNode left = ParsePrefix();
        // These tokens end an expression and are left in place for the caller, which checks for
        // the one it needs.
        while (Current is not (null or ")" or "}" or "]" or "," or ";") and var next)
        {
            Operator? binary = Operators.GetValueOrDefault(next);
            // An equal level stops too, which groups to the left: in 8 - 3 - 2 the right operand
            // of the first minus ends at the second, giving 3. A postfix has no level, so the
            // first test is false and it binds tightest. "as" is looser than comparison and
            // arithmetic but tighter than equality: 1 + 2 as float converts the sum, while a == b
            // as int converts only b.
            if (binary?.Level <= pcd || next == "as" && pcd > Precedence.Equality)
                break;

            tp++;
            // The right side takes the rest of the expression, so the loop ends here. Whether the
            // left side can be assigned to is checked in Eval.
            if (next == "=")
                return AstNode.Binary(ValueType.Void, Op.V_STORE, left, ParseExpression(Precedence.Assignment));
            left = binary is null ? ParsePostfix(left, next) : ParseBinary(left, next, binary);
        }

        return left;
    }

    /// <summary>
    /// Looks at the first character only, so keywords count as names as well. Tokens are never
    /// empty.
    /// </summary>
    private static bool IsName(string text) => char.IsLetter(text[0]);

    /// <summary>
    /// A minus sign is a token of its own, so the text is never negative and the largest int is
    /// 2147483647. A dot alone makes a float: "5." is one.
    /// </summary>
    private static AstNode Number(string text) =>
        text.Contains('.') ? AstNode.Float(VorbexString.ParseFloat(text))
        : int.TryParse(text, CultureInfo.InvariantCulture, out int whole) ? AstNode.Int(whole)
        : throw new ScriptException("Integer out of range: " + text);

    private AstNode ParsePrefix()
    {
        if (Current is null or ")" or "}" or "," or ";")
            throw new ScriptException("Unexpected terminator (mismatched braces?)");

        string first = Take();
        // The fixed words come before the IsName arm and so win over a symbol of the same name. An
        // object's children alternate key and value: {a: 1, b: 2} yields "a", 1, "b", 2.
        return first switch
        {
            "(" => ParseGroup(),
            "{" => new AstNode(ValueType.Object, Op.O_NEW, [.. ParseList("}", ParseEntry).SelectMany(entry => entry)]),
            "[" => new AstNode(ValueType.Array, Op.A_NEW, ParseValues("]")),
            "!" or "-" => ParseUnary(first),
            "true" or "false" => AstNode.Bool(first == "true"),
            "null" => new AstNode(ValueType.Var, Op.NOP),
            "JsonParse" or "JsonStringify" => ParseJsonIntrinsic(parses: first == "JsonParse"),
            ['"', .. var text, '"'] => AstNode.String(text),
            [>= '0' and <= '9', ..] => Number(first),
            _ when IsName(first) => Reference(first),
            _ => throw new ScriptException("Unexpected token: " + first),
        };
    }

    private AstNode ParseGroup()
    {
        AstNode inner = ParseExpression(Precedence.None);
        return Accept(")") ? inner : throw new ScriptException("Mismatched brackets");
    }

    /// <summary>
    /// One key and its value. The key may be bare or quoted, and both give the same string literal.
    /// </summary>
    private AstNode[] ParseEntry()
    {
        string key = Take();
        if (key[0] != '"' && !IsName(key))
            throw new ScriptException("Expected property name.");

        Expect(":");
        return [AstNode.String(key.Trim('"')), ParseExpression(Precedence.None)];
    }

    private AstNode[] ParseValues(string closing) => ParseList(closing, () => ParseExpression(Precedence.None));

    /// <summary>
    /// At Prefix level the operand takes in postfixes but no binary operator: -a + b is (-a) + b,
    /// and -a[0] negates the element. An element is a Var, which is refused here until converted,
    /// as in -(a[0] as int).
    /// </summary>
    private AstNode ParseUnary(string sign)
    {
        AstNode operand = ParseExpression(Precedence.Prefix);
        Op op = (sign, operand.resultType) switch
        {
            ("!", ValueType.Bool) => Op.B_NOT,
            ("-", ValueType.Int) => Op.I_NEG,
            ("-", ValueType.Float) => Op.F_NEG,
            _ => throw new ScriptException($"'{sign}' operator used on {operand.resultType}"),
        };
        return AstNode.Unary(operand.resultType, op, operand);
    }

    private AstNode ParseJsonIntrinsic(bool parses)
    {
        Expect("(");
        AstNode argument = ParseExpression(Precedence.None);
        Expect(")");
        // V_TO_JSON is given a Var, so an argument of another type is first wrapped in a
        // conversion.
        if (!parses)
            return AstNode.Unary(
                ValueType.String,
                Op.V_TO_JSON,
                argument.resultType == ValueType.Var ? argument : AstNode.Unary(ValueType.Var, Op.AST_AS, argument)
            );

        argument.ExpectResult(ValueType.String);
        return AstNode.Unary(ValueType.Var, Op.S_PARSE_JSON, argument);
    }

    /// <summary>
    /// Finds only names already declared in the current scope. Constants stay symbols until
    /// folding, and a function's symbol has type Void.
    /// </summary>
    private AstNode Reference(string name) =>
        scope.symbols.TryGetValue(name, out Symbol? symbol)
            ? AstNode.SymbolRef(symbol.type, name)
            : throw new ScriptException($"Reference error: {name} is not defined");

    private AstNode ParseBinary(AstNode left, string sign, Operator binary)
    {
        // Parsing at the operator's own level is what makes a chain of equal operators group to
        // the left.
        AstNode right = ParseExpression(binary.Level);
        // Types must match exactly: 1 + 2.0 is refused, and 1 as float + 2.0 is accepted.
        if (left.resultType != right.resultType)
            throw new ScriptException($"Mismatched types to operator: {left.resultType} {sign} {right.resultType}");

        Op op = binary.For(left.resultType) ?? throw new ScriptException("Bad LHS type for operator: " + sign);
        // Arithmetic keeps the operands' type; levels below AddSub, which are logic and
        // comparison, give a bool.
        var node = AstNode.Binary(
            binary.Level >= Precedence.AddSub ? left.resultType : ValueType.Bool,
            op,
            left,
            right
        );
        return binary.Negated ? AstNode.Unary(ValueType.Bool, Op.B_NOT, node) : node;
    }

    private AstNode ParsePostfix(AstNode left, string sign) =>
        sign switch
        {
            "as" => ParseConversion(left),
            "(" => ParseCallExpression(left),
            "[" => ParseElementExpression(left),
            "." => ParseMemberExpression(left),
            _ => throw new ScriptException("Unexpected token: " + sign),
        };

    /// <summary>
    /// TryParseType consumes nothing, so ParseType can still read the keyword. The test shuts out
    /// both void, which is 0, and -1 for no type.
    /// </summary>
    private AstNode ParseConversion(AstNode operand) =>
        TryParseType() > (int)ValueType.Void
            ? AstNode.Unary(ParseType(), Op.AST_AS, operand)
            : throw new ScriptException("Bad type for conversion: " + Take());

    // A call has no type until it is compiled, so only "==" and "!=" take it as it stands; any other operator needs "as".
    private AstNode ParseCallExpression(AstNode function) =>
        function.op == Op.AST_SYMBOL
            ? new AstNode(ValueType.Void, Op.CALL, [function, .. ParseValues(")")])
            : throw new ScriptException("Can only (currently) invoke function symbols.");

    /// <summary>
    /// Grouping lies below every operator's level, so the key may be any expression. The result is
    /// a Var, which needs "as" before arithmetic.
    /// </summary>
    private AstNode ParseElementExpression(AstNode container)
    {
        AstNode key = ParseExpression(Precedence.Grouping);
        Expect("]");
        return AstNode.Binary(ValueType.Var, Op.AST_ELEMENT, container, key);
    }

    /// <summary>
    /// The name is kept as a string literal, which RewriteMember later uses as a key or recognises
    /// as "length".
    /// </summary>
    private AstNode ParseMemberExpression(AstNode owner) =>
        Take() is var name && IsName(name)
            ? AstNode.Binary(ValueType.Var, Op.AST_MEMBER, owner, AstNode.String(name))
            : throw new ScriptException("Expected an identifier");

    /// <summary>A binary operator, with its instruction for each type of operand that it takes.</summary>
    private sealed record Operator(
        Precedence Level,
        Op? Bool = null,
        Op? Int = null,
        Op? Float = null,
        Op? String = null,
        Op? Void = null,
        bool Negated = false
    )
    {
        /// <summary>
        /// Null means that the operator does not take this type; ParseBinary turns that into an
        /// error.
        /// </summary>
        public Op? For(ValueType type) =>
            type switch
            {
                ValueType.Bool => Bool,
                ValueType.Int => Int,
                ValueType.Float => Float,
                ValueType.String => String,
                ValueType.Void => Void,
                _ => null,
            };
    }
}
