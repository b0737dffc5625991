using System.Runtime.InteropServices;

namespace Brantox.Engine;

/// <summary>The objects that are alive now, and the scenes, addressed by index, that can replace them.</summary>
public static class Scenes
{
    private static readonly Dictionary<int, (string Name, Func<SceneObject[]> Build)> Registered = [];
    private static readonly List<SceneObject> RootList = [];
    private static readonly Queue<SceneLoad> Loads = [];

    /// <summary>Raised with the scene's index once its objects have woken, before any of them starts.</summary>
    public static event Action<int>? Loaded;

    /// <summary>-1 before the first load.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    public static string ActiveName => ActiveIndex < 0 ? "" : Registered[ActiveIndex].Name;

    public static ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(RootList);

    /// <param name="build">Makes the scene's top objects, detached, in the order in which they are to wake.</param>
    public static void Register(int index, string name, Func<SceneObject[]> build) => Registered[index] = (name, build);

    /// <summary>Asks for a scene. It replaces the present one at the start of a frame, once it may activate.</summary>
    public static SceneLoad Load(int index)
    {
        var load = new SceneLoad(index, Registered[index].Build);
        Loads.Enqueue(load);
        return load;
    }

    /// <summary>Brings detached objects to life in the present scene, as one batch.</summary>
    public static void Add(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (SceneObject root in roots)
            Enlist(root);
        SceneObject.RefreshActivity(roots);
    }

    /// <summary>The first active object of that name, or at that path below one, anywhere in the scene.</summary>
    public static SceneObject? Find(string path)
    {
        string[] parts = path.Split('/', 2);
        return FindAll<Transform>()
            .Where(transform => transform.Name == parts[0])
            .Select(transform => parts.Length == 1 ? transform.Owner : transform.Owner.Find(parts[1]))
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in RootList)
        {
            if (includeInactive || root.ActiveSelf)
                root.CollectComponents(found, includeInactive);
        }

        return found;
    }

    internal static void Enlist(SceneObject root)
    {
        if (root.IsSceneRoot)
            return;

        root.IsSceneRoot = true;
        RootList.Add(root);
    }

    internal static void Remove(SceneObject root)
    {
        if (!root.IsSceneRoot)
            return;

        root.IsSceneRoot = false;
        RootList.Remove(root);
    }

    internal static void AdvanceLoads()
    {
        if (!Loads.TryPeek(out SceneLoad? load))
            return;

        // A scene let in at once takes the present one's place before it is built, so that the two are never held
        // together; one held back is built beside it, which goes on showing meanwhile.
        if (load.MayActivate && !load.IsBuilt)
        {
            Unload(root => !root.SurvivesLoads);
            Memory.AtHiddenMoment();
        }
        SceneObject[] roots = load.Build();
        if (load.MayActivate)
            Activate(load, roots);
    }

    private static void Activate(SceneLoad load, SceneObject[] roots)
    {
        Loads.Dequeue();
        Unload(root => !root.SurvivesLoads);
        ActiveIndex = load.Index;
        Add(roots);
        load.Finish();
        Runtime.Guard(() => Loaded?.Invoke(load.Index));
        Memory.AtHiddenMoment();
    }

    internal static void Clear()
    {
        Unload(_ => true);
        Loads.Clear();
        Registered.Clear();
        ActiveIndex = -1;
        Loaded = null;
    }

    // Everything is disabled before anything is destroyed, so disable handlers still find their neighbours. Handlers
    // may leave new objects behind, hence the repeat.
    private static void Unload(Predicate<SceneObject> goes)
    {
        for (List<SceneObject> leaving; (leaving = RootList.FindAll(goes)).Count > 0; )
        {
            foreach (SceneObject root in leaving)
                root.SetActive(false);
            foreach (SceneObject root in leaving.Where(root => root.IsSceneRoot))
                root.DestroyNow();
        }
    }
}
