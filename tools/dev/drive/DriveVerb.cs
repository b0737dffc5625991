/*
 * Plays one simulated run from the command line and prints its outcome as a line of JSON. Execute
 * reads and checks the arguments, launches the game in a development home and hands over to Drive,
 * which takes the game into the run and gathers the result. The game must be launched before Drive
 * is called and is stopped after it. The exit code tells whether the game logged an exception, not
 * how the run ended.
 */
using System.Text.Json;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.Dev;

/// <summary>Drives one run with no window and prints how it went.</summary>
public static class DriveVerb
{
    private const int DefaultMetres = 10_000;

    public static Verb Verb { get; } =
        new("drive", "[--seed N] [--vehicle ID] [--level N] [--metres M] [--hands-off]", Execute);

    /// <summary>Plays the run in a game that has been launched but has loaded no scene.</summary>
    public static Outcome Drive(Host host, RunOptions options, float metres, bool handsOff)
    {
        // Stays "Distance" unless a crash is reported; a later crash replaces an earlier one.
        string endedBy = "Distance";
        Vehicle.onCrash += cause => endedBy = cause.ToString();
        Run.Start(host, options);

        // Real time, taken once the car is launched, so loading is not counted.
        double start = Clock.PreciseRealTime;
        if (handsOff)
            Run.Continue(host, metres);
        else
            Autopilot.Drive(host, metres);

        // Distance is cut to whole metres, so 999.9 gives 999. An offered revive counts as
        // Durability, whatever cause was heard.
        return new Outcome(
            options.Seed,
            VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index).id,
            (int)GameManager.instance.distanceTravelled,
            Math.Round(Clock.PreciseRealTime - start, 1),
            GameManager.instance.playerVehicle.offeredRevive ? nameof(Vehicle.CrashType.Durability) : endedBy,
            ScoreMessageManager.instance.pointScore
        );
    }

    private static int Execute(Arguments arguments)
    {
        int seed = arguments.Number("--seed", 1);
        // The lowest integer stands for "not given", so that -1 still reaches the range check in
        // Run and is refused.
        int level = arguments.Number("--level", int.MinValue);
        var options = new RunOptions(seed, arguments.Option("--vehicle"), level == int.MinValue ? null : level);
        int metres = arguments.Number("--metres", DefaultMetres);
        bool handsOff = arguments.Flag("--hands-off");
        arguments.ExpectNoMore();
        if (seed < 0)
            throw new UsageException("A seed is 0 or more.");

        // Hooked up before the launch so that start-up failures count too; only the first is kept.
        Exception? logged = null;
        Log.ExceptionLogged += failure => logged ??= failure;
        using var home = DevHome.FromEnvironment();
        Launcher.Start(Launcher.Simulated(home.Path, seed));
        Outcome outcome = Drive(new HeadlessHost(), options, metres, handsOff);
        Runtime.Stop();

        Console.WriteLine(JsonSerializer.Serialize(outcome, JsonSerializerOptions.Web));
        if (logged is not null)
            Console.Error.WriteLine($"The game logged {logged}");
        return logged is null ? 0 : 1;
    }

    /// <param name="EndedBy">The crash's cause, or "Distance" when the car came as far as was asked.</param>
    public sealed record Outcome(int Seed, string Vehicle, int Metres, double Seconds, string EndedBy, int Points);
}
