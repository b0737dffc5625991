using Brantox.Engine;
using Brantox.Garage;
using Brantox.World;

namespace Brantox.Flow;

/// <summary>The one way to switch scenes. Small devices stop over in an empty scene, to free memory between the two.</summary>
public sealed class BridgeScene : Component
{
    private static int nextScene;
    private static bool nextAd;

    public static void LoadNext(int scene, bool showAd)
    {
        GameManager.RefreshSettings();
        if (scene == GameManager.GAME_SCENE_INDEX && VehicleDiorama.instance.Exists())
            VehicleDiorama.instance.Owner.SetActive(false);

        if (Global.smallDevice)
        {
            (nextScene, nextAd) = (scene, showAd);
            Scenes.Load(GameManager.BRIDGE_SCENE_INDEX);
        }
        else
        {
            Global.instance.StartRoutine(Switch(scene, showAd));
        }
    }

    // On the shell: this scene goes as the target comes, and the memory is freed once more after that.
    protected override void Start() => Global.instance.StartRoutine(StopOver());

    private static IEnumerator<Wait> StopOver()
    {
        TesselPool.FreeEverything();
        FreeMemory();
        yield return Wait.For(Switch(nextScene, nextAd));
        FreeMemory();
    }

    private static IEnumerator<Wait> Switch(int scene, bool showAd)
    {
        if (showAd)
            yield return Wait.For(GameManager.TryShowInterstitial(wait: true));
        if (scene == GameManager.GAME_SCENE_INDEX && TrackBuilder.SectionsLoading is { } sections)
            yield return sections;
        yield return Scenes.Load(scene);
    }

    private static void FreeMemory()
    {
        Assets.UnloadUnused();
        GC.Collect();
    }
}
