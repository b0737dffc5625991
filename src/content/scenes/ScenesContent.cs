/*
 * Gives the engine a builder for each of the five scene indices and for the loading canvas.
 * Register hands over functions, not finished objects, so the scene trees come from whoever calls
 * those functions. A scene builder returns the array of root objects that make up its scene.
 */
using Brantox.Content.Screens;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Scenes;

/// <summary>Registers the five scenes and what start-up loads beside them.</summary>
public static class ScenesContent
{
    public static void Register()
    {
        // SplashLayout.Build yields a single object, so the lambda wraps it in the array that a
        // scene builder must return.
        Engine.Scenes.Register(GameManager.SPLASH_SCENE_INDEX, "Splash", () => [SplashLayout.Build()]);
        Engine.Scenes.Register(GameManager.TITLE_SCENE_INDEX, "Title", TitleScene.Build);
        Engine.Scenes.Register(GameManager.HOME_SCENE_INDEX, "Home", HomeScene.Build);
        Engine.Scenes.Register(GameManager.GAME_SCENE_INDEX, "Play", GameScene.Build);
        Engine.Scenes.Register(GameManager.BRIDGE_SCENE_INDEX, "Bridge", Bridge);
        Assets.Register("LoadingCanvas", LoadingLayout.Build);
    }

    private static SceneObject[] Bridge() =>
        [
            SoundSystems.Build(),
            Overlay("Cover", 0, Scrim("Black", Color.Black)),
            new SceneObject("Bridge").With(new BridgeScene()),
        ];
}
