namespace Brantox.VorbexScript;

/// <summary>Compiles one function's tree into byte code. <see cref="FromSource"/> is the way into the language.</summary>
public sealed partial class Compiler(ValueType resultType = ValueType.Void)
{
    private const string ModuleName = "__module";

    // By their bits, or 0 and -0 would share an entry.
    private static readonly EqualityComparer<float> SameBits = EqualityComparer<float>.Create(
        (a, b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        BitConverter.SingleToInt32Bits
    );

    private readonly List<byte> op = [];
    private readonly ConstantPool<int> iConst = new();
    private readonly ConstantPool<float> fConst = new(SameBits);
    private readonly ConstantPool<string> sConst = new();
    private readonly ConstantPool<Function> dConst = new();

    /// <exception cref="ScriptException">The text is no valid script.</exception>
    public static Function FromSource(string src)
    {
        var parser = new Parser();
        parser.TokenizeSource(src);
        AstNode body = parser.ParseStatementList();
        var module = new Function { name = ModuleName };
        OptimizeFunction(module, parser.scope, body);
        CompileFunction(module, parser.scope, body);
        return module;
    }

    public static void OptimizeFunction(Function func, Scope scope, AstNode body)
    {
        ScriptException.ThrowIfNestedTooDeeply();
        foreach ((Function inner, Scope innerScope, AstNode innerBody) in scope.Definitions)
            OptimizeFunction(inner, innerScope, innerBody);
        body.Optimize(scope);
    }

    public static void CompileFunction(Function func, Scope scope, AstNode body)
    {
        ScriptException.ThrowIfNestedTooDeeply();
        foreach ((Function inner, Scope innerScope, AstNode innerBody) in scope.Definitions)
            CompileFunction(inner, innerScope, innerBody);

        var compiler = new Compiler(func.resultType);
        compiler.EmitBody(scope, body);
        compiler.FillFunction(func);
        func.localCounts = scope.localCounts;
    }

    public void AddOp(Op opCode) => op.Add((byte)opCode);

    public void AddOpArg(Op opCode, int arg) =>
        op.AddRange((byte)opCode, Operand(arg, $"The operand of {opCode} is out of range."));

    public void AddOpArg2(Op opCode, int arg) => op.AddRange((byte)opCode, (byte)arg, (byte)(arg >> 8));

    public int IntConst(int value) => iConst.IndexOf(value);

    public int FloatConst(float value) => fConst.IndexOf(value);

    public int StringConst(string value) => sConst.IndexOf(value);

    public int FunctionConst(Function func) => dConst.IndexOf(func);

    public void FillFunction(Function func)
    {
        var pools = new ValueSet
        {
            i = iConst.ToArrayOrNull(),
            f = fConst.ToArrayOrNull(),
            s = sConst.ToArrayOrNull(),
        };
        func.op = [.. op];
        func.consts = pools is { i: null, f: null, s: null } ? null : pools;
        func.functions = dConst.ToArrayOrNull();
    }

    public void EmitTypeConversion(AstNode source, ValueType targetType)
    {
        foreach (Op instruction in ConversionOps(source.resultType, targetType))
            AddOp(instruction);
    }

    /// <summary>Every conversion goes by way of a var.</summary>
    internal static Op[] ConversionOps(ValueType from, ValueType to) =>
        (from, to) switch
        {
            _ when from == to => [],
            (ValueType.Void, _) => throw new ScriptException($"Can't convert a void expression to type {to}"),
            (_, ValueType.Void) => throw new ScriptException("Can't convert a non-void expression to void."),
            (ValueType.Var, _) => [OpHelper.Op4Type(Op.V_TO_B, to)],
            (_, ValueType.Var) => [OpHelper.Op4Type(Op.B_TO_V, from)],
            (<= ValueType.String, <= ValueType.String) =>
            [
                OpHelper.Op4Type(Op.B_TO_V, from),
                OpHelper.Op4Type(Op.V_TO_B, to),
            ],
            _ => throw new ScriptException($"Can't convert type from {from} to {to}."),
        };

    private static byte Operand(int value, string complaint) =>
        value is >= 0 and <= byte.MaxValue ? (byte)value : throw new ScriptException(complaint);
}
