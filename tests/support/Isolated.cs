using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Brantox.Dev;

namespace Brantox.Tests;

/// <summary>
/// Runs a test body in a fresh process, so that it meets the game's static state as a launch does. The body must be a
/// static lambda or method; what it needs goes in as its argument and comes back as its result, both as JSON.
/// </summary>
public static class Isolated
{
    private const BindingFlags AnyMethod =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    // Processor time of the test's own process; a busy machine stretches the hour, not this.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static void Run(Action body) => Launch(body, null);

    public static void Run<TArgument>(TArgument argument, Action<TArgument> body) => Launch(body, argument);

    public static TResult Ask<TArgument, TResult>(TArgument argument, Func<TArgument, TResult> body) =>
        JsonSerializer.Deserialize<TResult>(Launch(body, argument), Json)!;

    public static int Main(string[] args)
    {
        Type owner = Type.GetType(args[0], throwOnError: true)!;
        MethodInfo method = owner.GetMethod(args[1], AnyMethod)!;
        object? target = method.IsStatic ? null : Activator.CreateInstance(owner, nonPublic: true);
        object?[] arguments =
        [
            .. method.GetParameters().Select(p => JsonSerializer.Deserialize(args[2], p.ParameterType, Json)),
        ];

        try
        {
            object? result = method.Invoke(target, arguments);
            Console.Write("\n" + JsonSerializer.Serialize(result, Json));
            return 0;
        }
        catch (TargetInvocationException failure)
        {
            Console.Error.WriteLine(failure.InnerException);
            return 1;
        }
    }

    private static string Launch(Delegate body, object? argument)
    {
        string[] arguments =
        [
            typeof(Isolated).Assembly.Location,
            body.Method.DeclaringType!.FullName!,
            body.Method.Name,
            JsonSerializer.Serialize(argument, Json),
        ];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!ChildPatience.AwaitExit(process, Patience))
            Assert.Fail($"The test's process hung.\n{output.Result}\n{errors.Result}");

        Assert.True(process.ExitCode == 0, $"{errors.Result}\n{output.Result}");
        return output.Result[(output.Result.LastIndexOf('\n') + 1)..];
    }
}
