using System.Numerics;

namespace Brantox.VorbexScript;

public sealed partial class VM
{
    private static T Need<T>(T? value)
        where T : class => value ?? throw new ScriptException("The value is null.");

    private static string Substring(string? text, int start, int length)
    {
        if (text is null || start >= text.Length || length <= 0)
            return "";
        if (start < 0)
            start = Math.Max(0, start + text.Length);
        return text.Substring(start, Math.Min(length, text.Length - start));
    }

    private static void CheckRange(List<object?> array, int start, int count)
    {
        if (start < 0 || count < 0 || start > array.Count - count)
            throw new ScriptException("The range lies outside the array.");
    }

    private void Perform(Op code, int operand, ValueSet? consts)
    {
        switch (code)
        {
            case >= Op.B_NOT and <= Op.S_ENDSWITH:
                Calculate(code);
                break;
            case Op.B_TRUE or Op.B_FALSE:
                bools.Push(code == Op.B_TRUE);
                break;
            case Op.V_NULL:
                vars.Push(null);
                break;
            case Op.I_U8:
                ints.Push(operand);
                break;
            case >= Op.I_CONST and <= Op.S_CONST:
                StackOf(ValueType.Int + (code - Op.I_CONST)).Load(consts, operand);
                break;
            case >= Op.B_LOAD and <= Op.V_LOAD:
                stacks[code - Op.B_LOAD].Load(locals, operand);
                break;
            case >= Op.B_STORE and <= Op.V_STORE:
                stacks[code - Op.B_STORE].Store(locals, operand);
                break;
            case >= Op.B_POP and <= Op.V_POP:
                stacks[code - Op.B_POP].Drop();
                break;
            case >= Op.B_DUP and <= Op.V_DUP:
                stacks[code - Op.B_DUP].Duplicate();
                break;
            case >= Op.B_TO_V and <= Op.A_TO_V:
                vars.Push(stacks[code - Op.B_TO_V].PopBoxed());
                break;
            case >= Op.V_TO_B and <= Op.V_TO_A:
                Unbox(code, vars.Pop());
                break;
            case Op.O_NEW:
                objects.Push(NewObject(strings.Pop(operand), vars.Pop(operand)));
                break;
            case >= Op.O_GET and <= Op.O_KEYS:
                UseObject(code, Need(objects.Pop()));
                break;
            case Op.A_NEW:
                arrays.Push([.. vars.Pop(operand)]);
                break;
            case >= Op.A_LEN and <= Op.A_INSERT_AT:
                UseArray(code, Need(arrays.Pop()));
                break;
            case Op.V_TO_JSON:
                strings.Push(ScriptValues.ToJson(vars.Pop()));
                break;
            case Op.S_PARSE_JSON:
                vars.Push(ScriptValues.FromJson(strings.Pop()));
                break;
        }
    }

    private void Calculate(Op code)
    {
        switch (code)
        {
            case Op.B_NOT:
                bools.Top = !bools.Top;
                break;
            case Op.I_NEG:
                ints.Top = -ints.Top;
                break;
            case Op.F_NEG:
                floats.Top = -floats.Top;
                break;
            case Op.B_AND or Op.B_OR or Op.B_XOR or Op.B_EQ:
                (bool p, bool q) = bools.PopPair();
                bools.Push(
                    code switch
                    {
                        Op.B_AND => p & q,
                        Op.B_OR => p | q,
                        Op.B_XOR => p ^ q,
                        _ => p == q,
                    }
                );
                break;
            case Op.I_DIV:
                // In 64 bits, where the smallest int over -1 does not overflow before it wraps.
                (long dividend, int divisor) = ints.PopPair();
                ints.Push(divisor == 0 ? 0 : (int)(dividend / divisor));
                break;
            case Op.I_MUL or Op.I_ADD or Op.I_SUB:
                Arithmetic(ints, code - Op.I_MUL);
                break;
            case >= Op.F_MUL and <= Op.F_SUB:
                Arithmetic(floats, code - Op.F_MUL);
                break;
            case >= Op.I_EQ and <= Op.I_GT:
                Compare(ints, code - Op.I_EQ);
                break;
            case >= Op.F_EQ and <= Op.F_GT:
                Compare(floats, code - Op.F_EQ);
                break;
            default:
                UseString(code, strings.Pop());
                break;
        }
    }

    /// <param name="member">Multiply, divide, add or subtract, as the opcodes are ordered.</param>
    private static void Arithmetic<T>(ValueStack<T> numbers, int member)
        where T : INumber<T>
    {
        (T a, T b) = numbers.PopPair();
        numbers.Push(
            member switch
            {
                0 => a * b,
                1 => a / b,
                2 => a + b,
                _ => a - b,
            }
        );
    }

