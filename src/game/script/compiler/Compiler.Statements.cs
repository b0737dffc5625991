namespace Brantox.VorbexScript;

public sealed partial class Compiler
{
    /// <summary>Emits a statement, which leaves the stacks as it found them.</summary>
    public void EmitCodePop(Scope scope, AstNode? node)
    {
        if (node is null)
            return;

        EmitCode(scope, node);
        EmitPop(node);
    }

    // A body that ends in an expression answers it, as if it were returned.
    private void EmitBody(Scope scope, AstNode body)
    {
        if (body.sub is not [.. var leading, { } last])
            return;

        foreach (AstNode? statement in leading)
            EmitCodePop(scope, statement);
        EmitCode(scope, last);
        if (last.resultType != ValueType.Void)
            EmitResult(last);
    }

    // Every statement is popped, the last one too: a block is of type Void, so nothing after it would take a value
    // that it left.
    private void EmitBlock(Scope scope, AstNode block)
    {
        foreach (AstNode? statement in block.sub)
            EmitCodePop(scope, statement);
    }

    private void EmitReturn(Scope scope, AstNode value)
    {
        EmitCode(scope, value);
        EmitResult(value);
        AddOp(Op.RETURN);
    }

    // The caller pops the stack of the declared type, and no other.
    private void EmitResult(AstNode value)
    {
        if (resultType == ValueType.Void)
            EmitPop(value);
        else
            EmitTypeConversion(value, resultType);
    }

    private void EmitPop(AstNode value)
    {
        if (value.resultType != ValueType.Void)
            AddOp(OpHelper.Op4Type(Op.B_POP, value.resultType));
    }

    private void EmitIf(Scope scope, AstNode node)
    {
        if (node.cond.resultType != ValueType.Bool)
            throw new ScriptException("'if' on a non bool value");

        EmitCode(scope, node.cond);
        int overThen = BeginJump(Op.IF);
        EmitCodePop(scope, node.lhs);
        int? overElse = node.rhs is null ? null : BeginJump(Op.ELSE);
        EndJump(overThen, "'if' case size out of range.");
        if (overElse is null)
            return;

        EmitCodePop(scope, node.rhs);
        EndJump(overElse.Value, "'else' case size out of range.");
    }

    private void EmitFor(Scope scope, AstNode node)
    {
        const string OutOfRange = "'for' block size out of range.";
        if (node.sub is not [var initial, { resultType: ValueType.Bool } condition, var step, var body])
            throw new ScriptException("'for' condition is a non bool value");

        EmitCodePop(scope, initial);
        int start = op.Count;
        EmitCode(scope, condition);
        int exit = BeginJump(Op.IF);
        EmitCodePop(scope, body);
        EmitCodePop(scope, step);
        AddOpArg(Op.CONTINUE, Operand(op.Count - start - OpHelper.BackwardBias, OutOfRange));
        EndJump(exit, OutOfRange);
    }

    private int BeginJump(Op jump)
    {
        AddOpArg(jump, 0);
        return op.Count - 2;
    }

    private void EndJump(int jumpAt, string complaint)
    {
        // The shortest jump skips one byte, so an empty branch is given one to skip.
        if (op.Count < jumpAt + OpHelper.ForwardBias)
            AddOp(Op.NOP);
        op[jumpAt + 1] = Operand(op.Count - jumpAt - OpHelper.ForwardBias, complaint);
    }
}
