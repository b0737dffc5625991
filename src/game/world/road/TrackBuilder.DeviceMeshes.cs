using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.World;

public sealed partial class TrackBuilder
{
    // Reused from one change of the road to the next, so that placing a section makes no garbage.
    private static readonly HashSet<Mesh> MeshesOnRoad = [];

    /// <summary>The name that the grammar gave for the next section, drawn ahead of placing it; or null.</summary>
    private string? nameDrawnAhead;

    /// <summary>
    /// Keeps whole on the device only the meshes of the sections on the road, and lets the device squeeze those of the
    /// sections waiting in their pools, most of the road's vertices. A section taken from its pool is made whole here,
    /// in the frame it is placed and before its first draw.
    /// </summary>
    /// <param name="leaving">A section that is going for good and is no longer among the pools'.</param>
    private void KeepRoadMeshesWhole(TrackSection? leaving = null)
    {
        if (Platform.Find<IGraphicsMemory>() is not { } device)
            return;

        MeshesOnRoad.Clear();
        foreach (TrackSection section in activeSections)
        foreach (Mesh mesh in section.DeviceOnlyMeshes)
        {
            if (MeshesOnRoad.Add(mesh))
                device.Prepare(mesh);
        }

        foreach (TrackSection section in TesselPool.trackSectionList)
            ParkUnlessOnRoad(device, section);
        if (leaving is not null)
            ParkUnlessOnRoad(device, leaving);
    }

    /// <summary>
    /// Draws the name of the section that the road takes next, and has the device make its meshes whole in the
    /// background, so that placing it costs its frame only a copy. The grammar draws on its own generator, so drawing a
    /// name one section early draws the same names in the same order.
    /// </summary>
    private void ExpectNextSection()
    {
        if (Platform.Find<IGraphicsMemory>() is not { } device)
            return;

        nameDrawnAhead ??= parser.GetNextSection();
        if (
            TesselPool.SharedPools.GetValueOrDefault(nameDrawnAhead) is not { ObjectList: [var copy, ..] }
            || !copy.TryGetComponent(out TrackSection? section)
        )
            return;

        foreach (Mesh mesh in section.DeviceOnlyMeshes)
            device.Expect(mesh);
    }

    private string NextSectionName()
    {
        string? ahead = nameDrawnAhead;
        nameDrawnAhead = null;
        return ahead ?? parser.GetNextSection();
    }

    private static void ParkUnlessOnRoad(IGraphicsMemory device, TrackSection section)
    {
        foreach (Mesh mesh in section.DeviceOnlyMeshes)
        {
            if (!MeshesOnRoad.Contains(mesh))
                device.Park(mesh);
        }
    }
}