    /// <param name="member">Equal, less or greater, as the opcodes are ordered.</param>
    private void Compare<T>(ValueStack<T> numbers, int member)
        where T : INumber<T>
    {
        (T a, T b) = numbers.PopPair();
        bools.Push(
            member switch
            {
                0 => a == b,
                1 => a < b,
                _ => a > b,
            }
        );
    }

    private void UseString(Op code, string? top)
    {
        switch (code)
        {
            case Op.S_ADD:
                ScriptValues.CheckSize((long)(strings.Top?.Length ?? 0) + (top?.Length ?? 0));
                strings.Top += top;
                break;
            case Op.S_EQ:
                bools.Push(strings.Pop() == top);
                break;
            case Op.S_LEN:
                ints.Push(top?.Length ?? 0);
                break;
            case Op.S_SUB:
                (int start, int length) = ints.PopPair();
                strings.Push(Substring(top, start, length));
                break;
            case Op.S_TOLOWER:
                strings.Push(Need(top).ToLowerInvariant());
                break;
            case Op.S_TOUPPER:
                strings.Push(Need(top).ToUpperInvariant());
                break;
            // Culture-aware, but in the invariant culture: the device's own would let a script answer differently
            // from one device to the next.
            case Op.S_STARTSWITH:
                bools.Push(Need(strings.Pop()).StartsWith(Need(top), StringComparison.InvariantCulture));
                break;
            case Op.S_ENDSWITH:
                bools.Push(Need(strings.Pop()).EndsWith(Need(top), StringComparison.InvariantCulture));
                break;
        }
    }

    private void Unbox(Op code, object? value)
    {
        switch (code)
        {
            case Op.V_TO_B:
                bools.Push(ScriptValues.To<bool>(value));
                break;
            case Op.V_TO_I:
                ints.Push(ScriptValues.To<int>(value));
                break;
            case Op.V_TO_F:
                floats.Push(ScriptValues.To<float>(value));
                break;
            case Op.V_TO_S:
                strings.Push(ScriptValues.ToText(value));
                break;
            case Op.V_TO_O:
                objects.Push(value as Dictionary<string, object?> ?? []);
                break;
            case Op.V_TO_A:
                arrays.Push(value as List<object?> ?? []);
                break;
        }
    }

    private static Dictionary<string, object?> NewObject(string?[] keys, object?[] values)
    {
        Dictionary<string, object?> made = [];
        foreach ((string? key, object? value) in keys.Zip(values))
        {
            if (!made.TryAdd(Need(key), value))
                throw new ScriptException($"The key '{key}' is given twice.");
        }

        return made;
    }

    private void UseObject(Op code, Dictionary<string, object?> target)
    {
        switch (code)
        {
            case Op.O_GET:
                vars.Push(target.GetValueOrDefault(Need(strings.Pop())));
                break;
            case Op.O_SET:
                target[Need(strings.Pop())] = vars.Pop();
                break;
            case Op.O_HAS:
                bools.Push(target.ContainsKey(Need(strings.Pop())));
                break;
            case Op.O_DEL:
                target.Remove(Need(strings.Pop()));
                break;
            case Op.O_KEYS:
                arrays.Push([.. target.Keys]);
                break;
        }
    }

    private void UseArray(Op code, List<object?> top)
    {
        switch (code)
        {
            case Op.A_LEN:
                ints.Push(top.Count);
                break;
            case Op.A_GET:
                vars.Push(top.ElementAtOrDefault(ints.Pop()));
                break;
            case Op.A_SET:
                SetGrowing(top, ints.Pop(), vars.Pop());
                break;
            case Op.A_PUSH_V:
                top.Add(vars.Pop());
                break;
            case Op.A_POP_V:
                vars.Push(top.LastOrDefault());
                if (top.Count > 0)
                    top.RemoveAt(top.Count - 1);
                break;
            case Op.A_SLICE or Op.A_REMOVE_AT:
                (int start, int count) = ints.PopPair();
                CheckRange(top, start, count);
                if (code == Op.A_SLICE)
                    arrays.Push(top.GetRange(start, count));
                else
                    top.RemoveRange(start, count);
                break;
            case Op.A_INSERT_AT:
                (List<object?> target, int index) = (Need(arrays.Pop()), ints.Pop());
                CheckRange(target, index, 0);
                target.InsertRange(index, top);
                break;
        }
    }

    private static void SetGrowing(List<object?> array, int index, object? value)
    {
        if (index < 0)
            return;

        ScriptValues.CheckSize(index);
        while (array.Count <= index)
            array.Add(null);
        array[index] = value;
    }
}
