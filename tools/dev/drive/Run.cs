using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>Takes a launched game straight into a run, for the tools and the tests.</summary>
public static class Run
{
    private const float LoadingPatienceSeconds = 60f;

    // Even the slowest car that has not crashed covers a metre in this time.
    private const float StallSeconds = 30f;

    /// <summary>The run has ended, or the game waits for an answer about a revive.</summary>
    public static bool IsOver => GameManager.instance.playerVehicle is { crashed: true } or { offeredRevive: true };

    /// <summary>Goes through start-up into the game scene, and returns as the car is launched.</summary>
    public static void Start(Host host, RunOptions options)
    {
        ReachTitle(host);
        StartFromTitle(host, options);
    }

    public static void ReachTitle(Host host)
    {
        Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
        Await(host, () => Scenes.ActiveIndex == GameManager.TITLE_SCENE_INDEX, "The title");
    }

    public static void StartFromTitle(Host host, RunOptions options)
    {
        Equip(options);

        // After the replay manager's own hook, which asks for a fresh seed.
        TrackBuilder.GetRNGSeed += () =>
        {
            TrackBuilder.instance.seed = options.Seed;
            TrackBuilder.instance.rulesFilename = options.Sequence;
        };
        GameManager.LoadGameScene();
        AwaitLaunch(host);
    }

    public static void AwaitLaunch(Host host) =>
        Await(host, () => GameManager.instance.Exists() && GameManager.instance.gameReady, "The run");

    /// <summary>Runs frames, calling back before each, until the run has come so far or is over.</summary>
    public static void Continue(Host host, float metres, Action? beforeFrame = null)
    {
        AwaitLaunch(host);
        (float mark, double markedAt) = (0f, Clock.PreciseRealTime);
        while (GameManager.instance.distanceTravelled < metres && !IsOver)
        {
            beforeFrame?.Invoke();
            host.RunFrame();
            if (GameManager.instance.distanceTravelled > mark + 1f)
                (mark, markedAt) = (GameManager.instance.distanceTravelled, Clock.PreciseRealTime);
            if (Clock.PreciseRealTime > markedAt + StallSeconds)
                throw new JourneyException($"The run stands still at {mark:0} m without having ended.");
        }
    }

    /// <summary>Does to the car what the road would, for a journey that cannot wait for it to happen.</summary>
    public static void Crash(string cause) =>
        GameManager.instance.playerVehicle.Crash(Enum.Parse<Vehicle.CrashType>(cause), endGame: true);

    private static void Equip(RunOptions options)
    {
        if (options.Vehicle is { } id)
        {
            VehicleData row =
                VehicleDatabase.instance.GetData(id)
                ?? VehicleDatabase.instance.GetData("vehicle." + id)
                ?? throw new UsageException($"There is no vehicle \"{id}\".");
            GameData.UnlockVehicle(row.index);
            GameData.SetCurrentVehicle(row.index);
        }

        if (options.Level is < 0 || options.Level > PartDatabase.MaxUpgradeLevel)
            throw new UsageException($"A level is from 0 to {PartDatabase.MaxUpgradeLevel}.");
        GameData.CurrentVehicle.level = options.Level ?? GameData.CurrentVehicle.level;
    }

    private static void Await(Host host, Func<bool> condition, string what)
    {
        if (!condition() && !host.RunUntil(condition, LoadingPatienceSeconds))
            throw new JourneyException($"{what} never became ready.");
    }
}
