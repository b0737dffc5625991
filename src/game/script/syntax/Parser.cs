/*
 * Splits source into tokens and parses statements by recursive descent. TokenizeSource must come
 * first; the parsing methods then share token, the position tp and the current scope, and leave tp
 * just after what they consumed. Names are declared as they are met, so later text can refer to
 * them, and a function's body is parsed with a scope of its own swapped in. Expressions are handed
 * to ParseExpression.
 */
using System.Text.RegularExpressions;

namespace Brantox.VorbexScript;

/// <summary>Turns source text into tokens and then into a tree, declaring names in a scope as it meets them.</summary>
public sealed partial class Parser
{
    /// <summary>
    /// A keyword's index is cast to ValueType, so this order must match the enum's.
    /// </summary>
    private static readonly string[] TypeKeywords =
    [
        "void",
        "bool",
        "int",
        "float",
        "string",
        "object",
        "array",
        "var",
    ];

    public string[] token = [];
    public int tp;
    public Scope scope = new();

    /// <summary>
    /// Null past the end, so looking ahead needs no bounds check; Take throws there instead.
    /// </summary>
    private string? Current => token.ElementAtOrDefault(tp);

    public static string[] Tokenize(string statement)
    {
        string[] tokens = [.. TokenPattern().Matches(statement).Select(match => match.Value)];
        // A quote becomes a token by itself only when no closing quote follows it.
        return tokens.Contains("\"") ? throw new ScriptException("mis-matched string quotes") : tokens;
    }

    /// <summary>
    /// Keeps the scope, so names from an earlier source remain declared.
    /// </summary>
    public void TokenizeSource(string source) => (token, tp) = (Tokenize(source), 0);

    public void Expect(string expectedToken)
    {
        if (!Accept(expectedToken))
            throw new ScriptException($"Expected '{expectedToken}'");
    }

    /// <summary>The current token as a type, or -1. It consumes nothing.</summary>
    public int TryParseType() => Array.IndexOf(TypeKeywords, Current);

    public ValueType ParseType()
    {
        // Looked up before Take moves past the token.
        int type = TryParseType();
        string keyword = Take();
        return type >= 0 ? (ValueType)type : throw new ScriptException("Expected type, got: " + keyword);
    }

    /// <summary>Up to the end, or to a closing brace, which it leaves.</summary>
    public AstNode ParseStatementList()
    {
        List<AstNode> statements = [];
        while (Current is not (null or "}"))
        {
            if (ParseStatement() is { } statement)
                statements.Add(statement);
        }

        return new AstNode(ValueType.Void, Op.AST_BLOCK, [.. statements]);
    }

    /// <summary>Null for a declaration that leaves no code.</summary>
    public AstNode? ParseStatement()
    {
        ScriptException.ThrowIfNestedTooDeeply();
        // A type, a name and "(" make a function; "int x =" falls through to a declaration.
        // Functions return here because no ";" follows them.
        if (TryParseType() >= 0 && token.ElementAtOrDefault(tp + 2) == "(")
        {
            ParseFunctionStatement(ParseType());
            return null;
        }

        return Current switch
        {
            null => throw new ScriptException("unexpected end of file"),
            "{" => ParseBlock(),
            "if" => ParseIf(),
            "for" => ParseFor(),
            _ => ParseTerminatedStatement(),
        };
    }

    public void ParseFunctionStatement(ValueType resultType)
    {
        var function = new Function { name = Take(), resultType = resultType };
        Scope outer = scope;
        scope = new Scope();
        Expect("(");
        // Declaring the arguments before the body gives them the first slots of their types: in
        // f(int a, int b) they get 0 and 1, and locals follow.
        function.arguments = ParseList(")", () => scope.NewSymbol(ParseArgumentType(), Take()).type);
        // ParseBlock runs while the new scope is still current, so the body's names land there.
        // The function itself is added to the outer scope only afterwards.
        outer.NewFunction(function, scope, ParseBlock());
        scope = outer;
    }

    public void ParseImportStatement()
    {
        Expect("import");
        var function = new Function
        {
            resultType = ParseType(),
            name = Take(),
            localCounts = new int[ValueSet.TypeCount],
        };
        Expect("(");
        function.arguments = ParseList(")", ParseArgumentType);
        // With no body to declare variables, the counts come from the arguments alone: two ints
        // make a count of 2 for int.
        foreach (ValueType argument in function.arguments)
            function.localCounts[ValueSet.IndexOf(argument)]++;
        scope.NewFunction(function, null, null);
    }

