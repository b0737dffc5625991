using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>Plays a career from empty files through the real screens, and prints how it went.</summary>
public static class CareerVerb
{
    public static Verb Verb { get; } = new("career", "[--runs N] [--seed N]", Execute);

    /// <summary>Plays in a fresh folder of its own, telling each run as it ends.</summary>
    /// <param name="newHost">Makes the host once the engine has started; with none it plays with no window.</param>
    public static void Play(
        string home,
        int runs,
        int seed,
        CareerSummary summary,
        Action<CareerRun> said,
        Func<Host>? newHost = null
    )
    {
        // The game draws afresh from the clock's seconds, so a career's seed moves the calendar as well.
        LaunchOptions launch = Launcher.Simulated(home, seed);
        Launcher.Start(launch with { SimulatedUtc = launch.SimulatedUtc?.AddSeconds(seed) });
        Host host = newHost?.Invoke() ?? new HeadlessHost();
        var career = new Career(host, new Player(host), summary);
        try
        {
            career.Play(runs, said);
        }
        catch (JourneyException)
        {
            Console.Error.WriteLine("The career stopped at this screen:\n  " + string.Join("\n  ", Sight.Describe()));
            throw;
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private static int Execute(Arguments arguments)
    {
        int runs = arguments.Number("--runs", 40);
        int seed = arguments.Number("--seed", 1);
        arguments.ExpectNoMore();

        using var home = new DevHome();
        var summary = new CareerSummary();
        try
        {
            Play(home.Path, runs, seed, summary, run => Console.WriteLine(run));
            return 0;
        }
        catch (JourneyException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            foreach (string line in summary.Lines())
                Console.WriteLine(line);
        }
    }
}
