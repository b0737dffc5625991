namespace Brantox.VorbexScript;

/// <summary>An array for each type of value: a machine's stacks, a function's locals, or its constants.</summary>
public sealed class ValueSet(int[]? sizes = null)
{
    public const int TypeCount = (int)ValueType.Count - 1;

    public bool[]? b = Slots<bool>(sizes, ValueType.Bool);
    public int[]? i = Slots<int>(sizes, ValueType.Int);
    public float[]? f = Slots<float>(sizes, ValueType.Float);
    public string?[]? s = Slots<string?>(sizes, ValueType.String);
    public Dictionary<string, object?>?[]? o = Slots<Dictionary<string, object?>?>(sizes, ValueType.Object);
    public List<object?>?[]? a = Slots<List<object?>?>(sizes, ValueType.Array);
    public object?[]? v = Slots<object?>(sizes, ValueType.Var);

    /// <summary>A type's place in a list of sizes.</summary>
    public static int IndexOf(ValueType type) => (int)type - 1;

    private static T[]? Slots<T>(int[]? sizes, ValueType type) =>
        sizes?[IndexOf(type)] is > 0 and int size ? new T[size] : null;
}
