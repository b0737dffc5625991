using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Dev;

/// <summary>
/// Counts the full collections that come while a run is being driven: between two frames of play, with the car on the
/// road and not yet crashed. Those that the game makes as a scene loads or a restart fades are not among them.
/// </summary>
public sealed class CollectionWatch : Component
{
    private int collectionsBefore;
    private bool drivingBefore;

    public int WhileDriving { get; private set; }

    public int FramesDriving { get; private set; }

    /// <summary>Starts watching, across every scene to come.</summary>
    public static CollectionWatch Begin()
    {
        SceneObject watcher = SceneObject.Create(nameof(CollectionWatch));
        watcher.KeepAcrossLoads();
        return watcher.AddComponent(new CollectionWatch());
    }

    /// <summary>Leaves out what has come since the last frame, which was the measurer's own.</summary>
    public void Overlook() => drivingBefore = false;

    protected override void Update()
    {
        int collections = GC.CollectionCount(GC.MaxGeneration);
        bool driving =
            Scenes.ActiveIndex == GameManager.GAME_SCENE_INDEX
            && GameManager.instance.Exists()
            && GameManager.instance.gameReady
            && !Run.IsOver;
        if (driving && drivingBefore)
        {
            WhileDriving += collections - collectionsBefore;
            FramesDriving++;
        }
        (collectionsBefore, drivingBefore) = (collections, driving);
    }
}
