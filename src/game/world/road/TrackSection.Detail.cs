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

    /// <summary>
    /// What the merged meshes among <see cref="lowLODMeshes"/> were made of. Near the player they are still shown
    /// merged, a draw for each material where each prop would cost its own, until one of them breaks and must vanish.
    /// </summary>
    public readonly List<Renderer> mergedSources = [];

    /// <summary>Kept on the template for all its copies: by combiner, the merged mesh of each material.</summary>
    [NotCopied]
    public readonly Dictionary<string, (Material Material, Mesh Mesh)[]> combinedMeshes = [];

    public bool lodStateHigh;

    // Something in the section has broken since it was last set up, so its props are shown one by one.
    private bool brokenApart;

    public void SetLODState(bool stateHigh)
    {
        bool apart = stateHigh && brokenApart;
        Show(lowLODMeshes, !apart);
        foreach (Renderer renderer in highLODMeshes)
        {
            if (renderer.Exists())
                renderer.Enabled = stateHigh && (apart || !mergedSources.Contains(renderer));
        }
        lodStateHigh = stateHigh;
    }

    /// <summary>From now until the section is set up again, shows its props one by one wherever it shows them apart.</summary>
    public void BreakApart()
    {
        if (brokenApart)
            return;
        brokenApart = true;
        SetLODState(lodStateHigh);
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
