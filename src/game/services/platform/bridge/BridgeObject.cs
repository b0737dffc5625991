/*
 * Models a framework object as two tables, one of method bodies and one of field values, looked up
 * by name. Its maker fills them with chained Method and Field calls; wrappers then use Call and
 * Get, which refuse a released handle or an unknown name with a BridgeException.
 */
namespace Brantox.Services.Bridge;

/// <summary>
/// The handle of one framework object on the bridge: its methods and fields, reached by name with boxed arguments.
/// </summary>
public sealed class BridgeObject(string className)
{
    private readonly Dictionary<string, Func<object?[], object?>> methods = [];
    private readonly Dictionary<string, object?> fields = [];
    private bool released;

    public string ClassName { get; } = className;

    /// <summary>
    /// A name holds one body and a second registration replaces the first, so a body must itself
    /// deal with differing arguments.
    /// </summary>
    public BridgeObject Method(string name, Func<object?[], object?> body)
    {
        methods[name] = body;
        return this;
    }

    public BridgeObject Field(string name, object? value)
    {
        fields[name] = value;
        return this;
    }

    public object? Call(string method, params object?[] arguments)
    {
        CheckHeld();
        if (!methods.TryGetValue(method, out var body))
            throw new BridgeException($"{ClassName} has no method \"{method}\".");
        try
        {
            // Bodies cast and index their arguments unchecked; the two exceptions that this raises
            // are translated below, and others pass through as they are.
            return body(arguments);
        }
        catch (Exception failure) when (failure is InvalidCastException or IndexOutOfRangeException)
        {
            throw new BridgeException($"{ClassName}.{method} was given the wrong arguments.");
        }
    }

    /// <summary>
    /// The cast to T happens outside Call's try block, so T must be the exact boxed type: a boxed
    /// int cannot be fetched as a long.
    /// </summary>
    public T Call<T>(string method, params object?[] arguments) => (T)Call(method, arguments)!;

    public object? Get(string field)
    {
        CheckHeld();
        return fields.TryGetValue(field, out object? value)
            ? value
            : throw new BridgeException($"{ClassName} has no field \"{field}\".");
    }

    /// <summary>Lets go of the framework object; the handle cannot be used after.</summary>
    public void Release() => released = true;

    private void CheckHeld()
    {
        if (released)
            throw new BridgeException($"A released {ClassName} was used.");
    }
}
