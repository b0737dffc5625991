namespace Brantox.VorbexScript;

/// <summary>The machine's stack for one type.</summary>
/// <param name="slotsOf">Picks this type's array out of a set of values.</param>
internal sealed class ValueStack<T>(ValueSet storage, Func<ValueSet, T[]?> slotsOf) : IValueStack
{
    private readonly T[] slots = slotsOf(storage)!;
    private int top = -1;

    public ref T Top => ref top >= 0 ? ref slots[top] : ref Underflow();

    public void Push(T value)
    {
        if (top == slots.Length - 1)
            throw new ScriptException("Stack overflow.");
        slots[++top] = value;
    }

    public T Pop()
    {
        T value = Top;
        slots[top--] = default!;
        return value;
    }

    /// <summary>The two top values, in the order in which they were pushed.</summary>
    public (T A, T B) PopPair()
    {
        T second = Pop();
        return (Pop(), second);
    }

    /// <inheritdoc cref="PopPair"/>
    public T[] Pop(int count)
    {
        var values = new T[count];
        for (int i = count - 1; i >= 0; i--)
            values[i] = Pop();
        return values;
    }

    public void Drop() => Pop();

    public void Duplicate() => Push(Top);

    public void Load(ValueSet? from, int slot) => Push(Slot(from, slot));

    public void Store(ValueSet? to, int slot) => Slot(to, slot) = Pop();

    public object? PopBoxed() => Pop();

    private static ref T Underflow() => throw new ScriptException("Stack underflow.");

    private ref T Slot(ValueSet? set, int slot)
    {
        if (set is null || slotsOf(set) is not { } values || slot >= values.Length)
            throw new ScriptException($"There is no slot {slot}.");
        return ref values[slot];
    }
}
