using System.Runtime;
using System.Runtime.InteropServices;
using Brantox.Engine.Graphics;

namespace Brantox.Engine;

/// <summary>Hands memory that is no longer used back to the system, at moments when the player is waiting anyway.</summary>
public static partial class Memory
{
    /// <summary>What is sent between collections: about 12 MB of meshes' data here, and 8 MB on the device.</summary>
    private const int VerticesBetweenCollections = 256 * 1024;

    private static bool nativeTrimMissing;

    /// <summary>
    /// Whether <see cref="AtHiddenMoment"/> gives memory back. The window sets it; a run without a window is kept quick.
    /// </summary>
    public static bool GivesBackWhileHidden { get; set; }

    /// <summary>
    /// For a moment when nothing moves on screen: a scene coming in behind a fade or a loading bar, or a restart
    /// between its two fades.
    /// </summary>
    public static void AtHiddenMoment()
    {
        if (!GivesBackWhileHidden)
            return;

        SendDeviceOnlyMeshes();
        GiveBack();
    }

    /// <summary>
    /// Collects and compacts the whole heap, large objects included, and returns its empty pages and those of the
    /// native heap to the system. It stops everything for a moment, so it is not for a frame of play.
    /// </summary>
    /// <remarks>
    /// Aggressively: a forced collection alone keeps the emptied regions of the heap for later, which left a run's
    /// drive holding 5 to 7 MB more than it needs.
    /// </remarks>
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GiveBackNative();
    }

    /// <summary>
    /// Returns the empty pages of the native heap to the system, which otherwise keeps what the graphics driver and the
    /// runtime free there for good. It takes about a millisecond.
    /// </summary>
    public static void GiveBackNative()
    {
        if (OperatingSystem.IsLinux() && !nativeTrimMissing)
            TrimNativeHeap();
    }

    // Scenery that lives only on the device goes there now, so that its data is collected at once rather than a
    // section at a time through a run, each the first time it is seen. What is let go is collected on the way: left
    // to the end, all of it would stand beside its copies on the device, some 20 MB above what either needs.
    private static void SendDeviceOnlyMeshes()
    {
        if (Platform.Find<IGraphicsMemory>() is not { } device)
            return;

        int sinceCollection = 0;
        foreach (SceneObject root in Scenes.Roots)
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { DeviceOnly: true, IsLetGo: false } mesh)
                continue;

            sinceCollection += mesh.VertexCount;
            device.Prepare(mesh);
            if (sinceCollection < VerticesBetweenCollections)
                continue;

            GiveBack();
            sinceCollection = 0;
        }
    }

    private static void TrimNativeHeap()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the usual C library, which keeps what it frees to itself.
            nativeTrimMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
