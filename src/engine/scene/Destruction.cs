namespace Brantox.Engine;

/// <summary>Holds what was asked to be destroyed until the end of the frame, or until its time has come.</summary>
internal static class Destruction
{
    private static readonly List<(IDestroyable Thing, float Time)> Waiting = [];

    public static void Queue(IDestroyable thing, float afterSeconds = 0f) =>
        Waiting.Add((thing, Clock.Time + afterSeconds));

    public static void Flush()
    {
        int kept = 0;
        for (int i = 0; i < Waiting.Count; i++)
        {
            (IDestroyable thing, float time) = Waiting[i];
            if (time > Clock.Time && !thing.IsDestroyed)
                Waiting[kept++] = Waiting[i];
            else if (thing is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else
                ((Component)thing).DestroyNow();
        }

        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }

    public static void Clear() => Waiting.Clear();
}
