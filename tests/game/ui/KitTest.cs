/*
 * Gives interface tests a simulated player and a way to put kit-made screens into the running
 * scene.
 */
using Brantox.Content.Screens;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Tests.UI;

/// <summary>A test that plays with an interface made from the screen kit.</summary>
public abstract class KitTest : EngineTest
{
    protected KitTest() => Player = new Player(Host);

    protected Player Player { get; }

    protected static UIScreen? Current => UIScreenManager.instance.current;

    protected void Show(params SceneObject[] children)
    {
        // Global is kept across loads, so a second Show in one test must reuse it.
        if (!Global.instance.Exists())
            SceneObject.Create("Global").With(new Global()).KeepAcrossLoads();
        // The half second lets opening animations play before the test acts.
        Scenes.Add(Kit.SceneInterface(children));
        Host.RunFor(0.5f);
    }

    protected sealed class First : UIScreen;

    protected sealed class Second : UIScreen;
}
