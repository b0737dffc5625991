/*
 * Keeps copies of a template for reuse, with deactivation as the way back in. InstantiatePool
 * makes the copies and switches each off, whereupon its PooledObject calls AddToAvailableObjects;
 * TryGetNextObject takes one from the end of that list, places it and switches it on. ObjectList
 * holds copies both in use and waiting. The static registries last only as long as the Marker
 * object, and EnsureMarker empties them once it is gone.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brantox.Engine;

namespace Brantox.World;

/// <summary>A named pool of ready copies of one template. A copy comes back by being deactivated.</summary>
public sealed class TesselPool : Component
{
    public static readonly Dictionary<string, TesselPool> SharedPools = [];

    /// <summary>Every road section that any pool has made, in the order of making.</summary>
    public static readonly List<TrackSection> trackSectionList = [];

    /// <summary>The object that all pools lie under.</summary>
    public static SceneObject? Marker;

    public readonly List<SceneObject> ObjectList = [];
    public readonly List<SceneObject> AvailableObjects = [];
    public SceneObject? Template;
    public string PoolName = "";
    public bool AutoResize;
    public int PoolSize = 100;
    public bool InstantiateOnAwake;
    public bool Shared;

    public static TesselPool CreateObjectPool(
        SceneObject template,
        string name,
        int size,
        bool autoResize,
        bool instantiateImmediate,
        bool shared
    )
    {
        // Comes before the lookup, because a lost marker empties SharedPools and so keeps a pool
        // of a bygone scene from being returned.
        EnsureMarker();
        if (shared && SharedPools.TryGetValue(name, out TesselPool? existing))
            return existing;

        // An existing shared pool was returned above with its own settings. A new one is filled in
        // before it is attached, since Wake reads these values.
        var pool = new TesselPool { Shared = shared, InstantiateOnAwake = instantiateImmediate };
        pool.SetProperties(template, size, name, autoResize);
        return SceneObject.Create(name, Marker.Transform).AddComponent(pool);
    }

    /// <summary>Forgets every pool. Their objects go with their scene.</summary>
    public static void FreeEverything()
    {
        SharedPools.Clear();
        trackSectionList.Clear();
        Marker = null;
    }

    public void SetProperties(SceneObject objectTemplate, int size, string name, bool autoResize)
    {
        (Template, PoolSize, PoolName, AutoResize) = (objectTemplate, size, name, autoResize);
        ObjectList.Clear();
        AvailableObjects.Clear();
    }

    public void InstantiatePool()
    {
        // Without a template the present copies are left as they are.
        if (Template is null)
            return;

        ClearPool();
        for (int i = 0; i < PoolSize; i++)
        {
            SceneObject instance = NewActiveObject();
            // Deactivating is what lists the copy in AvailableObjects, by way of
            // PooledObject.OnDisable; adding it here too would list it twice.
            instance.SetActive(false);
            ObjectList.Add(instance);
        }
    }

    public SceneObject NewActiveObject()
    {
        SceneObject instance = Engine.Template.Instantiate(Template!, Transform);
        if (instance.TryGetComponent(out TrackSection? section))
            trackSectionList.Add(section);
        // Must be set before the copy is first deactivated, or OnDisable would find no pool to
        // return it to.
        instance.GetOrAddComponent<PooledObject>().ParentPool = this;
        return instance;
    }

    public bool TryGetNextObject(Vector3 pos, Quaternion rot) => TryGetNextObject(pos, rot, out _);

    /// <summary>Hands out the copy that came back last; it is already in place when it is enabled.</summary>
    public bool TryGetNextObject(Vector3 pos, Quaternion rot, [NotNullWhen(true)] out SceneObject? obj)
    {
        if (AvailableObjects.Count == 0 && AutoResize && Template is not null)
        {
            // By way of the pool, so that a new copy starts its use exactly as an old one does.
            ObjectList.Add(NewActiveObject());
            // Raises AvailableObjects from 0 to 1, so the check below finds the new copy.
            ObjectList[^1].SetActive(false);
        }

        obj = AvailableObjects.Count > 0 ? AvailableObjects[^1].OrNull() : null;
        if (obj is null)
            return false;

        AvailableObjects.RemoveAt(AvailableObjects.Count - 1);
        obj.Transform.SetPositionAndRotation(pos, rot);
        obj.SetActive(true);
        return true;
    }

    public void ResetPool()
    {
        // Returning copies are added to AvailableObjects, not to the list being walked.
        foreach (SceneObject instance in ObjectList)
            instance.OrNull()?.SetActive(false);
    }

    public void ClearPool()
    {
        ResetPool();
        DeletePool(deleteActiveObjects: true);
        // Emptied last, because the deactivations in ResetPool have just refilled
        // AvailableObjects.
        ObjectList.Clear();
        AvailableObjects.Clear();
    }

    public void DeletePool(bool deleteActiveObjects)
    {
        foreach (SceneObject instance in ObjectList.Where(instance => deleteActiveObjects || !instance.ActiveSelf))
            instance.Destroy();
    }

    public void AddToAvailableObjects(SceneObject obj) => AvailableObjects.Add(obj);

    /// <summary>
    /// With 100 copies made and 97 waiting, 3 are in use.
    /// </summary>
    public int ActiveObjectCount() => ObjectList.Count - AvailableObjects.Count;

    public int AvailableObjectCount() => AvailableObjects.Count;

    protected override void Wake()
    {
        // Has to precede the registration, which it would otherwise wipe when the marker is gone.
        EnsureMarker();
        if (Shared)
            SharedPools[PoolName] = this;
        if (InstantiateOnAwake)
            InstantiatePool();
    }

    [MemberNotNull(nameof(Marker))]
    private static void EnsureMarker()
    {
        if (Marker.Exists())
            return;

        // Also sets Marker to null, so it runs before the new one is assigned.
        FreeEverything();
        Marker = SceneObject.Create("Pools");
    }
}
