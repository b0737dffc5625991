using Brantox.Core;
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Tests;

/// <summary>The engine with all the game's content and no scene, for the body of an isolated test.</summary>
public sealed class LaunchedGame : IDisposable
{
    private readonly DevHome home = new();

    /// <param name="prepare">Writes the player's files before the launch.</param>
    public LaunchedGame(int seed = 1, Action<JourneyFiles>? prepare = null)
    {
        prepare?.Invoke(new JourneyFiles(home.Path));
        Launcher.Start(Launcher.Simulated(home.Path, seed));
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>Past the legal popup and the title to the home screen, with the first run's guidance behind.</summary>
    public Player OpenMenus()
    {
        var player = new Player(Host);
        Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
        player.ClickWhenReady("Accept");
        player.Until("PlayButton (1)");
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        Scenes.Load(GameManager.HOME_SCENE_INDEX);
        player.Until("GameModeButtons/Play");
        return player;
    }

    public void Dispose()
    {
        Runtime.Stop();
        home.Dispose();
    }
}
