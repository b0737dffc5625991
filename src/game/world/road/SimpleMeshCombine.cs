using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;

namespace Brantox.World;

/// <summary>Merges the meshes below it into one for each material, which become its section's low-detail set.</summary>
public sealed class SimpleMeshCombine : Component
{
    private const string AlwaysShownDetail = "SmallNoLODVertex";

    private static readonly Dictionary<string, Detail> DetailMaterials = new()
    {
        ["SquareBlobShadow"] = new(GameLayers.BlobShadow),
        ["Trees"] = new(GameLayers.LargeTallDetail),
        ["TunnelColumn"] = new(GameLayers.LargeTallDetail),
        ["CavePillar"] = new(GameLayers.LargeTallDetail),
        [AlwaysShownDetail] = new(GameLayers.SmallGroundDetail, LowDetail: false),
        ["Grass"] = new(GameLayers.SmallGroundDetail),
        ["CavePropsSmallPreLit"] = new(GameLayers.SmallGroundDetail),
        ["Rock"] = new(GameLayers.LargeGroundDetail),
        ["Fence"] = new(GameLayers.LargeGroundDetail),
        ["CaveRock"] = new(GameLayers.LargeGroundDetail, Dispensable: false),
    };

    /// <summary>The first renderer found brings no material; it is left alone unless another uses the same.</summary>
    public bool ignoreRoot;
    public bool destroyRenderer;
    public bool destroyObject;
    public bool receiveShadows = true;
    public bool castShadows = true;
    public bool addToSectionLODs = true;

    protected override void Wake()
    {
        if (SectionRenderer.sectionRendering)
            return;

        TrackSection? section = GetComponentInParent<TrackSection>();
        TrackSection? original = section is null ? null : TrackBuilder.GetOriginalTrackInstance(section.Name);
        MeshRenderer[] renderers = GetComponentsInChildren<MeshRenderer>();
        var merged = original?.combinedMeshes.GetValueOrDefault(Name) ?? Merge(renderers);
        original?.combinedMeshes[Name] = merged;

        foreach ((Material material, Mesh mesh) in merged)
        {
            MeshRenderer[] sources = [.. SourcesOf(material, renderers)];
            foreach (MeshRenderer source in sources)
                Retire(source);
            Show(material, mesh, section, sources);
        }
    }

    private (Material Material, Mesh Mesh)[] Merge(MeshRenderer[] renderers)
    {
        Matrix4x4 toCombiner = Transform.WorldToLocal;
        return
        [
            .. renderers
                .Skip(ignoreRoot ? 1 : 0)
                .SelectMany(renderer => renderer.Materials)
                .DistinctBy(material => material.Name)
                .Select(material => (material, Merged(PiecesOf(material)))),
        ];

        IEnumerable<MeshPiece> PiecesOf(Material material) =>
            Global.lowMemoryDevice && DetailMaterials.GetValueOrDefault(material.Name) is { Dispensable: true }
                ? []
                : SourcesOf(material, renderers)
                    .Select(source => new MeshPiece(source.Mesh!, source.Transform.LocalToWorld * toCombiner));
    }

    // Nothing reads a merged mesh back: a broken prop only leaves its run of it undrawn. So once the device has it,
    // the device's copy is the only one.
    private static Mesh Merged(IEnumerable<MeshPiece> pieces)
    {
        Mesh merged = Mesh.Combine(pieces);
        merged.DeviceOnly = true;
        return merged;
    }

    private static IEnumerable<MeshRenderer> SourcesOf(Material material, MeshRenderer[] renderers) =>
        renderers.Where(each => each is { Mesh: not null, Materials: [var only] } && only.Name == material.Name);

    private void Retire(MeshRenderer source)
    {
        source.Enabled = false;
        if (destroyRenderer)
            source.Destroy();
        // Never the combiner's own object, which holds the merged meshes.
        if ((destroyObject || source.Material.Name == AlwaysShownDetail) && source.Owner != Owner)
            source.Owner.Destroy();
    }

    private void Show(Material material, Mesh mesh, TrackSection? section, MeshRenderer[] sources)
    {
        Detail? detail = DetailMaterials.GetValueOrDefault(material.Name);
        var renderer = new MeshRenderer
        {
            Mesh = mesh,
            Material = material,
            CastShadows = castShadows,
            ReceiveShadows = receiveShadows,
        };
        Owner.With(
            new SceneObject("Combined mesh: " + material.Name) { Layer = detail?.Layer ?? Owner.Layer }.With(renderer)
        );
        if (addToSectionLODs && detail is { LowDetail: true } && section is not null)
        {
            section.lowLODMeshes.Add(renderer);
            // The pieces were merged in this order, each with all its triangles.
            int first = 0;
            foreach (MeshRenderer source in sources)
            {
                int count = source.Mesh!.TriangleCount * 3;
                section.mergedSources[source] = (renderer, new IndexRun(0, first, count));
                first += count;
            }
        }
    }

    /// <summary>How a detail material is filed; a dispensable one is dropped on a device short of memory.</summary>
    private sealed record Detail(int Layer, bool LowDetail = true, bool Dispensable = true);
}
