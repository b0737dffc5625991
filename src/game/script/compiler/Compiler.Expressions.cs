namespace Brantox.VorbexScript;

public sealed partial class Compiler
{
    private const int LargestInlineInt = 254;

    public void EmitCode(Scope scope, AstNode node)
    {
        ScriptException.ThrowIfNestedTooDeeply();
        switch (node.op)
        {
            case Op.NOP:
                EmitLiteral(node);
                break;
            case Op.AST_SYMBOL:
                EmitSlotAccess(Op.B_LOAD, Variable(scope, node));
                break;
            case Op.CALL:
                EmitCall(scope, node);
                break;
            case Op.IF:
                EmitIf(scope, node);
                break;
            case Op.AST_FOR:
                EmitFor(scope, node);
                break;
            case Op.AST_BLOCK:
                EmitBlock(scope, node);
                break;
            case Op.RETURN:
                EmitReturn(scope, node.lhs);
                break;
            case Op.V_STORE:
                EmitAssignment(scope, node.lhs, node.rhs!);
                break;
            case Op.AST_ELEMENT:
                AddOp(EmitElement(scope, node) == ValueType.Object ? Op.O_GET : Op.A_GET);
                break;
            case Op.O_NEW or Op.A_NEW:
                EmitContainer(scope, node);
                break;
            case Op.AST_AS:
                EmitAs(scope, node.lhs, node.resultType);
                break;
            case Op.AST_BREAK or Op.AST_CONTINUE or Op.AST_MEMBER:
                throw new ScriptException("Not yet implemented: " + node.op);
            default:
                foreach (AstNode? operand in node.sub)
                    EmitCode(scope, operand!);
                AddOp(node.op);
                break;
        }
    }

    /// <summary>Emits the container and the key, and answers whether the container is taken as an object or an array.</summary>
    public ValueType EmitElement(Scope scope, AstNode node)
    {
        (AstNode container, AstNode key) = (node.lhs, node.rhs!);
        EmitCode(scope, container);
        int afterContainer = op.Count;
        EmitCode(scope, key);

        // Only now is the type known of a key that is a call.
        ValueType taken = (container.resultType, key.resultType) switch
        {
            (ValueType.Object or ValueType.Var, ValueType.String) => ValueType.Object,
            (ValueType.Array or ValueType.Var, ValueType.Int) => ValueType.Array,
            (ValueType.Object, _) => throw new ScriptException(
                "TypeError: An expression of type 'object' can only be indexed with a string."
            ),
            (ValueType.Array, _) => throw new ScriptException(
                "TypeError: An expression of type 'array' can only be indexed with an int."
            ),
            var (of, by) => throw new ScriptException(
                $"TypeError: Cannot index an expression of type {of} with an expression of type {by}"
            ),
        };
        op.InsertRange(
            afterContainer,
            ConversionOps(container.resultType, taken).Select(instruction => (byte)instruction)
        );
        return taken;
    }

    private static Symbol Variable(Scope scope, AstNode reference) =>
        scope.Resolve(reference.s) is { func: null } variable
            ? variable
            : throw new ScriptException($"TypeError: '{reference.s}' is a function, not a value.");

    private void EmitLiteral(AstNode literal)
    {
        switch (literal.resultType)
        {
            case ValueType.Bool:
                AddOp(literal.b ? Op.B_TRUE : Op.B_FALSE);
                break;
            case ValueType.Int when literal.i is >= 0 and <= LargestInlineInt:
                AddOpArg(Op.I_U8, literal.i);
                break;
            case ValueType.Int:
                AddOpArg(Op.I_CONST, IntConst(literal.i));
                break;
            case ValueType.Float:
                AddOpArg(Op.F_CONST, FloatConst(literal.f));
                break;
            case ValueType.String:
                AddOpArg(Op.S_CONST, StringConst(literal.s));
                break;
            case ValueType.Var:
                AddOp(Op.V_NULL);
                break;
        }
    }

    private void EmitSlotAccess(Op family, Symbol variable) =>
        AddOpArg(OpHelper.Op4Type(family, variable.type), variable.index);

    private void EmitAs(Scope scope, AstNode value, ValueType type)
    {
        EmitCode(scope, value);
        EmitTypeConversion(value, type);
    }

    private void EmitCall(Scope scope, AstNode call)
    {
        // A constant's name has been folded away by now, and its literal is no function either.
        string name = call.lhs.s;
        Function function =
            (call.lhs.IsLiteral ? null : scope.Resolve(name).func)
            ?? throw new ScriptException($"TypeError: '{name}' is not a function.");
        if (call.sub.Length - 1 != function.arguments.Length)
            throw new ScriptException($"ArgumentError: '{name}' called with wrong number of arguments.");

        foreach ((int i, ValueType type) in function.arguments.Index())
            EmitAs(scope, call.sub[i + 1]!, type);
        AddOpArg(Op.CALL, FunctionConst(function));
        call.resultType = function.resultType;
    }

    private void EmitAssignment(Scope scope, AstNode target, AstNode value)
    {
        if (target.op == Op.AST_SYMBOL)
        {
            Symbol variable = Variable(scope, target);
            EmitAs(scope, value, variable.type);
            EmitSlotAccess(Op.B_STORE, variable);
            return;
        }

        ValueType container = EmitElement(scope, target);
        EmitAs(scope, value, ValueType.Var);
        AddOp(container == ValueType.Object ? Op.O_SET : Op.A_SET);
    }

    private void EmitContainer(Scope scope, AstNode literal)
    {
        int nodesPerEntry = literal.op == Op.O_NEW ? 2 : 1;
        foreach (AstNode?[] entry in literal.sub.Chunk(nodesPerEntry))
        {
            if (entry is [var key, _])
                EmitCode(scope, key!);
            EmitAs(scope, entry[^1]!, ValueType.Var);
        }

        AddOpArg(literal.op, literal.sub.Length / nodesPerEntry);
    }
}