    [GeneratedRegex("""[0-9]+(\.[0-9]*)?|\p{L}[\p{L}\p{Nd}_]*|"[^"]*"|[<>=!]=|\S""")]
    private static partial Regex TokenPattern();

    /// <summary>
    /// Every form ends in ";", checked once at the end. Constants, imports and declarations without
    /// an initialiser return null, as they leave nothing to run.
    /// </summary>
    private AstNode? ParseTerminatedStatement()
    {
        AstNode? statement = null;
        if (TryParseType() >= 0)
            statement = ParseDeclaration();
        else if (Accept("const"))
            ParseConstant();
        else if (Current == "import")
            ParseImportStatement();
        else if (Accept("return"))
            statement = AstNode.Unary(ValueType.Void, Op.RETURN, ParseExpression(Precedence.None));
        else if (Current is "break" or "continue")
            statement = AstNode.Simple(Take() == "break" ? Op.AST_BREAK : Op.AST_CONTINUE);
        else
            statement = ParseExpression(Precedence.None);

        Expect(";");
        return statement;
    }

    private AstNode? ParseDeclaration()
    {
        ValueType type = ParseType();
        if (type == ValueType.Void)
            throw new ScriptException("can't use 'void' as a variable type");

        // Must precede the initialiser, which is parsed as an assignment and looks this name up.
        scope.NewSymbol(type, Take());
        if (Current != "=")
            return null;

        // The initialiser is an assignment that starts at the name.
        tp--;
        return ParseExpression(Precedence.None);
    }

    private void ParseConstant()
    {
        string name = Take();
        Expect("=");
        AstNode value = ParseExpression(Precedence.None);
        // Folded at once, so 2 * 3 is stored as the literal 6. The name is declared only
        // afterwards, so a constant cannot refer to itself.
        value.Optimize(scope);
        if (!value.IsLiteral)
            throw new ScriptException("couldn't statically evaluate constant value for " + name);
        scope.NewSymbol(value.resultType, name, value);
    }

    private AstNode ParseBlock()
    {
        Expect("{");
        AstNode block = ParseStatementList();
        Expect("}");
        return block;
    }

    private AstNode ParseIf()
    {
        Expect("if");
        Expect("(");
        AstNode condition = ParseExpression(Precedence.None);
        Expect(")");
        // A declaration yields null, but lhs must be a node, so an empty literal takes its place.
        // A missing else may stay null.
        AstNode then = ParseStatement() ?? AstNode.Simple(Op.NOP);
        return AstNode.Ternary(ValueType.Void, Op.IF, condition, then, Accept("else") ? ParseStatement() : null);
    }

    private AstNode ParseFor()
    {
        Expect("for");
        Expect("(");
        // The arguments are evaluated left to right, which is also the order of the tokens. The
        // header takes expressions only, so a loop variable is declared before the loop.
        return new AstNode(
            ValueType.Void,
            Op.AST_FOR,
            ParseOptional(";"),
            ParseOptional(";"),
            ParseOptional(")"),
            ParseStatement()
        );
    }

    /// <summary>
    /// An empty part gives null, so for (;;) has three null children before its body.
    /// </summary>
    private AstNode? ParseOptional(string terminator)
    {
        AstNode? expression = Current == terminator ? null : ParseExpression(Precedence.None);
        Expect(terminator);
        return expression;
    }

    private ValueType ParseArgumentType() =>
        ParseType() is not ValueType.Void and var type
            ? type
            : throw new ScriptException("can't use 'void' as an argument type");

    /// <summary>Items separated by commas, up to and including the closing token.</summary>
    private T[] ParseList<T>(string closing, Func<T> parseItem)
    {
        List<T> items = [];
        if (Accept(closing))
            return [];

        // A comma must be followed by another item, so a trailing comma is an error.
        do
        {
            items.Add(parseItem());
        } while (Accept(","));
        Expect(closing);
        return [.. items];
    }

    /// <summary>
    /// Moves on only when the token matches, so callers can try one alternative after another.
    /// </summary>
    private bool Accept(string expected)
    {
        bool found = Current == expected;
        if (found)
            tp++;
        return found;
    }

    private string Take() => tp < token.Length ? token[tp++] : throw new ScriptException("unexpected end of file");
}
