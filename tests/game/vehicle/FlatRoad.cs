using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Content.Scenes;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Tests.Vehicles;

/// <summary>A level plain with the road running along z, on which real cars are driven by the keys. Use it isolated.</summary>
internal sealed class FlatRoad : IDisposable
{
    private readonly DevHome home = new();
    private readonly Transform spawn;
    private readonly BoxCollider plain;

    public FlatRoad()
    {
        Launcher.Start(Launcher.Simulated(home.Path));
        GameData.Load();
        BrantoxGlobal.Create();
        Scenes.Add(GameScene.Build(new SceneObject("NoWorld"), Vector3.Zero));
        spawn = GameManager.instance.spawnPoint;
        plain = Box(new(0f, -5f, 1000f), new(3000f, 10f, 3000f));

        // Never woken, it builds no road and keeps the sample of a straight one.
        TrackBuilder.instance = Activator.CreateInstance<TrackBuilder>();
        TrafficManager.instance = Activator.CreateInstance<TrafficManager>();

        // The test does the hub's work, so that it can swap cars, and nothing films them.
        GameManager.instance.Enabled = CameraController.instance.Enabled = false;
        Scenes.Find("IntroTrigger")!.SetActive(false);
        UIScreenManager.Open<GamePlayScreen>();
        UIScreenManager.Open<IntroScreen>();
    }

    public Host Host { get; } = new HeadlessHost();

    public Vehicle Car => GameManager.instance.playerVehicle;

    public VehicleDamage Damage => Car.vehicleDamageController;

    public Vector3 Position => Car.rBody.Position;

    /// <summary>Degrees to the right of the road in which the car travels.</summary>
    public float Course => Vectors.SignedAngle(Vector3.UnitZ, Car.rBody.Velocity with { Y = 0f }, Vector3.UnitY);

    /// <summary>Degrees between where the car points and where it goes.</summary>
    public float Slide => Vectors.Angle(Car.xForm.Forward with { Y = 0f }, Car.rBody.Velocity with { Y = 0f });

    public static BoxCollider Box(
        Vector3 centre,
        Vector3 size,
        int layer = GameLayers.Default,
        Component? behaviour = null
    )
    {
        var box = new BoxCollider { Size = size, IsTrigger = behaviour is not null };
        SceneObject thing = new SceneObject("Box") { Layer = layer }
            .At(centre)
            .With(box);
        Scenes.Add(behaviour is null ? thing : thing.With(behaviour));
        return box;
    }

    public static Spline Path()
    {
        Spline path = SceneObject.Create("Path").AddComponent(new Spline { WorldSpace = true });
        path.Path = new Polyline([new SplinePoint(Vector3.Zero), new SplinePoint(Vector3.UnitZ * 1000f)]);
        return path;
    }

    public static Vehicle BuildCar(int index, bool isPlayer)
    {
        Vehicle car = Template.Instantiate(VehicleDatabase.instance.GetPrefabTemplate(index)).Require<Vehicle>();
        car.isPlayer = isPlayer;
        car.bGhost = !isPlayer;
        car.nitroController = Template.Instantiate(PowerUpGear.Nitro(), car.Transform).Require<NitroController>();
        car.nitroController.myVehicle = car;
        SeatRagdoll(car);
        VehicleSetup.SetupVehicle(car, index, 0);
        return car;
    }

    /// <summary>Launches a new car from the origin, in place of the last.</summary>
    public void Launch(int index = 0, int level = 0)
    {
        BuildPlayer(index, level);
        Go();
    }

    /// <summary>Launches a car on the game's own road instead, among its traffic.</summary>
    public void LaunchInTraffic(int index = 0, int level = 0)
    {
        plain.Owner.DestroyNow();
        BuildPlayer(index, level);
        spawn.Position = new Vector3(3f, 0f, WorldRig.StartZ + 10f);
        Scenes.Add(WorldRig.Build());
        Assert.True(Host.RunUntil(() => TrackBuilder.instance.worldReady && TrafficManager.instance.trafficReady, 10f));
        Go();
    }

    /// <summary>Restarts in place, as a run does.</summary>
    public void Restart()
    {
        Car.ResetState(spawn);
        Damage.Reset();
        Car.ragdoll.Owner.Destroy();
        SeatRagdoll(Car);
        Go();
    }

    /// <summary>Holds a key until the condition is met, and answers how many seconds that took.</summary>
    public float Hold(Key key, Func<bool> until, float timeout)
    {
        float start = Clock.Time;
        Controls.SetKey(key, true);
        Host.RunUntil(until, timeout);
        Controls.SetKey(key, false);
        return Clock.Time - start;
    }

    public void Dispose()
    {
        Runtime.Stop();
        home.Dispose();
    }

    private static void SeatRagdoll(Vehicle car) =>
        car.ragdoll = Template
            .Instantiate(CostumeDatabase.GetGenderedRagdollTemplate(Ragdoll.Gender.Male), car.Transform)
            .Require<Ragdoll>();

    private void BuildPlayer(int index, int level)
    {
        GameManager.instance.playerVehicle?.Owner.DestroyNow();
        GameData.SetCurrentVehicle(index);
        GameData.CurrentVehicle.level = level;
        GameManager.instance.playerVehicle = BuildCar(index, isPlayer: true);
        GameManager.instance.player = Car.Transform;
        CameraController.instance.ResetVehicleCamera();
    }

    private void Go()
    {
        GameManager.instance.gameReady = false;
        GameManager.instance.distanceTravelled = 0f;
        CrashedScreen.crashedBy = CrashedScreen.CrashedType.None;
        Clock.TimeScale = 1f;
        Host.RunFor(0.1f);
        GameManager.introActive = false;
        GameManager.playerReady = GameManager.instance.gameReady = true;
        Car.Begin();
    }
}
