namespace Brantox.VorbexScript;

/// <summary>The distinct values that one function's code refers to by index.</summary>
internal sealed class ConstantPool<T>(IEqualityComparer<T>? sameValue = null)
    where T : notnull
{
    private readonly OrderedDictionary<T, bool> values = new(sameValue);

    public int IndexOf(T value)
    {
        values.TryAdd(value, true, out int index);
        return index;
    }

    public T[]? ToArrayOrNull() => values.Count == 0 ? null : [.. values.Keys];
}
