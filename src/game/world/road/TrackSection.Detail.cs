using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.World;

public sealed partial class TrackSection
{
    private const string AlwaysShownDetail = "SmallNoLODVertex";

    // The ground's own surfaces, which show at every distance.
    private static readonly HashSet<string> SurfaceMaterials =
    [
        AlwaysShownDetail,
        "DirtAndDirtPrelit",
        "Surface_DirtGrass_World",
        "DirtAndRoad",
        "DirtRoadAndGrass",
        "GrassAndDirt",
        "Road_Grass",
        "RoadAndDirt",
        "Surface_Dirt",
        "Surface_DirtRoad",
        "Surface_Grass",
        "Surface_Road",
        "Surface_Road_Crossover",
        "Surface_Road_Crossover_VertexColours",
        "Surface_RoadToDirt",
        "Surface_Rock",
        "Surface_Water",
        "TunnelLight",
    ];

    public readonly List<Renderer> lowLODMeshes = [];
    public readonly List<Renderer> highLODMeshes = [];

    /// <summary>Kept on the template for all its copies: by combiner, the merged mesh of each material.</summary>
    [NotCopied]
    public readonly Dictionary<string, (Material Material, Mesh Mesh)[]> combinedMeshes = [];

    public bool lodStateHigh;

    public void SetLODState(bool stateHigh)
    {
        Show(lowLODMeshes, !stateHigh);
        Show(highLODMeshes, stateHigh);
        lodStateHigh = stateHigh;
    }

    public void GatherHighLodMeshes()
    {
        highLODMeshes.AddRange(RenderersUnder("Ground").Where(each => !SurfaceMaterials.Contains(each.Material.Name)));
        highLODMeshes.AddRange(RenderersUnder("CaveProps").Where(each => each.Material.Name != AlwaysShownDetail));
    }

    private Renderer[] RenderersUnder(string child) =>
        Owner.Find(child)?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [];

    private static void Show(List<Renderer> renderers, bool shown)
    {
        foreach (Renderer renderer in renderers)
        {
            if (renderer.Exists())
                renderer.Enabled = shown;
        }
    }
}
