/*
 * Folds constant subtrees into literals, in place and from the leaves up. Optimize starts on a
 * fresh machine; Fold asks Eval whether a node is constant and, if so, has PopFold move the value
 * from the machine into the node. Each child is folded before its parent looks at it, so a parent
 * need only ask whether its children are literals.
 */
namespace Brantox.VorbexScript;

// Constants are folded by running their own instructions, so that a folded value is the value a run would give.
public sealed partial class AstNode
{
    private bool HasLiteralForm => resultType is >= ValueType.Bool and <= ValueType.String;

    public void Optimize(Scope scope) => Fold(new VM(null), scope);

    /// <summary>Folds what it can below this node. True means that the node is constant, and its value is on the machine.</summary>
    public bool Eval(VM vm, Scope scope)
    {
        ScriptException.ThrowIfNestedTooDeeply();
        // A constant's symbol becomes a copy of its literal; a variable or function has no ast and
        // stays a symbol. An undeclared name throws in Resolve.
        if (op == Op.AST_SYMBOL && scope.Resolve(s).ast is { } constant)
            Copy(constant);
        // Branches go first, because the loop below would also fold the side that a constant
        // condition discards.
        if (op == Op.IF)
            return EvalBranch(vm, scope);

        foreach (AstNode? child in sub)
            child?.Fold(vm, scope);
        if (op == Op.AST_MEMBER)
            RewriteMember();
        // Checked after the children are folded: a constant on the left is a literal by now and is
        // refused, while an object's member has become an element and passes.
        if (op == Op.V_STORE && !lhs.IsReference())
            throw new ScriptException("Bad LHS type for assignment operation.");

        if (IsLiteral)
            PushLiteral(vm);
        return IsLiteral || EvalOperation(vm);
    }

    /// <summary>Takes this node's value off the machine and becomes its literal.</summary>
    public void PopFold(VM vm)
    {
        (op, sub) = (Op.NOP, []);
        // The type is left as it was, so it picks both the stack to pop and the field to fill.
        switch (resultType)
        {
            case ValueType.Bool:
                b = vm.PopBool();
                break;
            case ValueType.Int:
                i = vm.PopInt();
                break;
            case ValueType.Float:
                f = vm.PopFloat();
                break;
            case ValueType.String:
                s = vm.PopString() ?? "";
                break;
            default:
                vm.StackPop(resultType);
                break;
        }
    }

    private void Fold(VM vm, Scope scope)
    {
        if (Eval(vm, scope))
            PopFold(vm);
    }

    private bool EvalBranch(VM vm, Scope scope)
    {
        cond.Fold(vm, scope);
        if (!cond.IsLiteral)
        {
            lhs.Fold(vm, scope);
            rhs?.Fold(vm, scope);
            return false;
        }

        if (cond.resultType != ValueType.Bool)
            throw new ScriptException("can't branch on non boolean value");
        // The node becomes the chosen branch, which has not been folded yet, hence the second
        // Eval. A false condition without an else leaves an empty literal.
        Copy((cond.b ? lhs : rhs) ?? Simple(Op.NOP));
        return Eval(vm, scope);
    }

    private bool EvalOperation(VM vm)
    {
        // The range relies on the order of Op: an instruction declared between B_NOT and S_LEN is
        // run here, while folding.
        bool pure = op is (>= Op.B_NOT and <= Op.S_LEN) or Op.V_TO_JSON or Op.AST_AS;
        if (!pure || !HasLiteralForm || !sub.All(child => child!.IsLiteral))
            return false;

        // Pushed left to right, so the right operand ends on top.
        foreach (AstNode? child in sub)
            child!.PushLiteral(vm);
        Op[] code = op == Op.AST_AS ? Compiler.ConversionOps(lhs.resultType, resultType) : [op];
        vm.Execute([.. code.Select(instruction => (byte)instruction)], null, null);
        return true;
    }

    private void RewriteMember()
    {
        // On an object, o.name becomes o["name"]. The length of a string literal becomes S_LEN on
        // a literal, which EvalOperation then folds in the same Eval.
        if (lhs.resultType == ValueType.Object)
            op = Op.AST_ELEMENT;
        else if (rhs!.s == "length" && lhs.resultType is ValueType.Array or ValueType.String)
            Copy(Unary(ValueType.Int, lhs.resultType == ValueType.Array ? Op.A_LEN : Op.S_LEN, lhs));
    }

    private void PushLiteral(VM vm)
    {
        switch (resultType)
        {
            case ValueType.Bool:
                vm.StackPush(b);
                break;
            case ValueType.Int:
                vm.StackPush(i);
                break;
            case ValueType.Float:
                vm.StackPush(f);
                break;
            case ValueType.String:
                vm.StackPush(s);
                break;
            // The only literal of this type is null. The cast keeps the call from meaning a null
            // string.
            case ValueType.Var:
                vm.StackPush((object?)null);
                break;
        }
    }
}
