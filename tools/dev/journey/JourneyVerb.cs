using System.Diagnostics;
using Brantox.Desktop;

namespace Brantox.Dev;

/// <summary>Plays a script of player input against the real game, each launch in a fresh process.</summary>
public static class JourneyVerb
{
    private const string LaunchOption = "--launch";

    // Processor time of the launch's process, which a busy machine does not use up.
    // What a process stopped by SIGKILL reports: 128 and the signal's number.
    private const int KilledExitCode = 128 + 9;

    private static readonly TimeSpan LongestLaunch = TimeSpan.FromMinutes(15);

    public static Verb Verb { get; } =
        new("journey", "FILE [--size WxH] [--seed N] [--pictures DIR | --no-pictures]", Run);

    /// <summary>Answers whether every step held. What the launches print goes to the two callbacks, line by line.</summary>
    public static bool Play(JourneyOptions options, string home, Action<string> output, Action<string> progress) =>
        Enumerable
            .Range(0, Launches(options).Count)
            .All(launch => PlayInOwnProcess(options, launch, home, output, progress));

    private static List<List<JourneyStep>> Launches(JourneyOptions options) =>
        JourneyStep.ReadLaunches(File.ReadLines(options.File));

    private static int Run(Arguments arguments)
    {
        int launch = arguments.Number(LaunchOption, -1);
        JourneyOptions options = JourneyOptions.Read(arguments);
        using DevHome home = DevHome.FromEnvironment();
        bool held =
            launch < 0
                ? Play(options, home.Path, Console.WriteLine, Console.Error.WriteLine)
                : new JourneyLaunch(options, home.Path, launch).Play(Launches(options)[launch]);
        return held ? 0 : 1;
    }

    private static bool PlayInOwnProcess(
        JourneyOptions options,
        int launch,
        string home,
        Action<string> output,
        Action<string> progress
    )
    {
        string[] arguments =
        [
            typeof(JourneyVerb).Assembly.Location,
            Verb.Name,
            LaunchOption,
            $"{launch}",
            .. options.ToArguments(),
        ];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [Launcher.HomeVariable] = home },
        };

        using Process process = Process.Start(start)!;
        Task relay = Task.WhenAll(Relay(process.StandardOutput, output), Relay(process.StandardError, progress));
        if (!ChildPatience.AwaitExit(process, LongestLaunch))
        {
            progress("The game hung.");
            return false;
        }
        relay.Wait();
        return process.ExitCode == 0
            || (JourneyStep.EndsInKill(Launches(options)[launch]) && process.ExitCode == KilledExitCode);
    }

    private static async Task Relay(StreamReader from, Action<string> to)
    {
        while (await from.ReadLineAsync().ConfigureAwait(false) is { } line)
            to(line);
    }
}
