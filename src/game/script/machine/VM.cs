namespace Brantox.VorbexScript;

/// <summary>Runs byte code on one stack for each type. Calls share the stacks and swap the locals.</summary>
public sealed partial class VM
{
    private const int StackSlots = 32;
    private const int InstructionsPerActivation = 2001;

    public readonly ValueSet stack = new([.. Enumerable.Repeat(StackSlots, ValueSet.TypeCount)]);

    /// <summary>The running function's variables, where a native function finds its arguments.</summary>
    public ValueSet? locals;

    private readonly ValueStack<bool> bools;
    private readonly ValueStack<int> ints;
    private readonly ValueStack<float> floats;
    private readonly ValueStack<string?> strings;
    private readonly ValueStack<Dictionary<string, object?>?> objects;
    private readonly ValueStack<List<object?>?> arrays;
    private readonly ValueStack<object?> vars;
    private readonly IValueStack[] stacks;

    public VM(int[]? localCounts)
    {
        locals = LocalsOf(localCounts);
        stacks =
        [
            bools = new(stack, set => set.b),
            ints = new(stack, set => set.i),
            floats = new(stack, set => set.f),
            strings = new(stack, set => set.s),
            objects = new(stack, set => set.o),
            arrays = new(stack, set => set.a),
            vars = new(stack, set => set.v),
        ];
    }

    public static ValueType TypeOf<T>() =>
        Array.IndexOf(
            [
                typeof(bool),
                typeof(int),
                typeof(float),
                typeof(string),
                typeof(Dictionary<string, object?>),
                typeof(List<object?>),
                typeof(object),
            ],
            typeof(T)
        ) + ValueType.Bool;

    public void StackPush(bool value) => bools.Push(value);

    public void StackPush(int value) => ints.Push(value);

    public void StackPush(float value) => floats.Push(value);

    public void StackPush(string? value) => strings.Push(value);

    public void StackPush(Dictionary<string, object?>? value) => objects.Push(value);

    public void StackPush(List<object?>? value) => arrays.Push(value);

    public void StackPush(object? value) => vars.Push(value);

    public bool PopBool() => bools.Pop();

    public int PopInt() => ints.Pop();

    public float PopFloat() => floats.Pop();

    public string? PopString() => strings.Pop();

    public Dictionary<string, object?>? PopObject() => objects.Pop();

    public List<object?>? PopArray() => arrays.Pop();

    public object? PopVar() => vars.Pop();

    public void StackPop(ValueType type)
    {
        if (type != ValueType.Void)
            StackOf(type).Drop();
    }

    /// <summary>Converts and removes a bool, int, float or string; for any other type it answers the default.</summary>
    public T? StackPopAs<T>(ValueType type) =>
        type is >= ValueType.Bool and <= ValueType.String ? ScriptValues.To<T>(StackOf(type).PopBoxed()) : default;

    public void Call(Function func)
    {
        ScriptException.ThrowIfNestedTooDeeply();
        ValueSet? callers = locals;
        locals = LocalsOf(func.localCounts);
        for (int i = func.arguments.Length - 1; i >= 0; i--)
            StackOf(func.arguments[i]).Store(locals, slot: func.arguments.AsSpan(0, i).Count(func.arguments[i]));

        if (func.execute is not null)
            func.execute(func, this);
        else
            Execute(
                func.op ?? throw new ScriptException("Failed to invoke VorbexScrip function: " + func.name),
                func.consts,
                func.functions
            );
        locals = callers;
    }

    public void Execute(byte[] op, ValueSet? consts, Function[]? funcs)
    {
        for (int pc = 0, count = 0; pc >= 0 && pc < op.Length; count++)
        {
            if (count == InstructionsPerActivation)
                throw new ScriptException("script failed to halt");

            var code = (Op)op[pc];
            int next = pc + 1 + OpHelper.OperandSize(code);
            int operand =
                next > op.Length
                    ? throw new ScriptException($"{code} lacks its operand.")
                    : ReadOperand(op.AsSpan((pc + 1)..next));
            switch (code)
            {
                case Op.RETURN:
                    return;
                case Op.IF or Op.LONG_IF or Op.ELSE or Op.LONG_JUMP:
                    if (code is Op.ELSE or Op.LONG_JUMP || !bools.Pop())
                        next = pc + OpHelper.ForwardBias + operand;
                    break;
                case Op.CONTINUE:
                    next = pc - OpHelper.BackwardBias - operand;
                    break;
                case Op.CALL:
                    Call(
                        funcs?.ElementAtOrDefault(operand)
                            ?? throw new ScriptException($"There is no function {operand}.")
                    );
                    break;
                default:
                    Perform(code, operand, consts);
                    break;
            }

            pc = next;
        }
    }

    private static ValueSet? LocalsOf(int[]? counts) => counts is null ? null : new ValueSet(counts);

    private static int ReadOperand(ReadOnlySpan<byte> bytes) =>
        bytes switch
        {
            [var only] => only,
            [var low, var high] => low + 256 * (sbyte)high,
            _ => 0,
        };

    private IValueStack StackOf(ValueType type) => stacks[ValueSet.IndexOf(type)];
}
