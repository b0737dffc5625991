using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Tests.World;

/// <summary>A real run in the game scene, in which a test can tow the car along the road instead of driving it.</summary>
public sealed class RoadRun : IDisposable
{
    private readonly LaunchedGame game;
    private readonly Tow tow = new() { Enabled = false };

    /// <param name="prepare">Writes the player's files before the launch.</param>
    public RoadRun(RunOptions options, string? level = null, Action<JourneyFiles>? prepare = null)
    {
        game = new LaunchedGame(options.Seed, prepare);
        if (level is not null)
            Assets.Register("TestSequence", () => new TextAsset("TestSequence", "Level\n\t" + level));
        Run.Start(Host, level is null ? options : options with { Sequence = "TestSequence" });
        SceneObject.Create("Tow").AddComponent(tow);
    }

    public static Vehicle Car => GameManager.instance.playerVehicle;

    public static float Metres => GameManager.instance.distanceTravelled;

    public static RoadView Here => RoadView.At(RoadView.Along(Car.xForm.Position));

    public static IEnumerable<VehicleTraffic> Traffic => TrafficManager.instance.allVehicles.Where(car => car.active);

    public HeadlessHost Host => game.Host;

    public bool TowsThroughTraffic
    {
        set => tow.throughTraffic = value;
    }

    /// <summary>A run on these sections, after which the road goes on for ever.</summary>
    public static RoadRun Through(string sections, string? vehicle = null) =>
        new(new RunOptions(1, vehicle), sections + " Circuit");

    public static int Points(ScoreMessageManager.ScoreMessageType kind) =>
        ScoreMessageManager.instance.GetPointScore(kind);

    /// <summary>Tows the car along a line until the condition holds, which it must within the time.</summary>
    public void TowUntil(Func<bool> arrived, float speed = 33f, float line = 6f, float seconds = 120f)
    {
        (tow.speed, tow.line, tow.Enabled) = (speed, line, true);
        Assert.True(Host.RunUntil(arrived, seconds), $"Still being towed on {Here.Section.Name} at {Metres} m.");
    }

    public TrackSection TowTo(string section, float speed = 150f, float line = 6f)
    {
        TowUntil(() => Here.Section.Name.StartsWith(section, StringComparison.Ordinal), speed, line);
        return Here.Section;
    }

    /// <summary>Lets the car go on by itself, straight ahead at its cruising speed.</summary>
    public void Release()
    {
        tow.Enabled = false;
        Car.trickJumping = false;
        Car.Begin();
    }

    public void Restart()
    {
        tow.Enabled = false;
        Car.trickJumping = false;
        GameManager.instance.Restart();
        bool restarted = false;
        void Note() => restarted = true;
        GameManager.onGameReady += Note;
        Assert.True(Host.RunUntil(() => restarted, 60f));
        GameManager.onGameReady -= Note;
    }

    public void Dispose() => game.Dispose();
}
