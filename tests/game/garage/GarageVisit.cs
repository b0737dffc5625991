using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.Garage;

namespace Brantox.Tests.Garage;

/// <summary>The real home scene on a new profile, open at the garage's hub. Use it isolated.</summary>
internal sealed class GarageVisit : IDisposable, IPictureTaker
{
    private readonly LaunchedGame game = new();

    /// <param name="withWindow">Pictures are counted, as if something drew them.</param>
    public GarageVisit(bool withWindow = false)
    {
        if (withWindow)
            Platform.Provide<IPictureTaker>(this);
        GameData.Load();
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        BrantoxGlobal.Create();
        Template.Instantiate(Assets.Require<SceneObject>("ItemPreviewSystem"));
        Scenes.Load(GameManager.HOME_SCENE_INDEX);
        Player = new Player(Host);
        Player.Until("GameModeButtons/Play");
        Player.Click("GameModeButtons/Play");
        Player.Until("CustomiseButton");
    }

    public static VehicleDiorama Stage => VehicleDiorama.instance;

    public Host Host => game.Host;

    public Player Player { get; }

    public int PicturesTaken { get; private set; }

    public static int Part(string id) => PartDatabase.instance.GetIndex(id);

    public static int Car(string id) => VehicleDatabase.instance.GetIndex(id);

    /// <summary>Clicks each in turn, and lets what it opens settle.</summary>
    public void Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            Player.Click(control);
            Host.RunFor(1.5f);
        }
    }

    public void Draw(Camera camera, Texture picture, int samples) => PicturesTaken++;

    public void Dispose() => game.Dispose();
}
