using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>Plays a career from empty files through the real screens, and prints how it went.</summary>
public static class CareerVerb
{
    public static Verb Verb { get; } = new("career", "[--runs N] [--seed N]", Execute);

    /// <summary>Plays in a fresh folder of its own, telling each run as it ends.</summary>
    public static CareerSummary Play(string home, int runs, int seed, Action<CareerRun> said)
    {
        Launcher.Start(Launcher.Simulated(home, seed));
        var host = new HeadlessHost();
        var career = new Career(host, new Player(host));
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
        return career.Summary;
    }

    private static int Execute(Arguments arguments)
    {
        int runs = arguments.Number("--runs", 40);
        int seed = arguments.Number("--seed", 1);
        arguments.ExpectNoMore();

        using var home = new DevHome();
        CareerSummary summary = Play(home.Path, runs, seed, run => Console.WriteLine(run));
        foreach (string line in summary.Lines())
            Console.WriteLine(line);
        return 0;
    }
}
