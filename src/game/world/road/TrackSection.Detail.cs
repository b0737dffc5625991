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
    /// What the merged meshes among <see cref="lowLODMeshes"/> were made of, and where in which of them each lies. Near
    /// the player they are still shown merged, a draw for each material where each prop would cost its own, and a prop
    /// that breaks leaves its place in them undrawn.
    /// </summary>
    [NotCopied]
    public readonly Dictionary<Renderer, (MeshRenderer Merged, IndexRun Place)> mergedSources = [];

    /// <summary>Kept on the template for all its copies: by combiner, the merged mesh of each material.</summary>
    [NotCopied]
    public readonly Dictionary<string, (Material Material, Mesh Mesh)[]> combinedMeshes = [];

    public bool lodStateHigh;

    public void SetLODState(bool stateHigh)
    {
        foreach (Renderer renderer in highLODMeshes)
        {
            if (renderer.Exists())
                renderer.Enabled = stateHigh && !mergedSources.ContainsKey(renderer);
        }
        lodStateHigh = stateHigh;
    }

    /// <summary>Leaves a broken prop's place in the merged meshes undrawn, until the section is set up again.</summary>
    public void LeaveOut(SceneObject prop)
    {
        foreach (Renderer renderer in prop.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (mergedSources.TryGetValue(renderer, out var merged))
                merged.Merged.Hide(merged.Place);
        }
    }

    /// <summary>Whether a prop is in view where a merged mesh shows it, in place of its own renderer.</summary>
    public bool ShowsMerged(Renderer prop) =>
        mergedSources.TryGetValue(prop, out var merged) && merged.Merged.IsRunning && prop.IsInView;

    public void GatherHighLodMeshes()
    {
        highLODMeshes.AddRange(RenderersUnder("Ground").Where(each => !SurfaceMaterials.Contains(each.Material.Name)));
        highLODMeshes.AddRange(RenderersUnder("CaveProps").Where(each => each.Material.Name != AlwaysShownDetail));
    }

    private Renderer[] RenderersUnder(string child) =>
        Owner.Find(child)?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [];

    /// <summary>Draws every prop of the merged meshes again.</summary>
    private void ShowAllMerged()
    {
        foreach (Renderer renderer in lowLODMeshes)
            (renderer as MeshRenderer)?.ShowAll();
    }
}
