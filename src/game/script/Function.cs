namespace Brantox.VorbexScript;

/// <summary>A compiled function, or an imported one that the host implements.</summary>
public sealed class Function
{
    public string name = "";
    public ValueType resultType;
    public ValueType[] arguments = [];

    /// <summary>Runs in place of byte code: it finds its arguments in the machine's locals and pushes its result.</summary>
    public Action<Function, VM>? execute;

    /// <summary>The functions that this one calls.</summary>
    public Function[]? functions;
    public ValueSet? consts;
    public byte[]? op;

    /// <summary>Slots for each type; the parameters take the first of theirs.</summary>
    public int[]? localCounts;

    public void Eval() => Run().StackPop(resultType);

    public T? Eval<T>() => Run().StackPopAs<T>(resultType);

    /// <summary>Implements every import of that name which this function can come to call.</summary>
    public void Bind(string importName, Action<Function, VM> native)
    {
        var reached = new HashSet<Function> { this };
        for (var unvisited = new Stack<Function>([this]); unvisited.TryPop(out Function? next); )
        {
            if (next.op is null && next.name == importName)
                next.execute = native;
            foreach (Function called in (next.functions ?? []).Where(reached.Add))
                unvisited.Push(called);
        }
    }

    private VM Run()
    {
        var vm = new VM(localCounts);
        vm.Execute(op ?? [], consts, functions);
        return vm;
    }
}
